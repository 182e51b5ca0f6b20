using Scopeline.Desktop;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes;
using Scopeline.Scenes.Bot;
using Scopeline.Scenes.MissionKit;

namespace Scopeline;

/// <summary>Builds the host for the chosen mode and runs it.</summary>
public static class Launcher
{
    /// <summary>Exit code of an autoplay run whose mission was not won.</summary>
    public const int AutoplayFailed = 3;

    public static int Run(LaunchOptions o)
    {
        var catalog = SceneCatalog.Game;
        string? first = SceneChoice.FirstScene(catalog, o.Scene, o.Level, out string? wrong);
        if (first is null)
        {
            Say.Error($"scopeline: {wrong}");
            return 2;
        }
        // The platform tells pipes and devices from files before the player's files are opened.
        PlayerFiles.Probe = new PosixFileProbe();
        string? configDir = UserPaths.ConfigDir(o.ConfigDir, out string? noConfig);
        string? dataDir = UserPaths.DataDir(o.DataDir, out string? noData);
        if (configDir is null || dataDir is null)
        {
            Say.Error($"scopeline: {noConfig ?? noData}");
            return 1;
        }
        // One copy of the game per settings folder: a second one would overwrite the first's progress.
        using var folderLock = FolderLock.TryTake(configDir, out bool busy, out string? lockProblem);
        if (busy)
        {
            Say.Error($"scopeline: the game is already running with the settings folder {Path.GetFullPath(configDir)}; close it first or pass another --config-dir");
            return 1;
        }
        using var log = new ConsoleFileLogSink(Path.Combine(dataDir, "scopeline.log"));
        // Lines of the asset loaders on worker threads (a damaged voice line) reach the same log.
        Debug.WorkerLog = log;
        // The mission's sounds are made while the window and the host come up.
        MissionAudio.PrepareInBackground();
        if (folderLock is null) log.Write($"settings folder {configDir} cannot be used ({lockProblem})", false);
        var registry = catalog.Registry(o.Scene is not null && catalog.Find(o.Scene) is not null ? o.Scene : null, o.Level ?? 1, o.Dev);
        using var file = SettingsFile.Open(Path.Combine(configDir, "settings.json"), line => log.Write(line, false));
        ProgressRepair.Apply(file.Store, line => log.Write(line, false));
        if (o.Controls is not null)
            file.Store.SetInt(DesktopSettings.SchemeKey, (int)(o.Controls == "touch" ? DesktopControlScheme.Touch : DesktopControlScheme.MouseLook));
        using var signals = new QuitSignals();
        var hostOptions = new HostOptions
        {
            Scenes = registry,
            Settings = file.Store,
            Log = log,
            Seed = o.Seed ?? Environment.TickCount,
        };
        // The desktop has no ad network or store: the game's own stand-ins serve, behaving as the switches say.
        hostOptions.Services[typeof(Scopeline.Game.IAdNetwork)] = new Scopeline.Game.LocalAdNetwork(o.Ads switch
        {
            "none" => Scopeline.Game.AdStandInMode.None,
            "fail" => Scopeline.Game.AdStandInMode.Fail,
            _ => Scopeline.Game.AdStandInMode.Ok,
        });
        hostOptions.Services[typeof(Scopeline.Game.IStoreService)] = new Scopeline.Game.LocalStore(o.Store switch
        {
            "cancel" => Scopeline.Game.StoreStandInMode.Cancel,
            "fail" => Scopeline.Game.StoreStandInMode.Fail,
            _ => Scopeline.Game.StoreStandInMode.Ok,
        });
        bool cardboard = o.Cardboard || file.Store.GetInt(DesktopSettings.CardboardKey, 0) != 0;
        if (!o.Headless) return RunWindow(o, hostOptions, file, log, signals, dataDir, first, cardboard);
        // Without a window the game still sees one eye's screen in the head-mounted mode.
        if (cardboard) hostOptions.ScreenWidth = StereoView.EyeWidth(hostOptions.ScreenWidth);
        if (o.Autoplay) return Autoplay(o, hostOptions, file, signals, first, cardboard);
        using var host = new EngineHost(hostOptions);
        CardboardMode.Set(host, cardboard);
        signals.Watch(host);
        file.Attach(host);
        try
        {
            host.LoadScene(first);
            SaveProblemNotice.Create(() => file.SaveProblem);
            int frames = o.Frames ?? 600;
            for (int i = 0; i < frames && !host.QuitRequested; i++) host.Step(1f / 60f);
        }
        finally { Finish(host, file); }
        return 0;
    }

    /// <summary>Quitting hooks first, then the store reaches the disk; whatever ended the run.</summary>
    static void Finish(EngineHost host, SettingsFile file)
    {
        host.RunQuitHooks();
        file.Flush();
    }

    /// <summary>The bot plays the level through injected input and prints its one result line: exit 0 when won, 3 when not.</summary>
    static int Autoplay(LaunchOptions o, HostOptions hostOptions, SettingsFile file, QuitSignals signals, string first, bool cardboard)
    {
        using var host = new HeadlessHost(hostOptions);
        CardboardMode.Set(host.Engine, cardboard);
        signals.Watch(host.Engine);
        file.Attach(host.Engine);
        BotResult result;
        try
        {
            host.LoadScene(first);
            result = BotRunner.Play(host.Engine, host.Input, BotMode.Play, o.Frames ?? 60 * 180);
        }
        finally { Finish(host.Engine, file); }
        Say.Out(result.Line);
        return result.Success ? 0 : AutoplayFailed;
    }

    static int RunWindow(LaunchOptions o, HostOptions hostOptions, SettingsFile file, ILogSink log, QuitSignals signals, string dataDir, string sceneName, bool cardboard)
    {
        string? why = DesktopApp.WhyCannotOpen();
        if (why is not null)
        {
            Say.Error($"scopeline: cannot open the window: {why}");
            return 1;
        }
        var desktop = new DesktopOptions
        {
            Width = o.Width ?? 1280,
            Height = o.Height ?? 720,
            Fullscreen = o.Fullscreen,
            Mute = o.Mute,
            Frames = o.Frames,
            ScreenshotPath = o.Screenshot,
            DataDir = dataDir,
            RenderScale = o.RenderScale,
            Detail = o.Detail,
            SmoothEdges = o.SmoothEdges,
            ShowFrameTimes = o.FrameTimes,
        };
        using var app = new DesktopApp(desktop, line => log.Write(line, false));
        if (app.Open() is { } notOpen)
        {
            Say.Error($"scopeline: cannot open the window: {notOpen}");
            return 1;
        }
        using var host = new EngineHost(hostOptions);
        signals.Watch(host);
        CardboardMode.Set(host, cardboard);
        app.Attach(host);
        if (o.Autoplay)
        {
            // The bot's fingers replace the mouse: it plays in the window as it does headless, and gives the mouse
            // back once its result screen is up.
            var fingers = new ScriptedInput();
            var bot = host.GetSystem<BotSystem>();
            bot.HandBackTo = host.InputSource;
            host.InputSource = fingers;
            bot.Bot = new BotPlayer(fingers, BotMode.Play);
        }
        file.Attach(host);
        try
        {
            host.LoadScene(sceneName);
            SaveProblemNotice.Create(() => file.SaveProblem);
            app.Run(host);
        }
        // Quitting hooks first, then the store reaches the disk before the window goes.
        finally { Finish(host, file); }
        if (o.Screenshot is not null && !app.LastShotWritten)
        {
            Say.Error($"scopeline: the screenshot could not be written to {Path.GetFullPath(o.Screenshot)}");
            return 1;
        }
        return 0;
    }
}
