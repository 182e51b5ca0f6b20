using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Scopeline.Desktop.Tests;

/// <summary>
/// The result and pause screens in the real window: the bot wins the first mission, the player reads the result and
/// clicks "Next" into the second; Escape in a mission pauses and "Resume" plays on. Screenshots are taken with F12
/// at the moments that matter; every key and button is held for a few frames, as the window reads them per frame.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed partial class MissionScreensWindowTests
{
    const string Hold = "sleep 0.05";
    const string Shot = "keydown F12 " + Hold + " keyup F12 sleep 0.4";

    static string Click(int x, int y) => $"mousemove {x} {y} sleep 0.15 mousedown 1 {Hold} mouseup 1";

    static int Count(Png png, int x0, int y0, int x1, int y1, Func<(int r, int g, int b), bool> test)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (test(png.At(x, y))) n++;
        return n;
    }

    static bool Green((int r, int g, int b) p) => p.g > 180 && p.r < 160 && p.b < 160;
    static bool Red((int r, int g, int b) p) => p.r > 170 && p.g < 110 && p.b < 90;
    static bool Gold((int r, int g, int b) p) => p.r > 200 && p.g > 150 && p.b < 110;
    static bool White((int r, int g, int b) p) => p.r > 200 && p.g > 200 && p.b > 180;

    static Png[] Screenshots(ProgramRun run) =>
        [.. Directory.GetFiles(run.DataDir, "screenshot-*.png").Order(StringComparer.Ordinal).Select(Png.Load)];

    static int Setting(ProgramRun run, string key)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(run.ConfigDir, "settings.json")));
        return doc.RootElement.GetProperty("values").TryGetProperty(key, out var v) ? v.GetProperty("int").GetInt32() : 0;
    }

    [GeneratedRegex(@"bot: success kills (\d+)/(\d+) headshots (\d+)")]
    private static partial Regex BotLine();

    [WindowFact(needsInputDriver: true)]
    public void TheBotWinsMissionOneTheResultShowsItsRewardAndNextOpensMissionTwo()
    {
        using var run = new ProgramRun();
        var (p, id) = WindowTests.Launch(run, "--mute --scene IndiaGate --level 1 --autoplay --frames 3600", readyLine: "mSpeed :");
        using var _ = p;
        var deadline = DateTime.UtcNow.AddSeconds(100);
        while (!run.Output.Contains("the mouse is the player's", StringComparison.Ordinal) && DateTime.UtcNow < deadline && !p.HasExited) Thread.Sleep(100);
        var line = BotLine().Match(run.Output);
        Assert.True(line.Success, "the bot did not win:\n" + run.Output);
        int kills = int.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture), heads = int.Parse(line.Groups[3].Value, CultureInfo.InvariantCulture);

        // The reward is paid within a second; the balance counts up one coin a frame.
        WindowTests.XDo(id, $"sleep 4 {Shot} {Click(825, 624)} sleep 3 {Shot}");
        var r = run.Finish(p, 120);
        Assert.True(r.ExitCode == 0, r.Output);
        Assert.DoesNotContain("Exception", r.Output, StringComparison.Ordinal);
        var shots = Screenshots(run);
        Assert.Equal(2, shots.Length);

        var result = shots[0];
        Assert.True(Count(result, 400, 195, 880, 240, Green) > 400, "the green headline of a success");
        Assert.True(Red(result.At(750, 645)), $"the NEXT button: {result.At(750, 645)}");
        Assert.True(Count(result, 860, 300, 940, 335, White) > 30, "the kill count");
        Assert.True(Count(result, 860, 440, 945, 478, Gold) > 30, "the total");
        Assert.Equal(100 * kills + 50 * heads, Setting(run, "EarnedCoins"));
        Assert.Equal(1, Setting(run, "Level2"));

        var next = shots[1];
        Assert.True(Count(next, 400, 195, 880, 240, Green) < 20, "the result screen has gone");
        Assert.True(Red(next.At(1160, 560)), $"the HUD's fire button: {next.At(1160, 560)}");
        Assert.Equal(2, Setting(run, "CurrentLevel"));
        Assert.Equal(2, Setting(run, "ClickedMission"));
    }

    [WindowFact(needsInputDriver: true)]
    public void EscapePausesTheMissionAndResumePlaysOn()
    {
        using var run = new ProgramRun();
        // The default mouse-look scheme: Escape lets the captured pointer go, so the pause screen can be clicked.
        var (p, id) = WindowTests.Launch(run, "--mute --scene IndiaGate --level 5 --frames 900", readyLine: "mSpeed :");
        using var _ = p;
        WindowTests.XDo(id, $"sleep 1.5 keydown Escape {Hold} keyup Escape sleep 1.2 {Shot} {Click(840, 578)} sleep 1.5 {Shot}");
        var r = run.Finish(p, 120);
        Assert.True(r.ExitCode == 0, r.Output);
        var shots = Screenshots(run);
        Assert.Equal(2, shots.Length);

        var paused = shots[0];
        Assert.True(Count(paused, 540, 190, 740, 235, White) > 300, "PAUSED on the card");
        Assert.True(Red(paused.At(752, 600)), $"the RESUME button: {paused.At(752, 600)}");
        Assert.False(Red(paused.At(1160, 560)), "the HUD is hidden under the pause");

        var playing = shots[1];
        Assert.True(Count(playing, 540, 190, 740, 235, White) < 60, "the pause card has gone");
        Assert.True(Red(playing.At(1160, 560)), $"the HUD's fire button: {playing.At(1160, 560)}");
        // The countdown is running again.
        Assert.True(Count(playing, 570, 25, 710, 70, Gold) > 30, "the countdown shows");
    }
}
