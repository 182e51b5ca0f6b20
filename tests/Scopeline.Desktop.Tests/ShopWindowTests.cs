using System.Diagnostics;
using System.Text.Json;

namespace Scopeline.Desktop.Tests;

/// <summary>The shop pages in the real window: a coin pack bought through the test store with the mouse.</summary>
[Collection(WindowCollection.Name)]
public sealed class ShopWindowTests
{
    // Where the balance's digits stand: "0" fills only the right end, "10,000" the whole box.
    const int BalanceLeft = 1030, BalanceRight = 1100, BalanceTop = 28, BalanceBottom = 64;

    static int BalanceInk(Png png)
    {
        int n = 0;
        for (int y = BalanceTop; y < BalanceBottom; y++)
            for (int x = BalanceLeft; x < BalanceRight; x++)
            {
                var (r, g, b) = png.At(x, y);
                if (r > 180 && g > 180 && b > 160) n++;
            }
        return n;
    }

    /// <summary>
    /// Runs the Shop scene under a virtual screen; once it is up, <paramref name="clicks"/> (pairs of window
    /// pixels) are pressed with xdotool, each held for a few frames as a finger would.
    /// </summary>
    static (ProgramRun.Result result, Png shot, string settings) Run(ProgramRun run, int frames, params (int x, int y)[] clicks)
    {
        string shot = Path.Combine(run.Folder, "shop.png");
        string log = Path.Combine(run.Folder, "run.log");
        string presses = string.Join(" ", clicks.Select(c => $"mousemove {c.x} {c.y} sleep 0.15 mousedown 1 sleep 0.05 mouseup 1 sleep 0.35"));
        string game = $"dotnet \"{ProgramRun.ProgramPath}\" --config-dir \"{run.ConfigDir}\" --data-dir \"{run.DataDir}\" --mute --scene Shop --frames {frames} --screenshot \"{shot}\"";
        // The presses start when the scene says it is ready and its window exists.
        string script = $"{game} > \"{log}\" 2>&1 & pid=$!; " +
            $"for i in $(seq 1 300); do grep -q 'shop: ready' \"{log}\" && xdotool search --name Scopeline >/dev/null 2>&1 && break; sleep 0.1; done; sleep 0.3; " +
            (clicks.Length > 0 ? $"xdotool {presses}; " : "") + "wait $pid; cat \"" + log + "\"";
        for (int attempt = 1; ; attempt++)
        {
            var psi = new ProcessStartInfo("xvfb-run", new[] { "-a", "-n", Random.Shared.Next(100, 60000).ToString(System.Globalization.CultureInfo.InvariantCulture), "-s", "-screen 0 1280x720x24", "sh", "-c", script })
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                WorkingDirectory = run.Folder,
            };
            psi.Environment["ALSA_CONFIG_PATH"] = Path.Combine(run.Folder, "no-alsa.conf");
            File.WriteAllText(Path.Combine(run.Folder, "no-alsa.conf"), "");
            using var p = Process.Start(psi)!;
            var stdout = p.StandardOutput.ReadToEndAsync();
            var stderr = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(120_000))
            {
                p.Kill(entireProcessTree: true);
                throw new TimeoutException("the shop scene did not end within 120 s");
            }
            string output = stdout.Result + stderr.Result;
            if (attempt < 3 && ProgramRun.VirtualScreenFailed(output)) continue;
            Assert.True(p.ExitCode == 0 && File.Exists(shot), output);
            string settings = File.ReadAllText(Path.Combine(run.ConfigDir, "settings.json"));
            return (new ProgramRun.Result(p.ExitCode, output), Png.Load(shot), settings);
        }
    }

    static int StoredCoins(string settingsJson)
    {
        using var doc = JsonDocument.Parse(settingsJson);
        return doc.RootElement.GetProperty("values").TryGetProperty("EarnedCoins", out var v) ? v.GetProperty("int").GetInt32() : 0;
    }

    [WindowFact(needsInputDriver: true)]
    public void BuyingTheTenThousandPackThroughTheTestStoreChangesTheBalanceOnScreen()
    {
        using var before = new ProgramRun();
        var (_, idle, _) = Run(before, 40);
        Assert.True(BalanceInk(idle) < 60, $"a fresh balance shows only its 0 ({BalanceInk(idle)} light pixels)");

        using var run = new ProgramRun();
        // The balance button, the 10,000 pack's price, then the dialog's BUY.
        var (result, shot, settings) = Run(run, 420, (1042, 46), (640, 548), (770, 484));
        Assert.Contains("Purchasing product asychronously: 'sniper_coins_10k'", result.Output);
        Assert.Contains("AddClick", result.Output);
        Assert.Equal(10000, StoredCoins(settings));
        Assert.True(BalanceInk(shot) > 200, $"the balance reads 10,000 ({BalanceInk(shot)} light pixels)");
        // The coins page is still open under the closed dialog: its window's dark face fills the middle.
        var (r, g, b) = shot.At(640, 620);
        Assert.True(r < 40 && g < 50 && b < 60, $"the coins page is shown: {(r, g, b)}");
    }
}
