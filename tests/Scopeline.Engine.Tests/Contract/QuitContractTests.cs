/*
 * Checks the end of an engine run: which components still get OnApplicationQuit, and whether
 * settings written from that hook reach the disk. Each test builds a small scene of probes, steps
 * the host once so the scene is live, then calls RunQuitHooks itself. The hooks that ran are read
 * from the thread's probe log, or their effect from a settings file opened a second time.
 */
using Scopeline.Engine;

namespace Scopeline.Engine.Tests.Contract;

/// <summary>The app-quitting hooks at the end of a run.</summary>
public class QuitContractTests
{
    [Fact]
    public void QuitHooksReachLiveComponentsAndSkipThoseDestroyedByAnEarlierQuitHook()
    {
        using var host = new HeadlessHost();
        var log = Probe.NewLog();
        host.LoadScene("fixture", s =>
        {
            var context = new GameObject("LevelHandler");
            // This hook destroys LevelHandler, which carries ctx and ctx2 and is the parent of
            // part. Neither ctx2 nor part may log a quit afterwards, while hub, a root of its own,
            // still must.
            Probe.On(context, "ctx").quit = p =>
            {
                Settings.SetInt("Tutorial", 0);
                EngineObject.DestroyImmediate(p.gameObject);
            };
            Probe.On(context, "ctx2").quit = p => p.Note(p.transform.name);
            var part = new GameObject("part");
            part.transform.SetParent(context.transform);
            Probe.On(part, "part");
            Probe.On(new GameObject("hub"), "hub");
        });
        host.Step();
        log.Clear();
        host.Engine.RunQuitHooks();
        host.Engine.RunQuitHooks(); // once only
        Assert.Equal(new[] { "ctx.OnApplicationQuit", "hub.OnApplicationQuit" }, log.Where(l => l.EndsWith("OnApplicationQuit", StringComparison.Ordinal)));
        Assert.Empty(host.Engine.Exceptions);
        Assert.True(host.Settings.HasKey("Tutorial"));
    }

    [Fact]
    public void WritesMadeInQuitHooksReachTheSettingsFile()
    {
        string dir = Path.Combine(Path.GetTempPath(), "scopeline-quit-" + Guid.NewGuid().ToString("N"));
        string path = Path.Combine(dir, "settings.json");
        var lines = new List<string>();
        try
        {
            // Stacked using statements dispose in reverse order, host first and then file, so both
            // are closed before the path is opened again below.
            using (var file = SettingsFile.Open(path, lines.Add))
            using (var host = new HeadlessHost(new HostOptions { Settings = file.Store }))
            {
                file.Attach(host.Engine);
                Probe.NewLog();
                host.LoadScene("fixture", s => Probe.On(new GameObject("00 Handler"), "hub").quit = _ => Settings.SetInt("IsMenu", 0));
                // Puts 1 under the key before the quit hook writes 0, so a file holding only this
                // earlier write would fail the check.
                Settings.SetInt("IsMenu", 1);
                host.Step();
                host.Engine.RunQuitHooks();
            }
            using var again = SettingsFile.Open(path, lines.Add);
            Assert.True(again.Store.HasKey("IsMenu"));
            Assert.Equal(0, again.Store.GetInt("IsMenu"));
            Assert.Empty(lines);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
