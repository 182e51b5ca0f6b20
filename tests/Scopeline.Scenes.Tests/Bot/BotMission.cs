using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.ArtKit;
using MissionEvents = Scopeline.Game.EventHandler;

namespace Scopeline.Scenes.Tests.Bot;

/// <summary>Bot mission tests share the game's class-wide instances, so they run alone.</summary>
[CollectionDefinition("bot missions", DisableParallelization = true)]
public sealed class BotMissionsCollection { }

/// <summary>
/// An enemy soldier of the fixture level: where he stands and faces, his patrol, his cover, and the soldiers
/// (by index) a hit on him alarms.
/// </summary>
public sealed record FixtureSoldier(string Name, Vector3 Start, float Heading, Vector3[]? Route = null, Vector3[]? Cover = null,
    int[]? Neighbours = null);

/// <summary>What the fixture level asks of the player.</summary>
public sealed record FixtureLevel(FixtureSoldier[] Soldiers)
{
    public Vector3[] Civilians { get; init; } = [];
    /// <summary>One alarm ends the mission.</summary>
    public bool Stealth { get; init; }
    /// <summary>Seconds on the countdown; 0 for none.</summary>
    public int CountdownSeconds { get; init; }
    /// <summary>The fire button follows the primary pointer only (a sprite button), not every finger.</summary>
    public bool PointerFireButton { get; init; }
    /// <summary>The fire button is a canvas button on an overlay canvas of the HUD.</summary>
    public bool CanvasFireButton { get; init; }
    /// <summary>The mission opens on its start screen with "Play".</summary>
    public bool StartScreen { get; init; }
}

/// <summary>
/// A small mission built from the game's components and the art kit, the way an environment scene is: the
/// hub "00 Handler", a player post with the look control, scope camera, rifles and bullet camera, a GUI
/// camera with the HUD (zoom slider, "Shoot", magazine, countdown), the start, pause and result screens, and
/// an environment whose one level template holds art-kit soldiers with hit zones, in front of a wall on open
/// ground. The post stands at the origin facing +Z.
/// </summary>
public sealed class BotMission : IDisposable
{
    public const float Sensitivity = 6f;
    static readonly Vector3 GuiOrigin = new(0f, -500f, 0f);
    static readonly string[] Clips =
    [
        "Menutune", "SniperTune", "SniperGunshot1", "BullletTravel", "zoomLens", "GunReload",
        MissionEvents.GoodKillClip, MissionEvents.VictoryClip, MissionEvents.FailedClip, MissionEvents.FriendlyKilledClip,
    ];

    public HeadlessHost Host { get; }
    public GameHandler Hub = null!;

    public BotMission(FixtureLevel level)
    {
        var options = new HostOptions();
        options.Services[typeof(IAudioDevice)] = new HeadlessAudioDevice();
        Host = new HeadlessHost(options);
        var store = Host.Settings;
        store.SetInt(ProgressKeys.Music, 1);
        store.SetInt(ProgressKeys.SFX, 1);
        store.SetInt(ProgressKeys.GunSelected, 1);
        store.SetInt(ProgressKeys.TutorialSegements, 3);
        Host.LoadScene("bot mission", _ => Build(level));
    }

    public MissionEvents Events => Hub._EventHandler!;

    void Build(FixtureLevel level)
    {
        // The post and its camera come first, so the sound service finds a listener.
        var post = new GameObject("PlayerBase").transform;
        post.position = new Vector3(0f, 1.6f, 0f);
        var view = Node(post, "Player", Vector3.Zero);
        var cameraGo = Node(view, "SniperCamera", Vector3.Zero);
        cameraGo.tag = Camera.MainCameraTag;
        var camera = cameraGo.gameObject.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.farClipPlane = 900f;
        cameraGo.gameObject.AddComponent<AudioListener>();
        var guns = Node(view, "Guns", new Vector3(0.1f, -0.15f, 0.08f));
        Node(guns, "Unused", Vector3.Zero);
        var rifles = new GameObject?[3];
        for (int i = 1; i <= 2; i++)
        {
            rifles[i] = Rifles.Build((RifleKind)i, guns);
            rifles[i]!.SetActive(false);
        }
        var control = view.gameObject.AddComponent<PlayerControl>();
        control._PlayerCamera = camera;
        control.mfTouchSensitivity = Sensitivity;
        var rifle = view.gameObject.AddComponent<PlayerAnimation>();
        rifle._SniperGun = rifles;
        rifle._SniperCamera = camera;
        rifle.mvAimInitPos = new Vector3(0.1f, -0.04f, 0.4f);
        rifle.mvAimTargetPos = new Vector3(-0.1f, 0.06f, 0.1f);
        rifle._AimAniSpeed = 3f;

        var hubGo = new GameObject(GameHandler.ObjectName);
        hubGo.AddComponent<AudioSource>().playOnAwake = false;
        var sound = hubGo.AddComponent<SoundHandler>();
        var clips = new AudioClip[Clips.Length];
        for (int i = 0; i < clips.Length; i++) clips[i] = AudioClip.Create(Clips[i], new float[441], 1, 44100);
        sound._AudioClip = clips;
        sound._BgSounds = [clips[0], clips[1]];
        Hub = hubGo.AddComponent<GameHandler>();
        var events = hubGo.AddComponent<MissionEvents>();
        var shooter = hubGo.AddComponent<ShootHandler>();
        shooter._SniperCamera = camera;
        shooter._Handler = Hub;

        var (bullet, bulletCamParent) = BulletRig();
        bullet._Handler = Hub;

        var city = Environment(level, post, view);
        city._Handler = Hub;

        var gui = BotMissionScreens.Build(GuiOrigin, level);
        rifle._GUICamera = gui.Camera;

        control._Handler = Hub;
        rifle._Handler = Hub;
        events._GUICamera = gui.Camera;
        events._PlayerCamera = camera;
        events._SniperCamera = camera;
        events._Player = guns.gameObject;
        events._PlayerCamParent = view;
        events._BulletCamParent = bulletCamParent;
        events._TotalEnemies = gui.Total;
        events._EnimesKilled = gui.Killed;
        gui.Switcher._Handler = Hub;
        gui.Hud._Handler = Hub;
        gui.Countdown._Handler = Hub;

        Hub._PlayerControl = control;
        Hub._PlayerAnimation = rifle;
        Hub._ShootHandler = shooter;
        Hub._BulletAnimation = bullet;
        Hub._EventHandler = events;
        Hub._ScreenManager = gui.Switcher;
        Hub._SoundHandler = sound;
        Hub._TimeCountInLevel = gui.Countdown;
        Hub._CityLevelHandler = city;
        Hub._Slider = gui.Slider;
        Hub._GUIGamePlay = gui.Hud;
        Hub._GUIPause = gui.Pause;
        Hub._GUIGameOver = gui.Result;
    }

    static CityLevelHandler Environment(FixtureLevel level, Transform post, Transform view)
    {
        var env = new GameObject("Environment");
        var ground = Node(env.transform, "Ground", new Vector3(0f, -0.5f, 60f));
        ground.gameObject.AddComponent<BoxCollider>().size = new Vector3(300f, 1f, 300f);
        var wall = Node(env.transform, "Wall", new Vector3(0f, 5f, 140f));
        wall.gameObject.AddComponent<BoxCollider>().size = new Vector3(200f, 10f, 2f);

        var holder = Node(env.transform, "Level templates", Vector3.Zero);
        holder.gameObject.SetActive(false);
        var template = Node(holder, "Level 1", Vector3.Zero);
        var rules = template.gameObject.AddComponent<LevelImplementation>();
        rules._LevelID = 1;
        rules._EnemiesToKill = level.Soldiers.Length;
        rules._IsGameOverOnAlertEnemies = level.Stealth;
        // A shot that passes through bodies goes on into the wall behind, and a wall hit is an alarm: a stealth
        // level only stops at the first thing a shot meets.
        rules._IsSingleBulletRaycast = level.Stealth;
        rules._IsTimeBaseLevel = level.CountdownSeconds > 0;
        rules._TimeMinForClearLevel = 1f;
        rules._TimeSecForClearLevel = level.CountdownSeconds;
        rules._IsSetShootingEffect = false;
        var movers = new NavEnemyMovement[level.Soldiers.Length];
        for (int i = 0; i < movers.Length; i++) movers[i] = Soldier(template, level.Soldiers[i]);
        for (int i = 0; i < movers.Length; i++)
            foreach (int n in level.Soldiers[i].Neighbours ?? []) movers[i]._NeighbourAlert.Add(movers[n]);
        rules._NavEnemyMovement = movers;
        for (int i = 0; i < level.Civilians.Length; i++) Civilian(template, "Civilian " + (i + 1), level.Civilians[i]);

        var city = env.AddComponent<CityLevelHandler>();
        city._Levels = [template.gameObject];
        city._LevelPlayerPos = [post.position];
        city._LevelPlayerAngle = [new Vector3(360f - CityLevelHandler.ViewPitchOffset, 0f, 0f)];
        city._BasePlayer = post;
        city._Player = view;
        return city;
    }

    static NavEnemyMovement Soldier(Transform level, FixtureSoldier s)
    {
        var go = Soldiers.Build(level, Livery.Enemy, out _, GameHitZones.ForSoldier(false));
        go.name = s.Name;
        go.transform.position = s.Start;
        go.transform.rotation = Rotation.Euler(0f, s.Heading, 0f);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.speed = 1.5f;
        agent.angularSpeed = 360f;
        var anim = go.AddComponent<SoldierAnimation>();
        anim._IsEnemy = true;
        anim._StartState = EnemiesState.Idle;
        anim._NavigationAgent = agent;
        var callBack = go.AddComponent<AnimationCallBack>();
        var mover = go.AddComponent<NavEnemyMovement>();
        anim._NavEnemyMovement = mover;
        callBack._Animations = anim;
        callBack._NavEnemyMovement = mover;
        mover.mvCurrPos = s.Start;
        mover.mvCurrEulerAngle = new Vector3(0f, s.Heading, 0f);
        if (s.Route is { Length: > 0 } route) mover._Target = Points(level, s.Name + " route", route);
        if (s.Cover is { Length: > 0 } cover) mover._TargetHide = Points(level, s.Name + " cover", cover);
        mover.mbIsMove = s.Route is { Length: > 1 };
        return mover;
    }

    static void Civilian(Transform level, string name, Vector3 at)
    {
        var go = Civilians.Build(level, 0, out _, GameHitZones.ForCivilian(null));
        go.name = name;
        go.transform.position = at;
        go.AddComponent<NavMeshAgent>().speed = 3f;
        var pose = go.AddComponent<CivilinAnimation>();
        pose._IsActiveInitAnimation = true;
        var mover = go.AddComponent<NavCivilienMovement>();
        mover.mvCurrPos = at;
        mover._Target = Node(level, name + " flee point", at + new Vector3(20f, 0f, 10f));
    }

    static (BulletAnimation, Transform) BulletRig()
    {
        var go = Rifles.Bullet();
        go.name = "BulletAnimation";
        var campos = Node(go.transform, "Campos", new Vector3(0.35f, 0.12f, -0.6f));
        var cam = Node(go.transform, "BulletCamera", campos.localPosition);
        var bullet = go.AddComponent<BulletAnimation>();
        bullet._CameraCavePosX = [AnimationCurve.Flat((0f, 0f), (0.5f, 0.3f), (1f, 0f))];
        bullet._BulletCamera = cam;
        bullet._Campos = campos.gameObject;
        bullet.mBulletModel = go.transform.Find("Model")?.gameObject;
        return (bullet, cam);
    }

    internal static Transform Node(Transform? parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        return go.transform;
    }

    static Transform Points(Transform parent, string name, Vector3[] points)
    {
        var group = Node(parent, name, Vector3.Zero);
        for (int i = 0; i < points.Length; i++) Node(group, "Point " + (i + 1), points[i]);
        return group;
    }

    public void Dispose() => Host.Dispose();
}
