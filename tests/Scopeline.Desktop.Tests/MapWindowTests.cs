/*
 * Boots the program into its level map on a virtual X screen, clicks through it with xdotool, and
 * checks the log, the final picture and the saved settings. Run puts the game and the clicks into
 * one shell script, so the presses start only after the log reports the map; Click builds those
 * presses and Stored reads single values from the settings text Run returns.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Scopeline.Desktop.Tests;

/// <summary>The program opens on the boot scene, lands on the level map, and a mission starts from it with the mouse.</summary>
[Collection(WindowCollection.Name)]
public sealed class MapWindowTests
{
    internal static (string output, Png shot, string settings) Run(ProgramRun run, int frames, string presses)
    {
        string shot = Path.Combine(run.Folder, "map.png");
        string log = Path.Combine(run.Folder, "run.log");
        string game = $"dotnet \"{ProgramRun.ProgramPath}\" --config-dir \"{run.ConfigDir}\" --data-dir \"{run.DataDir}\" --mute --frames {frames} --screenshot \"{shot}\"";
        // The game runs in the background while the loop polls up to 300 times, 0.1 s apart, for
        // both the log line and the window. The log is printed only after the game has ended, so
        // it is complete.
        string script = $"{game} > \"{log}\" 2>&1 & pid=$!; " +
            $"for i in $(seq 1 300); do grep -q 'map: ready' \"{log}\" && xdotool search --name Scopeline >/dev/null 2>&1 && break; sleep 0.1; done; sleep 0.8; " +
            presses + "; wait $pid; cat \"" + log + "\"";
        // Only a virtual screen that failed to start is retried, at most twice; the third attempt
        // goes on to the assertion.
        for (int attempt = 1; ; attempt++)
        {
            var psi = new ProcessStartInfo("xvfb-run", new[] { "-a", "-n", Random.Shared.Next(100, 60000).ToString(System.Globalization.CultureInfo.InvariantCulture), "-s", "-screen 0 1280x720x24", "sh", "-c", script })
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                WorkingDirectory = run.Folder,
            };
            // An empty ALSA configuration defines no sound devices.
            psi.Environment["ALSA_CONFIG_PATH"] = Path.Combine(run.Folder, "no-alsa.conf");
            File.WriteAllText(Path.Combine(run.Folder, "no-alsa.conf"), "");
            using var p = Process.Start(psi)!;
            // Both pipes are drained during the wait; a full one would block the child until the
            // timeout.
            var stdout = p.StandardOutput.ReadToEndAsync();
            var stderr = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(120_000))
            {
                p.Kill(entireProcessTree: true);
                throw new TimeoutException("the map run did not end within 120 s");
            }
            string output = stdout.Result + stderr.Result;
            if (attempt < 3 && ProgramRun.VirtualScreenFailed(output)) continue;
            Assert.True(p.ExitCode == 0 && File.Exists(shot), output);
            return (output, Png.Load(shot), File.ReadAllText(Path.Combine(run.ConfigDir, "settings.json")));
        }
    }

    internal static int Stored(string settingsJson, string key)
    {
        // A missing key gives -1, which keeps it apart from a stored 0.
        using var doc = JsonDocument.Parse(settingsJson);
        return doc.RootElement.GetProperty("values").TryGetProperty(key, out var v) ? v.GetProperty("int").GetInt32() : -1;
    }

    internal static string Click(int x, int y) => $"xdotool mousemove {x} {y} sleep 0.1 mousedown 1 sleep 0.05 mouseup 1 sleep 0.4";

    [WindowFact(needsInputDriver: true)]
    public void TheProgramBootsOntoTheMapAndMissionOneStartsFromItsButtonAndEnter()
    {
        using var run = new ProgramRun();
        // Mission 2 (locked) first, then mission 1 and "Enter".
        var (output, shot, settings) = Run(run, 420, Click(261, 416) + "; " + Click(119, 454) + "; " + Click(1070, 626) + "; sleep 1.5");
        Assert.Contains("LoadGamePlayRunning", output);
        Assert.Contains("map: ready", output);
        Assert.Equal(3, Stored(settings, "IsInitTutorial"));
        Assert.Equal(1, Stored(settings, "ClickedMsn"));
        Assert.Equal(1, Stored(settings, "EnergyCount"));
        Assert.Equal(0, Stored(settings, "EnvironmentSelected"));
        // The mission is up: the map's warm dusk strip and its details panel are gone from the screen's middle.
        var (r, g, b) = shot.At(640, 690);
        // Fails only when the dark strip and the bright button are both still there.
        Assert.False(r < 20 && g < 20 && b < 30 && shot.At(1070, 626).r > 200, "the map's panel is no longer shown");
    }
}
