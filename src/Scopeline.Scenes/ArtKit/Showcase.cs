/*
 * Sets out the art kit at fixed places in a scene and adds one camera, chosen by number, to look
 * at some part of it. Build does everything in one pass: ground, two rows of soldiers, civilians,
 * vehicles, then Street, which in turn calls Landmarks, then the small props, effects and rifles,
 * and Camera last. Figures get their pose from the number written to their animator. The camera
 * positions are written by hand to suit the places of the groups, so moving a group means moving
 * the views that show it.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// A scene that lays out the whole art kit for a look: soldiers of both sides in a row of poses, civilians,
/// vehicles, a street of buildings and furniture, with the effects and rifles up front.
/// </summary>
public static class Showcase
{
    public const string SceneName = "ArtKit";
    /// <summary>The same showcase seen from its landmark square (the arch, domes and minarets).</summary>
    public const string LandmarksSceneName = "ArtKitLandmarks";
    /// <summary>
    /// Has to stay equal to the arm of the switch in Camera that stands at x 196 before the square.
    /// That arm is a bare 7, so renumbering it alone would leave this constant pointing at another
    /// view.
    /// </summary>
    public const int LandmarksView = 7;

    /// <summary>
    /// The order here is the order along x, and an even or odd index decides the side a soldier
    /// belongs to. Build reads the length, so the row re-centres itself when a pose is added.
    /// </summary>
    static readonly EnemiesState[] lineup =
    [
        EnemiesState.Idle, EnemiesState.Walking, EnemiesState.Run, EnemiesState.StandFire, EnemiesState.PointStand,
        EnemiesState.SquatFire, EnemiesState.CallingTeams, EnemiesState.FlatFire, EnemiesState.GunPoint, EnemiesState.DieBackFast,
    ];

    static readonly EnemiesState[] secondRow =
    [
        EnemiesState.FireRun, EnemiesState.SquatLookAround, EnemiesState.LimbWalk, EnemiesState.Knock_BackWardFull, EnemiesState.DieStand,
        EnemiesState.DieSquat, EnemiesState.DieBackwards, EnemiesState.DieFrontFast, EnemiesState.DeadOnHeadShot, EnemiesState.DieLying,
    ];

    /// <summary>Builds the showcase into the scene being loaded. <paramref name="cameraView"/> picks the camera:
    /// 0 lineup, 1 street, 2 and 3 the left and right half of the lineup close up, 4 the lineup from the side, 5 the truck and its driver,
    /// 6 the second row (the other poses, deaths included), 7 the landmarks.</summary>
    public static void Build(Scene scene, int cameraView)
    {
        Atmosphere.Apply(Weather.ClearDay);
        Ground.Patch(null, new Vector3(30, 0, 20), new Vector2(200, 120), GroundKind.Dirt, 6f);
        Ground.Road(null, new Vector3(0, 0, 22), 90f, 120f, 9f);
        // Centres the row on x 0 whatever its length. Ten soldiers 1.6 apart run from (0 − 5) ×
        // 1.6 + 0.8 = −7.2 to (9 − 5) × 1.6 + 0.8 = 7.2. The 0.8 is half a step and has to change
        // with it.
        for (int i = 0; i < lineup.Length; i++)
        {
            Soldiers.Build(null, i % 2 == 0 ? Livery.Enemy : Livery.Friendly, out var parts);
            parts.root.transform.localPosition = new Vector3((i - lineup.Length * 0.5f) * 1.6f + 0.8f, 0, 12f);
            // A yaw of 180 would face the camera of view 0 squarely; the extra 20 degrees show the
            // pose and rifle a little from the side.
            parts.root.transform.localRotation = Rotation.Euler(0, 200f, 0);
            // The enum's number is the key under which SoldierClips registers the matching clip,
            // so the cast alone picks the pose.
            parts.animator.SetInteger(AnimatorController.StateParameter, (int)lineup[i]);
        }
        // Same centring, but around x 60, where view 6 stands, and with 2.2 between soldiers: the
        // row runs from 50.1 to 69.9. The sides alternate the other way round from the first row.
        for (int i = 0; i < secondRow.Length; i++)
        {
            Soldiers.Build(null, i % 2 == 0 ? Livery.Friendly : Livery.Enemy, out var parts);
            parts.root.transform.localPosition = new Vector3(60f + (i - secondRow.Length * 0.5f) * 2.2f + 1.1f, 0, 12f);
            parts.root.transform.localRotation = Rotation.Euler(0, 150f, 0);
            parts.animator.SetInteger(AnimatorController.StateParameter, (int)secondRow[i]);
        }
        // One civilian for each state. The index i also goes to Civilians.Build, while the
        // animator gets the state's own number, so the two may differ if the enum has gaps.
        var states = Enum.GetValues<CivilenState>();
        for (int i = 0; i < states.Length; i++)
        {
            Civilians.Build(null, i, out var parts);
            parts.root.transform.localPosition = new Vector3(-4f + i * 1.6f, 0, 15f);
            parts.root.transform.localRotation = Rotation.Euler(0, 180f, 0);
            parts.animator.SetInteger(AnimatorController.StateParameter, (int)states[i]);
        }
        Vehicles.Truck(null, new Vector3(-9f, 0, 22f), 75f, out var truck);
        // The truck must be built first, since its seat is the driver's parent. The driver gets no
        // position here and so goes wherever the seat does.
        Soldiers.Build(truck.seat, Livery.Enemy, out var driver);
        driver.animator.SetInteger(AnimatorController.StateParameter, (int)EnemiesState.Driving);
        Vehicles.Car(null, new Vector3(6f, 0, 21f), -100f, new Color(0.7f, 0.15f, 0.12f), out _);
        Vehicles.Car(null, new Vector3(12f, 0, 24f), 80f, new Color(0.85f, 0.85f, 0.8f), out _);
        Street();
        Props.Sandbags(null, new Vector3(-2f, 0, 10f), 0f);
        Props.Barrier(null, new Vector3(3f, 0, 10f), 10f);
        Props.Crate(null, new Vector3(5.5f, 0, 10.5f), 20f);
        Props.Crate(null, new Vector3(6.3f, 0, 11.2f), -10f, 0.7f);
        Props.Drum(null, new Vector3(-5f, 0, 10.5f));
        var shelf = Effects.Shelf();
        Effects.Dust(shelf.transform);
        var fire = Effects.Fire();
        // Shares x and z with the drum placed above, at height 0.9, so that the drum seems to
        // burn. Move both together.
        fire.transform.position = new Vector3(-5f, 0.9f, 10.5f);
        var rifle1 = Rifles.Build(RifleKind.BoltAction);
        rifle1.transform.SetPositionAndRotation(new Vector3(-0.9f, 1.2f, 6.2f), Rotation.Euler(0, 90, 0));
        var rifle2 = Rifles.Build(RifleKind.Tactical);
        rifle2.transform.SetPositionAndRotation(new Vector3(0.6f, 1.2f, 6.2f), Rotation.Euler(0, 90, 0));
        Camera(cameraView);
    }

    static void Street()
    {
        // Raised by 0.02 over the dirt patch at height 0, because two flat surfaces in one plane
        // would flicker through each other.
        Ground.Patch(null, new Vector3(0, 0.02f, 29f), new Vector2(120, 4f), GroundKind.Pavement, 2f);
        Buildings.Block(null, new Vector3(-24f, 0, 38f), 0f, 4, 3, 6, Facade.Concrete, shops: true);
        Buildings.Block(null, new Vector3(-10f, 0, 37f), 0f, 3, 3, 4, Facade.Brick);
        Buildings.Ruin(null, new Vector3(2f, 0, 37f), 0f, 3, 3, 4);
        Buildings.Block(null, new Vector3(15f, 0, 38f), 0f, 3, 3, 8, Facade.Glass);
        Buildings.Block(null, new Vector3(27f, 0, 37f), 0f, 2, 3, 3, Facade.Plaster, shops: true);
        Buildings.Monument(null, new Vector3(0f, 0, 80f), 0f, 1.5f);
        Landmarks();
        Buildings.Wall(null, new Vector3(-16f, 0, 30.5f), 0f, 8f);
        for (int i = -3; i <= 3; i++) Props.Lamp(null, new Vector3(i * 9f, 0, 28f), 180f);
        Props.Bench(null, new Vector3(-4.5f, 0, 29.5f), 180f);
        Props.Tree(null, new Vector3(-30f, 0, 29f), 7f, 0);
        Props.Tree(null, new Vector3(8f, 0, 30f), 6f, 1);
        Props.Tree(null, new Vector3(-36f, 0, 30f), 8f, 2);
        Props.Palm(null, new Vector3(20f, 0, 29.5f));
    }

    /// <summary>The curved and turned landmarks on their own square east of the street: the memorial arch, an onion dome and a round one on plinths, minarets, trees.</summary>
    static void Landmarks()
    {
        Ground.Patch(null, new Vector3(190f, 0f, 60f), new Vector2(160f, 120f), GroundKind.Pavement, 4f);
        // The method Landmarks hides the class of that name inside this type, so calls to the
        // class need the ArtKit prefix.
        ArtKit.Landmarks.MemorialArch(null, new Vector3(160f, 0, 80f), new Color(0.82f, 0.68f, 0.5f), new Color(0.62f, 0.34f, 0.25f));
        var marble = new Color(0.92f, 0.9f, 0.86f);
        Buildings.Block(null, new Vector3(205f, 0, 80f), 0f, 6, 6, 2, Facade.Plaster);
        // Uses the x and z of the block above, which serves as its plinth. The height 6.4 is not
        // read from the block, so a change to the block's height needs a new number here.
        ArtKit.Landmarks.Dome(null, new Vector3(205f, 6.4f, 80f), 7f, marble);
        foreach (float x in new[] { 191f, 219f }) ArtKit.Landmarks.Minaret(null, new Vector3(x, 0, 68f), 30f, marble);
        Buildings.Block(null, new Vector3(238f, 0, 70f), 0f, 3, 3, 2, Facade.Brick);
        ArtKit.Landmarks.Dome(null, new Vector3(238f, 6.4f, 70f), 3.6f, new Color(0.8f, 0.62f, 0.45f), onion: false);
        for (int i = 0; i < 4; i++) Props.Tree(null, new Vector3(150f + i * 22f, 0, 45f), 6f + i, i);
    }

    static void Camera(int view)
    {
        // The full name is needed because a plain Camera in this expression would mean the method
        // and not the engine's class.
        var cam = new GameObject("Main Camera") { tag = Scopeline.Engine.Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.Skybox;
        // Views 2 to 5 are close-ups and get the narrow angle. The rest, unknown numbers included,
        // take 50 degrees.
        camera.fieldOfView = view is >= 2 and <= 5 ? 32f : 50f;
        // Euler angles are pitch, yaw and roll in degrees. View 4, for example, stands at x 14 on
        // the soldiers' own line, z 12, and turns −90 to look along it. A number without an arm
        // falls through to the lineup, as 0 does.
        var (pos, euler) = view switch
        {
            1 => (new Vector3(0, 6f, -4f), new Vector3(10f, 0, 0)),
            2 => (new Vector3(-4f, 1.4f, 5.5f), new Vector3(3f, 0, 0)),
            3 => (new Vector3(4f, 1.4f, 5.5f), new Vector3(3f, 0, 0)),
            4 => (new Vector3(14f, 1.5f, 12f), new Vector3(3f, -90f, 0)),
            5 => (new Vector3(-0.1f, 2.2f, 21.3f), new Vector3(3.5f, -79f, 0)),
            6 => (new Vector3(60f, 3.5f, 1f), new Vector3(12f, 0, 0)),
            7 => (new Vector3(196f, 9f, 2f), new Vector3(-6f, 0, 0)),
            _ => (new Vector3(0, 2.2f, 3.5f), new Vector3(6f, 0, 0)),
        };
        cam.transform.SetPositionAndRotation(pos, Rotation.Euler(euler.X, euler.Y, euler.Z));
        cam.AddComponent<AudioListener>();
    }
}
