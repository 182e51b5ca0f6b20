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

    /// <param name="mission">A level of <paramref name="environment"/> to start straight away, as the command line does; 0: the boot scene and the menu.</param>
    /// <param name="taught">Whether the player has seen the viewer's instructions already.</param>
    public CardboardRun(int mission = 0, bool taught = false, string environment = GuiLevelSelectionCardBoard.MissionScene)
    {
        var scenes = mission > 0 ? SceneCatalog.Game.Registry(environment, mission) : SceneCatalog.Game.Registry();
        var options = new HostOptions { Scenes = scenes, ScreenWidth = StereoView.EyeWidth(1280), ScreenHeight = 720 };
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
        if (taught) Host.Settings.SetInt(CardboardTutorial.DoneKey, 1);
        Host.LoadScene(SceneCatalog.Boot);
        if (mission > 0) Assert.True(Host.RunUntil(() => GameHandler.Find() is { } h && h._GUIGamePlay!.gameObject.activeInHierarchy, 600), "the mission did not open");
        else Assert.True(Host.RunUntil(() => Menu != null, 600), "the cardboard level selection did not open");
        Host.Step(5);
    }

    public GameHandler Hub => GameHandler.Find()!;
    public Transform View => Hub._PlayerControl!.transform;
    public bool Aiming => Hub._PlayerControl!.mbIsAimActive;

    /// <summary>Turns the view down by mouse motion, <paramref name="pixels"/> a frame, until it looks <paramref name="pitch"/> degrees down.</summary>
    public void LookDownTo(float pitch, float pixels, int maxFrames = 400)
    {
        for (int i = 0; i < maxFrames && CardboardControls.Pitch(View) < pitch; i++)
        {
            Host.Input.MoveMouseBy(new Vector2(0f, -pixels));
            Host.Step();
        }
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
