/*
 * Builds a headless mission scene for tests and exposes its parts as fields. The constructor seeds
 * the settings store, then loads a scene whose build step creates the objects and wires them to
 * the hub. Tests advance time with Step or StepSeconds and read results from the fields, the audio
 * device or the class-wide level handler. Because that handler is shared by the whole process,
 * test classes that use it belong in the statics collection. Dispose the scene after use so that
 * its host goes with it.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using MissionEvents = Scopeline.Game.EventHandler;

namespace Scopeline.Game.Tests;

/// <summary>Test classes that touch the game's class-wide instances run one at a time.</summary>
[CollectionDefinition("statics", DisableParallelization = true)]
public sealed class StaticsCollection { }

/// <summary>
/// A small mission scene: the hub with its events, the sound service, a player post with the look control
/// and the scope camera, the rifle with two models, shot resolution, the bullet camera, a rifle-1 magazine
/// display and the screen switcher with hidden pause and result screens.
/// </summary>
public sealed class MissionScene : IDisposable
{
    /// <summary>
    /// Order matters for the first two names, since Build takes clips 0 and 1 as the background
    /// tunes. Build makes one clip per name, so a sound that a test wants to count needs an entry
    /// here.
    /// </summary>
    public static readonly string[] ClipNames =
    [
        "Menutune", "SniperTune", "SniperGunshot1", "BullletTravel", "zoomLens", "GunReload",
        MissionEvents.GoodKillClip, MissionEvents.VictoryClip, MissionEvents.FailedClip, MissionEvents.FriendlyKilledClip,
    ];

    public const float NormalFov = 60f;

    public HeadlessHost Host { get; }
    /// <summary>
    /// Initialized before the constructor body runs, so it exists when the host options register
    /// it. Each scene has its own device, so play counts do not carry over between tests.
    /// </summary>
    public HeadlessAudioDevice Audio { get; } = new();
    public GameHandler Hub = null!;
    public MissionEvents Events = null!;
    public SoundHandler Sound = null!;
    public PlayerControl Control = null!;
    public PlayerAnimation Rifle = null!;
    public ShootHandler Shooter = null!;
    public BulletAnimation Bullet = null!;
    public BulletCount Ammo = null!;
    public Camera Scope = null!;
    public ScreenManager Screens = null!;
    public GameObject PauseScreen = null!, ResultScreen = null!;
    public GameObject Dot = null!, Overlay = null!, SliderHolder = null!;
    public GUISlider Slider = null!;
    public GameObject[] Guns = null!;
    public GameObject[] BulletViewGuns = null!;
    public GameObject[] Icons = null!;
    public Text AmmoText = null!;
    public Transform PlayerCamParent = null!, BulletCamParent = null!;
    public Camera PlayerCamera = null!;

    /// <summary>
    /// The seed action runs after the defaults, so a value it writes wins: setting GunSelected to 2
    /// there replaces the 1. It also runs before the scene loads, so the settings are in place for
    /// whatever reads them while the scene is built.
    /// </summary>
    public MissionScene(Action<SettingsStore>? seed = null, Action<MissionScene>? configure = null, int width = 1280, int height = 720, float boltLength = 1f)
    {
        var options = new HostOptions { ScreenWidth = width, ScreenHeight = height };
        options.Services[typeof(IAudioDevice)] = Audio;
        Host = new HeadlessHost(options);
        var store = Host.Settings;
        store.SetInt(ProgressKeys.Music, 1);
        store.SetInt(ProgressKeys.SFX, 1);
        store.SetInt(ProgressKeys.GunSelected, 1);
        store.SetInt(ProgressKeys.TutorialSegements, 3);
        seed?.Invoke(store);
        Host.LoadScene("mission", _ => Build(boltLength, configure));
    }

    void Build(float boltLength, Action<MissionScene>? configure)
    {
        var mainCamera = new GameObject("Main Camera") { tag = "MainCamera" };
        mainCamera.AddComponent<Camera>();
        mainCamera.AddComponent<AudioSource>().playOnAwake = false;

        var sound = new GameObject("Sound");
        sound.AddComponent<AudioSource>().playOnAwake = false;
        Sound = sound.AddComponent<SoundHandler>();
        var clips = new AudioClip[ClipNames.Length];
        // 441 samples at 44100 Hz make each clip 10 ms of silence; the name is what Played counts
        // by.
        for (int i = 0; i < clips.Length; i++) clips[i] = AudioClip.Create(ClipNames[i], new float[441], 1, 44100);
        Sound._AudioClip = clips;
        Sound._BgSounds = [clips[0], clips[1]];

        var handler = new GameObject(GameHandler.ObjectName);
        Hub = handler.AddComponent<GameHandler>();
        Events = handler.AddComponent<MissionEvents>();

        var playerBase = new GameObject("PlayerBase");
        var view = Child(playerBase, "View");
        Control = view.AddComponent<PlayerControl>();
        Control.mfTouchSensitivity = 1f;
        var scope = Child(view, "ScopeCamera");
        Scope = scope.AddComponent<Camera>();
        Scope.fieldOfView = NormalFov;
        Control._PlayerCamera = Scope;

        // The player camera starts under a parent inside the view, while the bullet camera's
        // parent is a root object and so does not move with the player. The events script gets
        // both parents and the camera further down.
        PlayerCamParent = Child(view, "PlayerCamParent").transform;
        BulletCamParent = new GameObject("BulletCamParent").transform;
        PlayerCamera = Child(PlayerCamParent.gameObject, "PlayerCamera").AddComponent<Camera>();

        var bulletViewHolder = Child(playerBase, "BulletViewRifles");
        // Rifles are indexed by gun number, so slot 0 is filler: an unused object here, null in
        // Guns below. A loop over Guns has to skip that null.
        BulletViewGuns = [Child(bulletViewHolder, "Unused"), Child(bulletViewHolder, "Rifle1"), Child(bulletViewHolder, "Rifle2")];
        BulletViewGuns[1].SetActive(false);
        BulletViewGuns[2].SetActive(false);

        var rifleRoot = Child(view, "Rifles");
        Rifle = rifleRoot.AddComponent<PlayerAnimation>();
        Guns = [null!, Gun(rifleRoot, "Gun1", boltLength), Gun(rifleRoot, "Gun2", boltLength)];
        Rifle._SniperGun = Guns;
        Rifle._SniperCamera = Scope;
        Rifle.mvAimInitPos = new Vector3(0.1f, -0.05f, 0.3f);
        Rifle.mvAimTargetPos = new Vector3(0f, 0f, 0.2f);
        Rifle._AimAniSpeed = 4f;

        var hud = new GameObject("HUD");
        Dot = Child(hud, "TargetPoint");
        Overlay = Child(hud, "TargetAim");
        Overlay.SetActive(false);
        SliderHolder = Child(hud, "SliderHolder");
        Child(SliderHolder, "Track");
        Slider = Child(SliderHolder, "Slider").AddComponent<GUISlider>();
        Rifle.SetTargetAimButton(Overlay, Dot, SliderHolder);

        // The icons and the text are only created here; the display is handed them when a test
        // calls BindAmmoIcons.
        var ammo = Child(hud, "AmmoGun1");
        Icons = [Child(ammo, "Icon0"), Child(ammo, "Icon1")];
        AmmoText = Child(ammo, "BulletCount").AddComponent<Text>();
        Ammo = ammo.AddComponent<BulletCount>();

        Shooter = new GameObject("Shooter").AddComponent<ShootHandler>();
        Shooter._SniperCamera = Scope;
        Bullet = new GameObject("Bullet").AddComponent<BulletAnimation>();

        var screens = new GameObject("Screens");
        Screens = screens.AddComponent<ScreenManager>();
        PauseScreen = Child(screens, "GUIPauseCanvas");
        // Kept in a local so that the hub can be given the script directly, although its canvas is
        // inactive from the next line on.
        var pause = PauseScreen.AddComponent<GUIPause>();
        PauseScreen.SetActive(false);
        ResultScreen = Child(screens, "GUIGameOverCanvas");
        var result = ResultScreen.AddComponent<GUIGameOver>();
        ResultScreen.SetActive(false);

        // Whatever the field's name suggests, it receives the holder of the bullet-view rifles,
        // not the player base.
        Events._Player = bulletViewHolder;
        Events._SniperCamera = Scope;
        Events._PlayerCamera = PlayerCamera;
        Events._PlayerCamParent = PlayerCamParent;
        Events._BulletCamParent = BulletCamParent;
        Events._TotalEnemies = Child(hud, "TotalEnemies").AddComponent<Text>();
        Events._EnimesKilled = Child(hud, "EnemiesKilled").AddComponent<Text>();

        // References run both ways: the hub holds the parts, and the control, the rifle and the
        // shooter hold the hub. A part left out here stays unknown to the hub unless the configure
        // action sets it.
        Hub._PlayerControl = Control;
        Hub._PlayerAnimation = Rifle;
        Hub._ShootHandler = Shooter;
        Hub._BulletAnimation = Bullet;
        Hub._EventHandler = Events;
        Hub._ScreenManager = Screens;
        Hub._SoundHandler = Sound;
        Hub._BulletCountGUI = Ammo;
        Hub._Slider = Slider;
        Hub._GUIPause = pause;
        Hub._GUIGameOver = result;
        Control._Handler = Hub;
        Rifle._Handler = Hub;
        Shooter._Handler = Hub;
        // Runs last so that the action sees a fully wired hub and can add or replace parts;
        // MissionHud.Add depends on this when it writes to Hub.
        configure?.Invoke(this);
    }

    /// <summary>
    /// Both clips keep the local X at 0 from start to end, so they serve only as durations: 0.3
    /// seconds for the shot and boltLength seconds for the bolt. The model starts inactive.
    /// </summary>
    GameObject Gun(GameObject parent, string name, float boltLength)
    {
        var gun = Child(parent, name);
        var clips = gun.AddComponent<Animation>();
        clips.AddClip(new AnimationClip(PlayerAnimation.ShootClip).SetCurve("", ClipProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 0.3f, 0f)), PlayerAnimation.ShootClip);
        clips.AddClip(new AnimationClip(PlayerAnimation.BoltClip).SetCurve("", ClipProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, boltLength, 0f)), PlayerAnimation.BoltClip);
        gun.SetActive(false);
        return gun;
    }

    /// <summary>
    /// Passing false keeps the local placement, so the new object sits at its parent's origin even
    /// when the parent has been moved.
    /// </summary>
    public static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    /// <summary>Fills the magazine display's rifle-1 icons, as the HUD does when it binds the panel.</summary>
    public MissionScene BindAmmoIcons()
    {
        // Writes into the display's own array, which must already exist with at least two slots.
        Ammo._Bullets[0] = Icons[0];
        Ammo._Bullets[1] = Icons[1];
        Ammo._BulletCount = AmmoText;
        return this;
    }

    public void Step(int frames = 1) => Host.Step(frames);
    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    public int Played(string clip) => Audio.CountStarts(clip);
    /// <summary>
    /// The null-forgiving mark adds no check: while there is no instance, the caller receives null.
    /// </summary>
    public LevelHandler Context => LevelHandler.Instance!;

    public void Dispose() => Host.Dispose();
}
