using Scopeline.Desktop;
using Scopeline.Engine;

namespace Scopeline;

/// <summary>Builds the host for the chosen mode and runs it.</summary>
public static class Launcher
{
    public static int Run(LaunchOptions o)
    {
        string configDir = UserPaths.ConfigDir(o.ConfigDir);
        string dataDir = UserPaths.DataDir(o.DataDir);
        using var log = new ConsoleFileLogSink(Path.Combine(dataDir, "scopeline.log"));
        var registry = GameScenes.Registry();
        string? sceneName = o.Scene;
        if (sceneName is not null && registry.IndexOf(sceneName) < 0)
        {
            Console.Error.WriteLine($"scopeline: there is no scene '{sceneName}'. Scenes: {string.Join(", ", registry.Names)}");
            return 2;
        }
        using var file = SettingsFile.Open(Path.Combine(configDir, "settings.json"), line => log.Write(line, false));
        var hostOptions = new HostOptions
        {
            Scenes = registry,
            Settings = file.Store,
            Log = log,
            Seed = o.Seed ?? Environment.TickCount,
        };
        if (!o.Headless) return RunWindow(o, hostOptions, file, log, dataDir, sceneName ?? registry.NameOf(0));
        using var host = new EngineHost(hostOptions);
        file.Attach(host);
        host.LoadScene(sceneName ?? registry.NameOf(0));
        int frames = o.Frames ?? 600;
        for (int i = 0; i < frames && !host.QuitRequested; i++) host.Step(1f / 60f);
        host.RunQuitHooks();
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
        file.Attach(host);
        host.LoadScene(sceneName);
        app.Run(host);
        // Quitting hooks first, then the store reaches the disk before the window goes.
        host.RunQuitHooks();
        file.Flush();
        return 0;
    }
}
