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
    public static int Run(LaunchOptions o)
    {
        // The mission's sounds are made while the window and the host come up.
        MissionAudio.PrepareInBackground();
        string configDir = UserPaths.ConfigDir(o.ConfigDir);
        string dataDir = UserPaths.DataDir(o.DataDir);
        var catalog = SceneCatalog.Game;
        string? first = SceneChoice.FirstScene(catalog, o.Scene, o.Level, out string? wrong);
        if (first is null)
        {
            Console.Error.WriteLine($"scopeline: {wrong}");
            return 2;
        }
        var registry = catalog.Registry(o.Scene is not null && catalog.Find(o.Scene) is not null ? o.Scene : null, o.Level ?? 1);
        using var log = new ConsoleFileLogSink(Path.Combine(dataDir, "scopeline.log"));
        using var file = SettingsFile.Open(Path.Combine(configDir, "settings.json"), line => log.Write(line, false));
        if (o.Controls is not null)
            file.Store.SetInt(DesktopSettings.SchemeKey, (int)(o.Controls == "touch" ? DesktopControlScheme.Touch : DesktopControlScheme.MouseLook));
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
        if (!o.Headless) return RunWindow(o, hostOptions, file, log, dataDir, first);
        if (o.Autoplay) return Autoplay(o, hostOptions, file, first);
        using var host = new EngineHost(hostOptions);
        file.Attach(host);
        host.LoadScene(first);
        int frames = o.Frames ?? 600;
        for (int i = 0; i < frames && !host.QuitRequested; i++) host.Step(1f / 60f);
        host.RunQuitHooks();
        file.Flush();
        return 0;
    }

    /// <summary>The bot plays the level through injected input and prints its one result line.</summary>
    static int Autoplay(LaunchOptions o, HostOptions hostOptions, SettingsFile file, string first)
    {
        using var host = new HeadlessHost(hostOptions);
        file.Attach(host.Engine);
        host.LoadScene(first);
        BotRunner.Run(host.Engine, host.Input, BotMode.Play, o.Frames ?? 60 * 180, Console.Out);
        host.Engine.RunQuitHooks();
        file.Flush();
        return 0;
    }

    static int RunWindow(LaunchOptions o, HostOptions hostOptions, SettingsFile file, ILogSink log, string dataDir, string sceneName)
    {
        string? why = DesktopApp.WhyCannotOpen();
        if (why is not null)
        {
            Console.Error.WriteLine($"scopeline: cannot open the window: {why}");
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
        };
        using var app = new DesktopApp(desktop, line => log.Write(line, false));
        app.Open();
        using var host = new EngineHost(hostOptions);
        app.Attach(host);
        if (o.Autoplay)
        {
            // The bot's fingers replace the mouse: it plays in the window as it does headless.
            var fingers = new ScriptedInput();
            host.InputSource = fingers;
            host.GetSystem<BotSystem>().Bot = new BotPlayer(fingers, BotMode.Play);
        }
        file.Attach(host);
        host.LoadScene(sceneName);
        app.Run(host);
        // Quitting hooks first, then the store reaches the disk before the window goes.
        host.RunQuitHooks();
        file.Flush();
        return 0;
    }
}
