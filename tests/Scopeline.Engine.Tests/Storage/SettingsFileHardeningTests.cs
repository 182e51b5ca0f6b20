/*
 * Checks how a SettingsFile treats what it finds at its path and what it does when saving fails.
 * Unusable single entries are dropped, unreadable contents are shelved under a corrupt name so
 * play starts empty, and a path that can't be used is left alone with the session in ReadOnly.
 * Most tests prepare the disk, open the file, then read the store, the log and the folder listing.
 * Tests with a host attach the file to the engine, so changed settings are saved as frames are
 * stepped. The log list is shared by the openings within a test, so its count also shows that a
 * problem isn't reported twice.
 */
using System.Text;
using Scopeline.Engine;

namespace Scopeline.Engine.Tests.Storage;

/// <summary>Settings files as players' disks really have them: hand-edited, damaged, huge, odd file types, full folders, two copies.</summary>
public sealed class SettingsFileHardeningTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "scopeline-harden-" + Guid.NewGuid().ToString("N"));
    readonly List<string> log = new();
    string PathOf => Path.Combine(dir, "settings.json");

    /// <summary>
    /// Tests write their prepared files before opening any settings, so the folder has to exist
    /// first.
    /// </summary>
    public SettingsFileHardeningTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        // A test may leave files or folders that can't be deleted; failing to clean up must not
        // fail the test.
        try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Wraps raw JSON entries in the envelope the reader expects. The caller supplies the commas
    /// and quotes, so broken entries can be passed on purpose.
    /// </summary>
    static string File1(string values) => "{\"format\":\"scopeline-settings\",\"version\":1,\"values\":{" + values + "}}";

    // Content that is read with one entry dropped (and one line logged), or read whole; never shelved.
    [Theory]
    [InlineData("\"CameraPosX\":{\"float\":1e39},\"Coins\":{\"int\":5}", "CameraPosX", "finite")]
    [InlineData("\"CameraPosX\":{\"float\":-1e39},\"Coins\":{\"int\":5}", "CameraPosX", "finite")]
    [InlineData("\"Energy\":{\"int\":10000000000},\"Coins\":{\"int\":5}", "Energy", "whole number")]
    [InlineData("\"Energy\":{\"int\":1.5},\"Coins\":{\"int\":5}", "Energy", "whole number")]
    [InlineData("\"Name\":{\"string\":7},\"Coins\":{\"int\":5}", "Name", "text")]
    public void AnEntryWithoutAUsableValueIsDroppedTheRestIsKeptAndTheNextSaveWorks(string values, string dropped, string why)
    {
        // 1e39 is beyond the largest float, about 3.4e38, and 10000000000 is beyond the largest
        // int, 2147483647. Both are valid JSON numbers, so the file parses and only the entry is
        // at fault.
        File.WriteAllText(PathOf, File1(values));
        using (var f = SettingsFile.Open(PathOf, log.Add))
        {
            Assert.False(f.Store.HasKey(dropped));
            Assert.Equal(5, f.Store.GetInt("Coins"));
            var line = Assert.Single(log);
            Assert.Contains(dropped, line);
            Assert.Contains(why, line);
            Assert.Empty(Directory.GetFiles(dir, "*.corrupt-*"));
            f.Store.SetInt("Coins", 6);
            f.Flush();
        }
        using var again = SettingsFile.Open(PathOf, log.Add);
        Assert.Equal(6, again.Store.GetInt("Coins"));
        // Still one line after the second opening: the save wrote the file without the dropped
        // entry, so there was nothing left to report.
        Assert.Single(log);
    }

    [Theory]
    [InlineData("bom")]
    [InlineData("comment")]
    [InlineData("trailing-comma")]
    public void AHandEditedButValidFileIsReadNotShelved(string edit)
    {
        string text = edit switch
        {
            "bom" => "\uFEFF" + File1("\"Coins\":{\"int\":5}"),
            "comment" => "// my save\n" + File1("\"Coins\":{\"int\":5} /* rich */"),
            _ => "{\"format\":\"scopeline-settings\",\"version\":1,\"values\":{\"Coins\":{\"int\":5,},},}",
        };
        // The encoder adds no byte order mark of its own, so the mark is present just in the case
        // whose text begins with it.
        File.WriteAllText(PathOf, text, new UTF8Encoding(false));
        using var f = SettingsFile.Open(PathOf, log.Add);
        Assert.Equal(5, f.Store.GetInt("Coins"));
        Assert.Empty(log);
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void ANonFiniteFloatIsRefusedByTheStoreAndNeverReachesTheFile(float bad)
    {
        using var f = SettingsFile.Open(PathOf, log.Add);
        f.Store.SetFloat("CameraPosX", 2f);
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Store.SetFloat("CameraPosX", bad));
        // The refused call must leave the earlier value in place, not remove or reset it.
        Assert.Equal(2f, f.Store.GetFloat("CameraPosX"));
        f.Flush();
        Assert.Empty(log);
    }

    [Fact]
    public void AComponentStoringInfinityIsReportedByTheGuardAndPlayAndSavingGoOn()
    {
        using var f = SettingsFile.Open(PathOf, log.Add);
        // The host normally treats a component's exception as a test failure; here the exception
        // is expected and the frames have to go on.
        using var host = new HeadlessHost(new HostOptions { Settings = f.Store }) { FailOnException = false };
        f.Attach(host.Engine);
        host.LoadScene("fixture", _ => new GameObject("Map").AddComponent<StoresInfinity>());
        host.Step(3);
        // Three steps but one exception: Start isn't tried again after it throws.
        Assert.Equal(1, host.Engine.ExceptionCount);
        Assert.Contains("StoresInfinity", host.Engine.Exceptions[0].where);
        Settings.SetInt("Coins", 9);
        host.Step();
        host.Engine.RunQuitHooks();
        // The first file is still open here, so the value must have reached the disk through
        // stepping and the quit hooks, not through Dispose.
        using var again = SettingsFile.Open(PathOf, log.Add);
        Assert.Equal(9, again.Store.GetInt("Coins"));
        Assert.Equal(0f, again.Store.GetFloat("CameraPosX"));
    }

    sealed class StoresInfinity : MonoBehaviour
    {
        /// <summary>
        /// Doubling the largest float overflows to positive infinity, which SetFloat refuses by
        /// throwing.
        /// </summary>
        protected internal override void Start() => Settings.SetFloat("CameraPosX", float.MaxValue * 2f);
    }

    [Fact]
    public void AFileOverTheSizeCapIsShelvedWithAClearMessage()
    {
        // Setting the length makes a file one byte over the cap without writing the contents out.
        using (var fs = new FileStream(PathOf, FileMode.Create)) fs.SetLength(SettingsFile.MaxFileBytes + 1);
        using var f = SettingsFile.Open(PathOf, log.Add);
        Assert.Empty(f.Store.Entries);
        var line = Assert.Single(log);
        Assert.Contains("more than the 8 MB", line);
        Assert.Single(Directory.GetFiles(dir, "settings.json.corrupt-*"));
        // Shelving frees the path, so the session can still save, unlike when the path itself
        // can't be used.
        Assert.False(f.ReadOnly);
    }

    [Fact]
    public void AShelvedCopyStaysReadableByThePlayer()
    {
        // Unix file modes aren't supported on Windows, where setting one throws.
        if (OperatingSystem.IsWindows()) return;
        File.WriteAllText(PathOf, "not json");
        File.SetUnixFileMode(PathOf, UnixFileMode.UserWrite);
        using var f = SettingsFile.Open(PathOf, log.Add);
        var aside = Assert.Single(Directory.GetFiles(dir, "settings.json.corrupt-*"));
        Assert.True(File.GetUnixFileMode(aside).HasFlag(UnixFileMode.UserRead));
    }

    [Fact]
    public void AFolderAtThePathIsLeftAloneReportedOnceAndTheSessionRunsWithoutSaving()
    {
        Directory.CreateDirectory(PathOf);
        using var f = SettingsFile.Open(PathOf, log.Add);
        // The store still accepts values in memory; ReadOnly means that they aren't written.
        Assert.True(f.ReadOnly);
        Assert.NotNull(f.SaveProblem);
        f.Store.SetInt("Coins", 3);
        f.Flush();
        // A second flush meets the same folder and must add no second log line.
        f.Flush();
        Assert.Contains("is a folder", Assert.Single(log));
        Assert.True(Directory.Exists(PathOf));
        Assert.Empty(Directory.GetFiles(dir, "*.corrupt-*"));
    }

    [Fact]
    public void AFileThatCannotBeReadIsLeftAloneAndNotShelved()
    {
        // Permissions do not stop root, so the read failure is a file the process has no read access to, as another user.
        if (OperatingSystem.IsWindows() || Environment.UserName == "root") return;
        File.WriteAllText(PathOf, File1("\"Coins\":{\"int\":5}"));
        // With no permission bits set, an ordinary user can't open the file, though its contents
        // are sound. That is why it must not be treated as damaged.
        File.SetUnixFileMode(PathOf, UnixFileMode.None);
        using var f = SettingsFile.Open(PathOf, log.Add);
        Assert.True(f.ReadOnly);
        Assert.Contains("cannot be read", Assert.Single(log));
        Assert.Empty(Directory.GetFiles(dir, "*.corrupt-*"));
        f.Store.SetInt("Coins", 1);
        f.Flush();
        // Gives read access back so that the test can look inside. The file must still hold 5, not
        // the 1 set during the session; spaces are removed so that the layout of the JSON doesn't
        // matter.
        File.SetUnixFileMode(PathOf, PlayerFiles.PrivateFile);
        Assert.Contains("\"int\":5", File.ReadAllText(PathOf).Replace(" ", ""));
    }

    [Fact]
    public void AFailingSaveIsLoggedOnceShownAsAProblemAndClearedWhenSavingWorksAgain()
    {
        using var f = SettingsFile.Open(PathOf, log.Add);
        using var host = new HeadlessHost(new HostOptions { Settings = f.Store });
        f.Attach(host.Engine);
        host.Step();
        // A folder appears where the file goes: every save of the level fails the same way.
        Directory.CreateDirectory(PathOf);
        // The value changes in each round, so there is something new to save and the save fails
        // again, yet the log keeps to one line.
        for (int i = 0; i < 6; i++)
        {
            Settings.SetInt("Coins", i);
            host.Step();
            f.Flush();
        }
        var line = Assert.Single(log);
        Assert.Contains("progress can't be saved", line);
        Assert.Contains("is a folder", line);
        Assert.NotNull(f.SaveProblem);
        Directory.Delete(PathOf);
        // A new change is needed after the folder is gone, so that a save is tried and can clear
        // the problem.
        Settings.SetInt("Coins", 77);
        host.Step();
        f.Flush();
        Assert.Null(f.SaveProblem);
        using var again = SettingsFile.Open(PathOf, log.Add);
        Assert.Equal(77, again.Store.GetInt("Coins"));
        // Failed saves must clean up after themselves too, or each round would leave a temporary
        // file behind.
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    [Fact]
    public void SeveralWritersOnOneFolderNeverCollideOnTheTemporaryFile()
    {
        // Four separate openings of one path stand for several copies of the program saving at the
        // same time.
        var files = Enumerable.Range(0, 4).Select(_ => SettingsFile.Open(PathOf, log.Add)).ToArray();
        try
        {
            Parallel.For(0, files.Length, i =>
            {
                for (int n = 0; n < 40; n++)
                {
                    files[i].Store.SetInt("Writer" + i, n);
                    files[i].Flush();
                }
            });
        }
        finally { foreach (var f in files) f.Dispose(); }
        Assert.Empty(log);
        using var last = SettingsFile.Open(PathOf, log.Add);
        // The writers can replace one another's file, so which keys are left depends on timing.
        // The test asks just for a readable file with at least one writer's key.
        Assert.Contains(last.Store.Entries, kv => kv.Key.StartsWith("Writer", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    [Fact]
    public void NewFilesAndFoldersArePrivateToThePlayer()
    {
        if (OperatingSystem.IsWindows()) return;
        // The inner folder doesn't exist yet, so the settings code has to create it. The outer one
        // was made by the constructor with default permissions and would prove nothing.
        string nested = Path.Combine(dir, "new", "settings.json");
        using var f = SettingsFile.Open(nested, log.Add);
        f.Store.SetInt("Coins", 1);
        f.Flush();
        Assert.Equal(PlayerFiles.PrivateFile, File.GetUnixFileMode(nested));
        Assert.Equal(PlayerFiles.PrivateFolder, File.GetUnixFileMode(Path.GetDirectoryName(nested)!));
    }

    [Fact]
    public void OnlyOneCopyHoldsTheSettingsFolderAndTheLockGoesWithIt()
    {
        using (var first = FolderLock.TryTake(dir, out bool busy, out _))
        {
            Assert.NotNull(first);
            Assert.False(busy);
            // Taking a held lock returns null instead of throwing, and the busy flag marks it as
            // held by another copy. The reason names the folder, so it can be shown to the player.
            Assert.Null(FolderLock.TryTake(dir, out bool secondBusy, out string? why));
            Assert.True(secondBusy);
            Assert.Contains(dir, why);
        }
        // The first lock was disposed at the end of its block, so the same folder can be taken
        // again.
        using var again = FolderLock.TryTake(dir, out bool nowBusy, out _);
        Assert.NotNull(again);
        Assert.False(nowBusy);
    }

    [Fact]
    public void SavingTakesOnlyTheChangedValuesOnTheFrameAndKeepsEveryValue()
    {
        var entries = new StringBuilder();
        // Writes K0 to K1999, each with its own number as value; the comma goes before every entry
        // but the first.
        for (int i = 0; i < 2000; i++) entries.Append(i == 0 ? "" : ",").Append("\"K").Append(i).Append("\":{\"int\":").Append(i).Append('}');
        File.WriteAllText(PathOf, File1(entries.ToString()));
        using (var f = SettingsFile.Open(PathOf, log.Add))
        using (var host = new HeadlessHost(new HostOptions { Settings = f.Store }))
        {
            f.Attach(host.Engine);
            Settings.SetInt("K5", -5);
            host.Step();
            // Changed in a later frame than K5, so this save must keep the earlier change as well
            // as the values that were never touched.
            Settings.SetString("New", "x");
            host.Step();
            host.Engine.RunQuitHooks();
        }
        using var again = SettingsFile.Open(PathOf, log.Add);
        // 2000 entries from the file plus New make 2001; K5 was overwritten and adds none.
        Assert.Equal(2001, again.Store.Entries.Count());
        Assert.Equal(-5, again.Store.GetInt("K5"));
        Assert.Equal(1999, again.Store.GetInt("K1999"));
        Assert.Equal("x", again.Store.GetString("New"));
        Assert.Empty(log);
    }
}
