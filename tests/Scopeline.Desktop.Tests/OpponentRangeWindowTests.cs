namespace Scopeline.Desktop.Tests;

/// <summary>The opponent range in the real window: enemy arrows held on the screen, the troops' head bars, the wind display.</summary>
[Collection(WindowCollection.Name)]
public sealed class OpponentRangeWindowTests
{
    // The arrow markers' red and the friendly bars' green, as drawn.
    static bool IsArrow((int r, int g, int b) p) => p.r > 200 && p.g < 90 && p.b < 80;
    static bool IsFriendlyBar((int r, int g, int b) p) => p.g > 170 && p.r < 120 && p.b < 120;

    static int Count(Png png, int x0, int y0, int x1, int y1, Func<(int r, int g, int b), bool> test)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (test(png.At(x, y))) n++;
        return n;
    }

    static Png Shot(string args)
    {
        using var run = new ProgramRun();
        string shot = Path.Combine(run.Folder, "last.png");
        var r = run.Run(window: true, $"--mute {args} --screenshot \"{shot}\"", timeoutSeconds: 120);
        Assert.True(r.ExitCode == 0, r.Output);
        return Png.Load(shot);
    }

    [WindowFact]
    public void TheShootoutHoldsTheFlankingRiflemansArrowAtTheScreenEdgeOverTheView()
    {
        // Before the bot turns: two arrows over the men ahead, the third held at 0.9 of the width for the man off to the right.
        var png = Shot("--scene OpponentRange --level 1 --autoplay --frames 20");
        Assert.True(Count(png, 1130, 300, 1175, 370, IsArrow) > 40, "the arrow at the right edge");
        Assert.True(Count(png, 500, 270, 780, 330, IsArrow) > 80, "the arrows over the men ahead");
    }

    [WindowFact]
    public void TheAdvancingSquadWearsGreenHeadBarsAndTheGetawayLevelShowsTheWind()
    {
        var squad = Shot("--scene OpponentRange --level 2 --autoplay --frames 15");
        Assert.True(Count(squad, 0, 470, 300, 530, IsFriendlyBar) > 30, "green bars over the squad");
        var wind = Shot("--scene OpponentRange --level 5 --autoplay --frames 15");
        // The display's dark backing at the right, below the objective banner.
        var p = wind.At(1200, 200);
        Assert.True(p.r < 40 && p.g < 40 && p.b < 40, $"the wind display's backing: {p}");
    }
}
