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
        if (!o.Headless)
        {
            Console.Error.WriteLine("scopeline: the window is not built yet; use --headless");
            return 2;
        }
        using var host = new EngineHost(hostOptions);
        file.Attach(host);
        host.LoadScene(sceneName ?? registry.NameOf(0));
        int frames = o.Frames ?? 600;
        for (int i = 0; i < frames && !host.QuitRequested; i++) host.Step(1f / 60f);
        host.RunQuitHooks();
        file.Flush();
        return 0;
    }
}
