/*
 * Checks PosixFileProbe against real file-system entries and shows what SettingsFile.Open does
 * with a path that is no regular file. The constructor makes a fresh folder and installs the probe
 * in the static PlayerFiles.Probe; Dispose deletes the folder but leaves the probe set. Tests that
 * need links or FIFOs return early outside Linux, so there they count as passed, not skipped.
 */
using System.Diagnostics;
using Scopeline.Engine;

namespace Scopeline.Desktop.Tests;

/// <summary>The platform's file probe tells pipes, devices, links and folders from files before anything opens them.</summary>
public sealed class PosixFileProbeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every row of a theory gets its own empty
    /// folder.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "scopeline-probe-" + Guid.NewGuid().ToString("N"));

    public PosixFileProbeTests()
    {
        Directory.CreateDirectory(dir);
        // As the program does at start; the platform probe answers as the default does for files, folders and links.
        PlayerFiles.Probe = new PosixFileProbe();
    }

    public void Dispose() => Directory.Delete(dir, true);

    [Theory]
    [InlineData("file", PathKind.RegularFile)]
    [InlineData("folder", PathKind.Directory)]
    [InlineData("link", PathKind.SymbolicLink)]
    [InlineData("dangling-link", PathKind.SymbolicLink)]
    [InlineData("fifo", PathKind.Other)]
    [InlineData("/dev/null", PathKind.Other)]
    [InlineData("missing", PathKind.Missing)]
    public void EveryKindOfPathIsToldApart(string what, PathKind expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        // Names starting with a slash are used as they stand; "missing" matches no case below, so
        // nothing is created for it.
        string path = what.StartsWith('/') ? what : Path.Combine(dir, what);
        switch (what)
        {
            case "file": File.WriteAllText(path, "x"); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "link": File.WriteAllText(path + ".target", "x"); File.CreateSymbolicLink(path, path + ".target"); break;
            case "dangling-link": File.CreateSymbolicLink(path, Path.Combine(dir, "nowhere")); break;
            case "fifo": Process.Start("mkfifo", path)!.WaitForExit(); break;
        }
        Assert.Equal(expected, new PosixFileProbe().KindOf(path));
    }

    [Fact]
    public async Task AFIFOAtTheSettingsPathDoesNotBlockTheStartAndIsLeftAlone()
    {
        if (!OperatingSystem.IsLinux()) return;
        string path = Path.Combine(dir, "settings.json");
        Process.Start("mkfifo", path)!.WaitForExit();
        var log = new List<string>();
        // Opening a FIFO for reading blocks until a writer comes. The open runs on a pool thread
        // so that WaitAsync can fail the test after 10 s instead of hanging it.
        using var f = await Task.Run(() => SettingsFile.Open(path, log.Add)).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.True(f.ReadOnly);
        // A read-only file still accepts changes to its store. Flush must then neither replace the
        // FIFO nor log a second message, which the last two checks show.
        f.Store.SetInt("Coins", 1);
        f.Flush();
        Assert.Contains("not a regular file", Assert.Single(log));
        Assert.Equal(PathKind.Other, PlayerFiles.KindOf(path));
    }

    [Fact]
    public void AFolderCanBeSynced()
    {
        Assert.Null(new PosixFileProbe().SyncFolder(dir));
        // Null means the sync succeeded; a folder that does not exist has to give a non-null
        // result.
        if (OperatingSystem.IsLinux()) Assert.NotNull(new PosixFileProbe().SyncFolder(Path.Combine(dir, "missing")));
    }
}
