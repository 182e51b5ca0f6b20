using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.Cardboard;

namespace Scopeline.Scenes.Tests.Cardboard;

/// <summary>
/// The game started in the head-mounted view as the program starts it (boot scene first), on one eye's screen,
/// with the moves a player makes there: turning the head with the mouse and clicking.
/// </summary>
sealed class CardboardRun : IDisposable
{
    public HeadlessHost Host { get; }

    public CardboardRun()
    {
        var options = new HostOptions { Scenes = SceneCatalog.Game.Registry(), ScreenWidth = StereoView.EyeWidth(1280), ScreenHeight = 720 };
        options.Services[typeof(IAdNetwork)] = new LocalAdNetwork(AdStandInMode.None);
        options.Services[typeof(IStoreService)] = new LocalStore(StoreStandInMode.Ok);
        AdvertIntegration._instance = null;
        IAPManager._instance = null;
        Host = new HeadlessHost(options);
        Host.Engine.MakeCurrent();
        CardboardMode.Set(Host.Engine, true);
        Host.Input.CanCapturePointer = true;
        ProgressStore.WriteFirstRunValues();
        ProgressStore.WriteLevelSelectionFirstRunValues();
        Host.Settings.SetInt(ProgressKeys.TutorialSegements, 3);
        Host.LoadScene(SceneCatalog.Boot);
        Assert.True(Host.RunUntil(() => Menu != null, 600), "the cardboard level selection did not open");
        Host.Step(5);
    }

    public GuiLevelSelectionCardBoard? Menu => GameObject.Find(CardboardMenuScene.ScreenName)?.GetComponent<GuiLevelSelectionCardBoard>();
    public GUIButtonCardBoard Gaze => Menu!.GetComponent<GUIButtonCardBoard>()!;
    public Transform Head => Gaze.mcCameraCardBoard!;

    /// <summary>Turns the head by mouse motion, a little each frame, until it faces <paramref name="point"/>.</summary>
    public void LookAt(Vector3 point, int maxFrames = 120)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            var error = Error(point);
            if (MathF.Abs(error.X) < 0.3f && MathF.Abs(error.Y) < 0.3f) return;
            // "Mouse X" turns right and "Mouse Y" up, by the axis sensitivity in degrees per pixel.
            var step = new Vector2(error.X, -error.Y) / Host.Engine.Input.axisSensitivity;
            if (step.Length() > 60f) step *= 60f / step.Length();
            Host.Input.MoveMouseBy(step);
            Host.Step();
        }
        Assert.Fail($"the head did not come round to {point}");
    }

    /// <summary>Yaw right and pitch down from where the head looks to <paramref name="point"/>, in degrees.</summary>
    public Vector2 Error(Vector3 point)
    {
        var d = Vector3.Normalize(point - Head.position);
        var f = Head.forward;
        float yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;
        float pitch(Vector3 v) => -MathF.Asin(Math.Clamp(v.Y, -1f, 1f)) * 180f / MathF.PI;
        return new Vector2(Mathf.DeltaAngle(yaw(f), yaw(d)), pitch(d) - pitch(f));
    }

    /// <summary>The left button pressed and released, as a click on the desktop gives it.</summary>
    public void Click()
    {
        Host.Input.SetButton(0, true);
        Host.Step();
        Host.Input.SetButton(0, false);
        Host.Step();
    }

    public GameObject Object(string name) => FindIn(Menu!.transform, name) ?? throw new InvalidOperationException("no object named " + name);

    static GameObject? FindIn(Transform t, string name)
    {
        if (t.gameObject.name == name) return t.gameObject;
        for (int i = 0; i < t.childCount; i++)
            if (FindIn(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    public void Dispose() => Host.Dispose();
}
