using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.ArtKit;
using EventHandler = Scopeline.Game.EventHandler;

namespace Scopeline.Scenes.MissionKit;

/// <summary>
/// Builds the scene of an environment: its world, the player post, the hub "00 Handler", the screens, and
/// the environment root whose <see cref="CityLevelHandler"/> spawns the current level from the environment's
/// mission rows (in a fixed layout, whose <see cref="LevelHandlerAfgan"/> turns on the level's soldiers).
/// </summary>
public static class MissionSceneBuilder
{
    /// <summary>The scene builder of <paramref name="environment"/>.</summary>
    /// <param name="nextFirstLevelId">Level identifier of the first mission of the environment "Next" moves on to after the last level (0: none yet).</param>
    public static Action<Scene> Builder(EnvironmentEntry environment, int nextFirstLevelId = 0) => _ => Build(environment, nextFirstLevelId);

    public static void Build(EnvironmentEntry environment, int nextFirstLevelId = 0)
    {
        if (environment.World is null) throw new ArgumentException($"the environment {environment.Name} has no world yet", nameof(environment));
        var context = new MissionBuildContext(environment);
        // Creation order is activation order: the camera exists before the sound service looks for it.
        var post = PlayerPost.Build();
        var hubGo = new GameObject(GameHandler.ObjectName);
        var music = hubGo.AddComponent<AudioSource>();
        music.playOnAwake = false;
        music.loop = true;
        var sound = hubGo.AddComponent<SoundHandler>();
        sound._AudioClip = MissionAudio.Effects();
        sound._BgSounds = MissionAudio.Music();
        sound._MusicLevel = MissionAudio.MusicLevel();
        var hub = hubGo.AddComponent<GameHandler>();
        var events = hubGo.AddComponent<EventHandler>();
        var shooter = hubGo.AddComponent<ShootHandler>();

        var templates = Effects.Shelf();
        var dust = Effects.Dust(templates.transform);
        var impact = Effects.Impact(templates.transform);
        var blood = Effects.Blood(templates.transform);
        var chips = Effects.Chips(templates.transform);
        var sparks = Effects.Sparks(templates.transform);
        var contextTemplate = new GameObject("LevelHandlerTemplate");
        contextTemplate.transform.SetParent(templates.transform, false);
        contextTemplate.AddComponent<LevelHandler>();

        var env = new GameObject(environment.Name);
        environment.World(context).Build(env.transform);
        // A fixed layout places the player at one of its hard-wired posts and turns on that level's soldiers;
        // a city spawns the current level's template.
        CityLevelHandler? city = null;
        // An environment with training missions plays one instead of its level when the briefing sent the player.
        if (environment.Training.Count > 0) hub._ComandoTraining = TrainingBuilder.Build(env.transform, environment.Training, post.Base, post.Camera, hub);
        if (environment.Kind == EnvironmentKind.FixedLayout) hub._LevelHandlerAfgan = FixedLayoutBuilder.Build(env.transform, environment.Missions, post.Base, hub);
        else city = CityLevels(env, environment, post, hub, nextFirstLevelId);

        var screens = MissionScreens.Build(context);
        // Only the map's first mission teaches.
        if (city != null && city._Levels.Length > 0 && environment.Name == MissionCounts.Environments[0]) FirstMissionHints(city._Levels[0], screens.Hints);
        var backdrop = new GameObject("ScopeBackdrop").AddComponent<Camera>();
        backdrop.clearFlags = CameraClearFlags.SolidColor;
        backdrop.backgroundColor = ScopeOverlay.ScopeBlack;
        backdrop.cullingMask = 0;
        backdrop.depth = -10f;
        backdrop.enabled = false;
        var scope = backdrop.gameObject.AddComponent<ScopeViewport>();
        scope._Handler = hub;
        scope._View = post.Camera;
        scope._Backdrop = backdrop;
        scope._ScopePicture = screens.Hud._TargetAim;

        post.Control._Handler = hub;
        post.Rifle._Handler = hub;
        post.Rifle._GUICamera = screens.GuiCamera;
        post.Rifle._MuzzleFlash!._ScopeFlash = screens.ScopeFlash;
        sound._Captions = screens.Captions;
        post.Bullet._Handler = hub;

        shooter._Handler = hub;
        shooter._SniperCamera = post.Camera;
        shooter._BulletPartical = impact;
        shooter._BulletDustEffect = dust;
        shooter._BulletChipEffect = chips;
        shooter._BulletSparkEffect = sparks;
        shooter._BloodEffect = blood;
        var bloodMarks = BloodMarks.Build();
        shooter._BloodDecals = bloodMarks;
        post.Bullet._BloodDecals = bloodMarks;

        events._GUICamera = screens.GuiCamera;
        events._PlayerCamera = post.Camera;
        events._SniperCamera = post.Camera;
        events._Player = post.Guns;
        events._PlayerCamParent = post.View;
        events._BulletCamParent = post.BulletCamParent;
        events._TotalEnemies = screens.Total;
        events._EnimesKilled = screens.Killed;

        screens.Screens._Handler = hub;
        screens.Hud._Handler = hub;
        screens.Pause._Handler = hub;
        screens.Hud.GetComponent<ObjectiveBanner>()!._Handler = hub;
        screens.Result._Handler = hub;
        var fade = screens.Hud.gameObject.AddComponent<BulletViewHudFade>();
        fade._Handler = hub;
        fade._Group = screens.Hud.GetComponent<Scopeline.Engine.UI.CanvasGroup>();
        screens.Countdown._Handler = hub;

        hub._PlayerControl = post.Control;
        hub._PlayerAnimation = post.Rifle;
        hub._ShootHandler = shooter;
        hub._BulletAnimation = post.Bullet;
        hub._EventHandler = events;
        hub._ScreenManager = screens.Screens;
        hub._SoundHandler = sound;
        hub._BloodEffectOnScreen = screens.Blood;
        hub._TimeCountInLevel = screens.Countdown;
        hub._CityLevelHandler = city;
        hub._Slider = screens.Slider;
        hub._LifeBar = screens.Life;
        hub._GUIGamePlay = screens.Hud;
        hub._TargetEffect = screens.HitMarker;
        hub._GUIPause = screens.Pause;
        hub._GUIGameOver = screens.Result;
        hub._LevelHandlerTemplates = contextTemplate;
        if (CardboardMode.IsOn) Cardboard.CardboardMission.Add(post.View.gameObject, hub);
    }

    /// <summary>The city's root handler with a level template, post position and angles per mission row.</summary>
    static CityLevelHandler CityLevels(GameObject env, EnvironmentEntry environment, PostParts post, GameHandler hub, int nextFirstLevelId)
    {
        var city = env.AddComponent<CityLevelHandler>();
        var levelHolder = ArtParts.Node(env.transform, "Level templates", Vector3.Zero);
        levelHolder.SetActive(false);
        var all = environment.Missions;
        city._Levels = new GameObject[all.Count];
        city._LevelPlayerPos = new Vector3[all.Count];
        city._LevelPlayerAngle = new Vector3[all.Count];
        for (int i = 0; i < all.Count; i++)
        {
            city._Levels[i] = LevelBuilder.Build(levelHolder.transform, i + 1, all[i], new OpponentContext(post.Base, post.Camera));
            city._LevelPlayerPos[i] = all[i].Post.At;
            city._LevelPlayerAngle[i] = all[i].Post.Angles;
        }
        city._BulletRayHandler = TracerPools.Build(env.transform, post.Base);
        city._Handler = hub;
        city._BasePlayer = post.Base;
        city._Player = post.View;
        city.LevelToSet = 1;
        city._NextEnvironmentFirstLevelID = nextFirstLevelId;
        return city;
    }

    /// <summary>The first level teaches: its template carries the hints, which point at the HUD's hint panels.</summary>
    static void FirstMissionHints(GameObject level, HintParts hints)
    {
        var go = ArtParts.Node(level.transform, "TutorialNewGame", Vector3.Zero);
        var tutorial = go.AddComponent<TutorialNewGame>();
        tutorial.EnemyText = hints.EnemyText;
        tutorial.ZoomInTurtorial = hints.ZoomIn;
        tutorial.ShootTurtorial = hints.Shoot;
        go.AddComponent<ShootHintOnFire>();
    }
}
