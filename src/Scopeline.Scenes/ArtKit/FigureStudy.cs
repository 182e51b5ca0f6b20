using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// The scene "ArtKitFigures": the figures' motion and their far stand-ins, one view after another by frame count so
/// a screenshot at a given frame always shows the same moment: a soldier walking seen through the scope's lens
/// (frames 0–239), a soldier on a roof's edge shot and falling back onto the roof (240–479), and a square of
/// soldiers and civilians at mission ranges in the unzoomed view, stand-ins on until frame 600 and off after.
/// </summary>
public static class FigureStudy
{
    public const string SceneName = "ArtKitFigures";

    /// <summary>Frames at which the views change and things happen.</summary>
    public const int RoofFrom = 240, ShotAt = 260, SquareFrom = 480, FullFiguresFrom = 600;

    public static void Build(Scene scene)
    {
        Atmosphere.Apply(Weather.ClearDay);
        Ground.Patch(null, new Vector3(0f, 0f, 60f), new Vector2(400f, 300f), GroundKind.Dirt, 6f);
        Ground.Road(null, new Vector3(0f, 0f, 120f), 90f, 200f, 9f);
        var street = new GameObject("Street");
        street.transform.position = new Vector3(0f, -0.5f, 60f);
        street.AddComponent<BoxCollider>().size = new Vector3(400f, 1f, 300f);
        for (int i = 0; i < 5; i++) Buildings.Block(null, new Vector3(-40f + i * 20f, 0f, 135f), 0f, 4, 3, 3 + i % 3, (Facade)(i % 4), shops: i % 2 == 0);

        // The walker, crossing the street 120 m out.
        var walker = Soldiers.Build(null, Livery.Enemy, out var walking);
        walker.transform.SetPositionAndRotation(new Vector3(-6f, 0f, 118f), Rotation.Euler(0f, 90f, 0f));
        walking.animator.SetInteger(AnimatorController.StateParameter, (int)EnemiesState.Walking);

        // The roof: a flat-topped three-storey house, the soldier standing at its edge with his back to the drop.
        const float roofTop = 3 * Buildings.FloorHeight;
        var size = new Vector3(9f, roofTop, 9f);
        var house = ArtParts.Part(null, "House", ArtLibrary.Box(size), ArtLibrary.Solid(new Color(0.78f, 0.7f, 0.58f)), new Vector3(60f, roofTop * 0.5f, 40f));
        house.AddComponent<BoxCollider>().size = size;
        var onRoof = Soldiers.Build(null, Livery.Enemy, out var roofParts);
        onRoof.transform.SetPositionAndRotation(new Vector3(60f, roofTop, 40f - 3.6f), Rotation.Euler(0f, 0f, 0f));
        var roofSoldier = onRoof.AddComponent<SoldierAnimation>();
        roofSoldier._StartState = EnemiesState.StandFire;
        roofSoldier._CurrentState = EnemiesState.StandFire;
        roofParts.animator.SetInteger(AnimatorController.StateParameter, (int)EnemiesState.StandFire);
        BloodPool.Add(onRoof, roofParts.Bone(Bone.Hips)!);

        // The square: soldiers and civilians from 30 m to 160 m.
        var rng = new System.Random(7);
        var standIns = new List<StandIn>();
        var states = new[] { EnemiesState.Idle, EnemiesState.Walking, EnemiesState.StandFire, EnemiesState.Run, EnemiesState.SquatFire, EnemiesState.PointStand };
        for (int i = 0; i < 24; i++)
        {
            float d = 30f + i * 5.5f;
            var at = new Vector3(-150f + (float)(rng.NextDouble() - 0.5) * d * 0.8f, 0f, 40f + d);
            if (i % 3 == 2)
            {
                Civilians.Build(null, i, out var c);
                c.root.transform.SetPositionAndRotation(at, Rotation.Euler(0f, rng.Next(360), 0f));
                c.animator.SetInteger(AnimatorController.StateParameter, (int)(i % 2 == 0 ? CivilenState.Run : CivilenState.Idle));
                standIns.Add(c.root.GetComponent<StandIn>()!);
            }
            else
            {
                Soldiers.Build(null, i % 2 == 0 ? Livery.Enemy : Livery.Friendly, out var s);
                s.root.transform.SetPositionAndRotation(at, Rotation.Euler(0f, rng.Next(360), 0f));
                s.animator.SetInteger(AnimatorController.StateParameter, (int)states[i % states.Length]);
                standIns.Add(s.root.GetComponent<StandIn>()!);
            }
        }

        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.Skybox;
        camera.farClipPlane = 800f;
        cam.AddComponent<AudioListener>();
        var canvas = UIFactory.CreateCanvas("Study");
        var lens = ScopeLens.Build(canvas.transform, 700f, 50f);
        var director = cam.AddComponent<StudyDirector>();
        director._Camera = camera;
        director._Lens = lens;
        director._Walker = walking.Bone(Bone.Chest);
        director._RoofSoldier = roofSoldier;
        director._RoofAnimator = roofParts.animator;
        director._StandIns = standIns;
    }
}

/// <summary>Moves the study's camera between its views and shoots the roof's soldier, by frame count.</summary>
public sealed class StudyDirector : MonoBehaviour
{
    public Camera? _Camera;
    public GameObject? _Lens;
    public Transform? _Walker;
    public SoldierAnimation? _RoofSoldier;
    public Animator? _RoofAnimator;
    public List<StandIn> _StandIns = new();
    [NonSerialized] int frame;

    protected override void LateUpdate()
    {
        if (_Camera == null) return;
        var t = _Camera.transform;
        if (frame < FigureStudy.RoofFrom && _Walker != null)
        {
            // The scope from a post 8 m up, 120 m off, following the walker.
            _Camera.fieldOfView = 3f;
            t.position = new Vector3(0f, 8f, 0f);
            t.rotation = LookAt(_Walker.position - t.position);
            if (_Lens != null) _Lens.SetActive(true);
        }
        else if (frame < FigureStudy.SquareFrom)
        {
            if (_Lens != null) _Lens.SetActive(false);
            // From the side, level with the roof: the fall in profile against the sky.
            _Camera.fieldOfView = 30f;
            t.position = new Vector3(50f, 10.6f, 36f);
            t.rotation = LookAt(new Vector3(60f, 9.9f, 36f) - t.position);
            if (frame == FigureStudy.ShotAt && _RoofSoldier != null && _RoofAnimator != null)
            {
                _RoofAnimator.SetInteger(AnimatorController.StateParameter, (int)EnemiesState.DieBackwards);
                _RoofSoldier.mbIsDead = true;
            }
        }
        else
        {
            _Camera.fieldOfView = 50f;
            t.position = new Vector3(-150f, 6f, 10f);
            t.rotation = LookAt(new Vector3(-150f, 0f, 120f) - t.position);
            if (frame == FigureStudy.FullFiguresFrom)
                foreach (var s in _StandIns) s.enabled = false;
        }
        frame++;
    }

    static Quaternion LookAt(Vector3 d)
    {
        float yaw = MathF.Atan2(d.X, d.Z) * Mathf.Rad2Deg;
        float pitch = -MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * Mathf.Rad2Deg;
        return Rotation.Euler(pitch, yaw, 0f);
    }
}
