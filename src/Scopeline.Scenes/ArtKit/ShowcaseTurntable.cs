/*
 * Builds a turntable scene holding every exhibit at once, each under its own hidden holder at the
 * table's centre. Exhibits.Add makes a holder, records its name and size, and returns its
 * transform, which the model's builder then takes as parent, so the order of the Add calls is the
 * order of the exhibits. When all are registered, Build makes the camera and label and hands them,
 * with the three lists as arrays, to a Turntable component on the table. Nothing here shows an
 * exhibit; the holders are left switched off.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.Behaviours;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// The scene "ArtKit": every model, pose and effect of the art kit on a turntable, one after another, named on
/// the screen, so a person can look at the kit.
/// </summary>
public static class ShowcaseTurntable
{
    /// <summary>
    /// Collects the exhibits in three parallel lists: index i in each belongs to the same exhibit.
    /// Only Add should append, since a list that grew alone would give later exhibits the wrong
    /// name or size.
    /// </summary>
    sealed class Exhibits(Transform table)
    {
        public readonly List<GameObject> Items = new();
        public readonly List<string> Names = new();
        public readonly List<float> Sizes = new();

        /// <summary>A new, hidden exhibit holder on the table.</summary>
        public Transform Add(string name, float size)
        {
            var holder = ArtParts.Node(table, name, Vector3.Zero);
            // Exhibits share the same spot, so each starts hidden; otherwise they would all stand
            // inside one another.
            holder.SetActive(false);
            Items.Add(holder);
            Names.Add(name);
            Sizes.Add(size);
            return holder.transform;
        }
    }

    public static void Build(Scene scene)
    {
        Atmosphere.Apply(Weather.ClearDay);
        Ground.Patch(null, Vector3.Zero, new Vector2(200f, 200f), GroundKind.Grass, 6f);
        var table = ArtParts.Part(null, "Turntable", ArtLibrary.Cylinder(3f, 0.12f, 32), ArtLibrary.Solid(new Color(0.3f, 0.3f, 0.32f)), new Vector3(0f, 0.06f, 0f));
        var ex = new Exhibits(table.transform);

        // Covers a new enum value without a change here, provided SoldierClips registers a clip
        // for it.
        foreach (var state in Enum.GetValues<EnemiesState>())
        {
            var holder = ex.Add("SOLDIERS: " + state, 2.2f);
            // Arguments are evaluated from left to right, so Soldiers.Build has already filled
            // enemy when it is passed as the second one. Swapping Figure's first two parameters
            // would not compile here.
            Figure(Soldiers.Build(holder, Livery.Enemy, out var enemy), enemy, new Vector3(-0.55f, 0f, 0f), (int)state);
            Figure(Soldiers.Build(holder, Livery.Friendly, out var friend), friend, new Vector3(0.55f, 0f, 0f), (int)state);
        }
        var civilianStates = Enum.GetValues<CivilenState>();
        for (int i = 0; i < civilianStates.Length; i++)
        {
            var holder = ex.Add("CIVILIAN: " + civilianStates[i], 2f);
            Figure(Civilians.Build(holder, i, out var civilian), civilian, Vector3.Zero, (int)civilianStates[i]);
        }

        // The height 0.12 repeats the table's thickness, as it does for the truck and in Figure. A
        // thicker table needs all three changed.
        Vehicles.Car(ex.Add("CAR", 5f), new Vector3(0f, 0.12f, 0f), 0f, new Color(0.7f, 0.15f, 0.12f), out _);
        Vehicles.Truck(ex.Add("TRUCK WITH DRIVER", 8f), new Vector3(0f, 0.12f, 0f), 0f, out var truck);
        Soldiers.Build(truck.seat, Livery.Enemy, out var driver);
        driver.animator.SetInteger(AnimatorController.StateParameter, (int)EnemiesState.Driving);

        foreach (var kind in new[] { RifleKind.BoltAction, RifleKind.Tactical })
        {
            var rifle = Rifles.Build(kind, ex.Add("RIFLE: " + kind, 1.4f));
            rifle.transform.localPosition = new Vector3(0f, 1f, 0f);
            // Doubled in size, as a rifle is small beside the other exhibits. The recorded size of
            // 1.4 belongs to the enlarged model.
            rifle.transform.localScale = new Vector3(2f, 2f, 2f);
        }
        Rifles.Bullet(ex.Add("BULLET", 0.6f)).transform.localPosition = new Vector3(0f, 0.6f, 0f);

        Props.Sandbags(ex.Add("SANDBAGS", 3f), Vector3.Zero);
        Props.Barrier(ex.Add("BARRIER", 3f), Vector3.Zero);
        Props.Crate(ex.Add("CRATE", 1.5f), Vector3.Zero);
        Props.Drum(ex.Add("DRUM", 1.5f), Vector3.Zero);
        Props.Lamp(ex.Add("LAMP", 5f), Vector3.Zero);
        Props.Bench(ex.Add("BENCH", 2f), Vector3.Zero);
        Props.Tree(ex.Add("TREE", 7f), Vector3.Zero, 6f, 0);
        Props.Tree(ex.Add("TREE (SECOND KIND)", 7f), Vector3.Zero, 6f, 1);
        Props.Tree(ex.Add("TREE (THIRD KIND)", 7f), Vector3.Zero, 6f, 2);
        Props.Palm(ex.Add("PALM", 7f), Vector3.Zero);

        foreach (var facade in Enum.GetValues<Facade>())
            Buildings.Block(ex.Add("BUILDING: " + facade, 16f), Vector3.Zero, 0f, 3, 3, 4, facade, shops: facade == Facade.Concrete);
        Buildings.Ruin(ex.Add("RUIN", 16f), Vector3.Zero, 0f, 3, 3, 4);
        Buildings.Monument(ex.Add("MONUMENT", 14f), Vector3.Zero, 0f, 1f);
        Landmarks.MemorialArch(ex.Add("MEMORIAL ARCH", 48f), Vector3.Zero, new Color(0.82f, 0.68f, 0.5f), new Color(0.62f, 0.34f, 0.25f));
        Landmarks.Dome(ex.Add("DOME", 12f), Vector3.Zero, 3.5f, new Color(0.92f, 0.9f, 0.86f));
        Landmarks.Dome(ex.Add("DOME (ROUND)", 12f), Vector3.Zero, 3.5f, new Color(0.8f, 0.62f, 0.45f), onion: false);
        Landmarks.Minaret(ex.Add("MINARET", 30f), Vector3.Zero, 24f, new Color(0.92f, 0.9f, 0.86f));
        Buildings.Wall(ex.Add("WALL", 8f), Vector3.Zero, 0f, 8f);

        Effect(ex.Add("FIRE", 2f), Effects.Fire);
        Effect(ex.Add("MUZZLE FLASH", 1f), Effects.MuzzleFlash);
        Effect(ex.Add("TRACER", 2f), Effects.Tracer);
        Effect(ex.Add("IMPACT", 1.5f), Effects.Impact);
        Effect(ex.Add("DUST", 2f), Effects.Dust);
        Effect(ex.Add("BLOOD", 1.5f), Effects.Blood);
        Effect(ex.Add("BLOOD BURST", 1.5f), Effects.BloodBurst);
        BloodOnAWall(ex.Add("BLOOD MARKS", 4f));

        // The camera gets no position or direction here; its transform goes to the Turntable
        // below.
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.Skybox;
        camera.fieldOfView = 40f;
        camera.farClipPlane = 400f;
        cam.AddComponent<AudioListener>();

        var canvas = UIFactory.CreateCanvas("Showcase");
        // Starts empty and is passed to the Turntable along with the names. It hangs 60 units
        // below the middle of the screen's top edge.
        var label = UIFactory.CreateText("Exhibit", canvas.transform, "", 30);
        ((RectTransform)label.transform).At(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(1200f, 100f));

        // Has to follow the last Add: ToArray copies the lists, so an exhibit registered later
        // would be missing from the show.
        var spin = table.AddComponent<Turntable>();
        spin._Exhibits = ex.Items.ToArray();
        spin._Names = ex.Names.ToArray();
        spin._Sizes = ex.Sizes.ToArray();
        spin._Camera = cam.transform;
        spin._Label = label;
    }

    static void Figure(GameObject figure, FigureParts parts, Vector3 at, int state)
    {
        // Overwrites any local position the figure's builder has set. Soldiers pass −0.55 and 0.55
        // for at, which puts the pair 1.1 apart.
        figure.transform.localPosition = at + new Vector3(0f, 0.12f, 0f);
        parts.animator.SetInteger(AnimatorController.StateParameter, state);
    }

    /// <summary>Blood thrown onto a wall and the ground in front of it by shots from the front and from above.</summary>
    static void BloodOnAWall(Transform holder)
    {
        Buildings.Wall(holder, Vector3.Zero, 0f, 4f);
        // After the point come the way the surface faces and the way the shot flies. Here they are
        // exact opposites, a hit straight on; the next mark's shot slants towards +x, and the last
        // falls on the ground, which faces up.
        BloodMarks.Mark(holder, new Vector3(-0.7f, 1.3f, -0.18f), -Vector3.UnitZ, Vector3.UnitZ, 1.1f);
        BloodMarks.Mark(holder, new Vector3(0.9f, 0.8f, -0.18f), -Vector3.UnitZ, new Vector3(0.6f, 0f, 1f), 0.9f);
        BloodMarks.Mark(holder, new Vector3(0.2f, 0.12f, -1.1f), Vector3.UnitY, new Vector3(0.3f, -1f, 1f), 0.9f);
    }

    /// <summary>An effect standing a metre above the table.</summary>
    static void Effect(Transform holder, Func<Transform?, GameObject> make)
    {
        var fx = make(holder);
        fx.transform.localPosition = new Vector3(0f, 1f, 0f);
        // Sets the effect's own switch whatever state its factory leaves it in. It still stays
        // unseen while the holder above it is off.
        fx.SetActive(true);
    }
}
