/*
 * Runs the program as a child process under bad conditions and judges it by its exit code, its
 * output and the files it leaves behind. Most tests go through ProgramRun, which supplies separate
 * config and data folders; two build the process themselves because they need control of its
 * environment or its output descriptors. Settings are read back through Values, after the child
 * has ended, since the final save is part of what is tested.
 */
using System.Diagnostics;
using System.Text.Json;
using Scopeline.Engine;

namespace Scopeline.Desktop.Tests;

/// <summary>The program run from outside the way a hostile machine runs it: no home, two copies, signals, failing outputs, damaged files.</summary>
[Collection(WindowCollection.Name)]
public sealed class HardeningRunTests
{
    /// <summary>
    /// Returns the "values" object of a settings file. The clone is needed because the document is
    /// disposed on return, and its elements cannot be read after that.
    /// </summary>
    static JsonElement Values(string settingsPath)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(settingsPath));
        return doc.RootElement.GetProperty("values").Clone();
    }

    [Fact]
    public void VersionPrintsTheVersionAndExits0WithoutStartingTheGame()
    {
        using var run = new ProgramRun();
        var r = run.Run(window: false, "--version");
        Assert.Equal(0, r.ExitCode);
        Assert.Matches(@"^\d+\.\d+\.\d+", r.Output.Trim());
        // The data folder serves as the sign of a started game, so ProgramRun must not create it
        // beforehand.
        Assert.False(Directory.Exists(run.DataDir), "the game did not start");
    }

    [Fact]
    public void WithoutAUsableHomeTheGameSaysWhichFolderAndExits1WritingNothingShared()
    {
        using var run = new ProgramRun();
        string missingHome = Path.Combine(run.Folder, "no-such-home");
        // With both XDG variables gone, HOME is the only lead left, and it names a missing folder.
        // TMPDIR points into the run folder, so that a fallback to the temp folder would show up
        // in the last check.
        var env = new Dictionary<string, string?> { ["HOME"] = missingHome, ["XDG_CONFIG_HOME"] = null, ["XDG_DATA_HOME"] = null, ["TMPDIR"] = run.Folder };
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false, WorkingDirectory = run.Folder };
        psi.ArgumentList.Add(ProgramRun.ProgramPath);
        // Neither --config-dir nor --data-dir is given, as either would spare the program the
        // search for a home.
        psi.ArgumentList.Add("--headless");
        foreach (var kv in env)
        {
            // Null means the variable is taken out of the inherited environment, which is not the
            // same as setting it to an empty text.
            if (kv.Value is null) psi.Environment.Remove(kv.Key);
            else psi.Environment[kv.Key] = kv.Value;
        }
        using var p = Process.Start(psi)!;
        string output = p.StandardError.ReadToEnd() + p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(60_000));
        Assert.Equal(1, p.ExitCode);
        Assert.Contains("no usable home folder", output);
        Assert.Contains(missingHome + ", which does not exist", output);
        Assert.DoesNotContain(Directory.GetFileSystemEntries(run.Folder), e => Path.GetFileName(e).StartsWith('.'));
    }

    [Fact]
    public void ASecondCopyOnTheSameSettingsFolderSaysSoAndExits1()
    {
        using var run = new ProgramRun();
        // The test itself plays the first copy: it holds the folder's lock until the method ends,
        // and so for the child's whole run.
        using var held = FolderLock.TryTake(run.ConfigDir, out _, out _);
        Assert.NotNull(held);
        var r = run.Run(window: false, "--headless --frames 5");
        Assert.Equal(1, r.ExitCode);
        Assert.Contains("already running with the settings folder", r.Output);
        // The refused copy must leave no settings behind in a folder that another one owns.
        Assert.False(File.Exists(Path.Combine(run.ConfigDir, "settings.json")));
    }

    [Theory]
    [InlineData("SIGTERM")]
    [InlineData("SIGINT")]
    public void ASignalEndsTheRunLikeClosingTheWindowQuitHooksAndFinalSaveIncluded(string signal)
    {
        using var run = new ProgramRun();
        // The frame count is far too high to be reached, so only the signal can end the run in
        // time.
        using var p = run.Start(window: false, "--headless --scene IndiaGate --frames 10000000");
        // Waits for a line the game prints while starting, for 60 seconds at most. An early exit
        // of the child also ends the wait, and the checks below then report its output.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!run.Output.Contains("First-run values checked", StringComparison.Ordinal) && DateTime.UtcNow < deadline && !p.HasExited) Thread.Sleep(50);
        // Gives the run a moment to get from that line into the mission, whose quitting hook is
        // checked below.
        Thread.Sleep(500);
        // The first three letters are cut off because kill takes the short name: SIGTERM becomes
        // -TERM.
        Process.Start("kill", $"-{signal[3..]} {p.Id}")!.WaitForExit();
        var r = run.Finish(p, 30);
        // A process killed outright by SIGTERM would report 143 (128 + 15); 0 means the program
        // handled the signal and left by its normal way out.
        Assert.True(r.ExitCode == 0, r.Output);
        // The mission's quitting hook wrote IsMenu = 0, and it reached the file.
        Assert.Equal(0, Values(Path.Combine(run.ConfigDir, "settings.json")).GetProperty("IsMenu").GetProperty("int").GetInt32());
    }

    // Outputs that fail: the game plays on and exits with its own code, never 134.
    [Theory]
    [InlineData(">/dev/full 2>/dev/full", 0)]
    [InlineData(">&- 2>&-", 0)]
    [InlineData("log-on-dev-full", 0)]
    public void AFailingStandardOutputErrorOrLogFileDoesNotCrashTheGame(string redirect, int expected)
    {
        using var run = new ProgramRun();
        string shell = redirect;
        // This case is a marker, not a redirect: the log file becomes a link to /dev/full, where
        // each write fails as on a full disk, and nothing is added to the shell line.
        if (redirect == "log-on-dev-full")
        {
            Directory.CreateDirectory(run.DataDir);
            File.CreateSymbolicLink(Path.Combine(run.DataDir, "scopeline.log"), "/dev/full");
            shell = "";
        }
        var psi = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = run.Folder };
        psi.ArgumentList.Add("-c");
        // The redirect applies to the dotnet command alone, so echo can still report. It must
        // follow directly, because $? holds the code of the last command only.
        psi.ArgumentList.Add($"dotnet \"{ProgramRun.ProgramPath}\" --config-dir \"{run.ConfigDir}\" --data-dir \"{run.DataDir}\" --headless --autoplay --scene IndiaGate --level 1 {shell}; echo \"exit $?\" >&3");
        // The exit code comes back on a third descriptor, so the program's own outputs can be taken away.
        psi.ArgumentList[1] = "exec 3>&1; " + psi.ArgumentList[1];
        using var p = Process.Start(psi)!;
        string output = p.StandardOutput.ReadToEnd();
        string errors = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(120_000));
        Assert.Contains($"exit {expected}", output + errors);
        Assert.DoesNotContain("Unhandled exception", output + errors);
        // The final save must happen even when nothing can be printed or logged.
        Assert.True(File.Exists(Path.Combine(run.ConfigDir, "settings.json")), output + errors);
    }

    [Fact]
    public void DamagedAndHandEditedValuesNoLongerBreakEveryStart()
    {
        using var run = new ProgramRun();
        Directory.CreateDirectory(run.ConfigDir);
        string settings = Path.Combine(run.ConfigDir, "settings.json");
        // The text mixes a comment and trailing commas, which strict JSON forbids, with values out
        // of range: 1e39 exceeds the largest float (about 3.4e38) and 2147483647 is the largest
        // int.
        File.WriteAllText(settings, """
            {"format":"scopeline-settings","version":1,"values":{
              "InitGame":{"int":1}, "CameraPosX":{"float":1e39}, "Energy":{"int":-5}, "EarnedCoins":{"int":-1000},
              "EnergyCount":{"int":2147483647}, "EnvironmentSelected":{"int":99}, // edited by hand
            }}
            """);
        // Both starts use the same folder. The first reports and repairs the values; the second
        // must find nothing left to repair, which shows that the repairs were saved.
        for (int start = 0; start < 2; start++)
        {
            var r = run.Run(window: false, "--headless --scene IndiaGate --frames 30");
            Assert.True(r.ExitCode == 0, r.Output);
            if (start == 0)
            {
                Assert.Contains("'CameraPosX' is not a finite number", r.Output);
                Assert.Contains("progress value 'Energy' was -5", r.Output);
            }
            else Assert.DoesNotContain("progress value", r.Output); // repaired once, for good
            // Drops the first start's text, so that the second is judged by its own lines.
            run.ClearOutput();
        }
        var v = Values(settings);
        // A number that is not finite is removed altogether, while the whole numbers below are
        // brought back into range.
        Assert.False(v.TryGetProperty("CameraPosX", out _));
        // Holds only when EarnedCoins is exactly 0, so the stored -1000 was raised to zero.
        Assert.Equal(1000, v.GetProperty("EarnedCoins").GetProperty("int").GetInt32() + 1000);
        Assert.InRange(v.GetProperty("EnergyCount").GetProperty("int").GetInt32(), 0, 6);
        Assert.InRange(v.GetProperty("EnvironmentSelected").GetProperty("int").GetInt32(), 0, 5);
        // No copy was set aside as corrupt: despite its comment and commas the file was read as it
        // stood.
        Assert.Empty(Directory.GetFiles(run.ConfigDir, "*.corrupt-*"));
    }
}
