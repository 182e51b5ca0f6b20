/*
 * Checks that settings survive from one run to the next, through normal play, a damaged file and a
 * writer killed halfway. A run is played out by opening a SettingsFile, changing its store, saving
 * and opening the same path again. Log lines gather in one list across these openings, so an empty
 * or single-line log speaks for the whole test. The kill test needs a real second process and
 * starts a probe program for it.
 */
using System.Diagnostics;
using Scopeline.Engine;

namespace Scopeline.Engine.Tests;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance per test case, so the random name gives each case
    /// its own folder.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "scopeline-store-" + Guid.NewGuid().ToString("N"));
    readonly List<string> log = new();
    string PathOf => Path.Combine(dir, "settings.json");

    public void Dispose()
    {
        // A test that never saves may leave no folder; the exception for a missing folder is an
        // IOException, so it is swallowed here too.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [Fact]
    public void MissingKeysReadDefaultsAndTypesAreKept()
    {
        var s = new SettingsStore();
        Assert.False(s.HasKey("Coins"));
        Assert.Equal(0, s.GetInt("Coins"));
        Assert.Equal(0f, s.GetFloat("Vol"));
        Assert.Equal("", s.GetString("Name"));
        s.SetInt("Coins", 500);
        Assert.True(s.HasKey("Coins"));
        Assert.Equal(0f, s.GetFloat("Coins")); // wrong type reads the default
        Assert.Equal(500, s.GetInt("Coins"));
    }

    [Fact]
    public void ValuesPersistAcrossRunsThroughTheHost()
    {
        // Both objects are disposed at the end of this block, before the file is opened again as
        // the next run would.
        using (var f = SettingsFile.Open(PathOf, log.Add))
        using (var host = new HeadlessHost(new HostOptions { Settings = f.Store }))
        {
            f.Attach(host.Engine);
            host.Step();
            Settings.SetInt("Coins", 1200);
            Settings.SetFloat("Volume", 0.25f);
            Settings.SetString("EnergyTime", "23/12/2026 10:00:00");
            host.Step(); // written shortly after the frame that changed it
            host.Engine.RunQuitHooks();
        }
        using var again = SettingsFile.Open(PathOf, log.Add);
        Assert.Equal(1200, again.Store.GetInt("Coins"));
        Assert.Equal(0.25f, again.Store.GetFloat("Volume"));
        Assert.Equal("23/12/2026 10:00:00", again.Store.GetString("EnergyTime"));
        Assert.Empty(log);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncate")]
    [InlineData("wrong-shape")]
    [InlineData("empty")]
    public void ADamagedFileIsKeptAsideAndPlayStartsEmpty(string damage)
    {
        using (var f = SettingsFile.Open(PathOf, log.Add))
        {
            f.Store.SetInt("Coins", 42);
            f.Flush();
        }
        var good = File.ReadAllText(PathOf);
        // The wrong-shape text is valid JSON, but Coins holds a bare 5 where a typed entry such as
        // {"int":5} belongs. This shows that parsing alone doesn't make a file acceptable.
        string bad = damage switch
        {
            "garbage" => "\u0001\u0002 not json at all",
            "truncate" => good[..(good.Length / 2)],
            "wrong-shape" => "{\"format\":\"scopeline-settings\",\"values\":{\"Coins\":5}}",
            _ => "",
        };
        File.WriteAllText(PathOf, bad);
        using var reopened = SettingsFile.Open(PathOf, log.Add);
        Assert.False(reopened.Store.HasKey("Coins"));
        Assert.Single(log);
        Assert.Contains("kept as", log[0]);
        var aside = Directory.GetFiles(dir, "settings.json.corrupt-*");
        Assert.Single(aside);
        // The copy set aside must hold the damaged text unchanged, so nothing the player had is
        // lost.
        Assert.Equal(bad, File.ReadAllText(aside[0]));
        // Saving has to work again at the old path once the damaged file has been moved away.
        reopened.Store.SetInt("Coins", 7);
        reopened.Flush();
        using var third = SettingsFile.Open(PathOf, log.Add);
        Assert.Equal(7, third.Store.GetInt("Coins"));
    }

    [Fact]
    public void AWriterKilledBetweenWriteAndRenameLeavesTheLastGoodContents()
    {
        string probe = Path.Combine(AppContext.BaseDirectory, "Scopeline.StoreProbe.dll");
        Assert.True(File.Exists(probe), probe);
        Run(probe, "Name", "first", stall: false);
        // The second writer stops after its temporary file is written and is killed there, so
        // "second" must not reach the settings file.
        Run(probe, "Name", "second", stall: true);
        using var f = SettingsFile.Open(PathOf, log.Add);
        Assert.Equal("first", f.Store.GetString("Name"));
        Assert.Empty(log);
    }

    /// <summary>
    /// Starts the probe and waits for its one-word report. A normal run must end by itself with
    /// exit code 0, while a stalled run is killed.
    /// </summary>
    void Run(string probe, string key, string value, bool stall)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(probe);
        psi.ArgumentList.Add(PathOf);
        psi.ArgumentList.Add(key);
        psi.ArgumentList.Add(value);
        if (stall) psi.ArgumentList.Add("--stall");
        using var p = Process.Start(psi)!;
        // Blocks until the probe reports, so the kill below can't come too early, before the
        // temporary file exists.
        var line = p.StandardOutput.ReadLine();
        if (stall)
        {
            Assert.Equal("stalled", line);
            // The leftover temporary file proves that the writer got past the write but not the
            // rename.
            Assert.Single(Directory.GetFiles(dir, "settings.json.*.tmp"));
            p.Kill(entireProcessTree: true);
            // Waits until the process is really gone, so the caller doesn't open the settings
            // while it is still ending.
            p.WaitForExit();
        }
        else
        {
            Assert.Equal("written", line);
            Assert.True(p.WaitForExit(60_000));
            Assert.Equal(0, p.ExitCode);
        }
    }
}
