namespace Scopeline.Desktop.Tests;

/// <summary>The first mission in the real window: the view, the HUD over it, and the scope masking the view.</summary>
[Collection(WindowCollection.Name)]
public sealed class IndiaGateWindowTests
{
    static bool IsBlack((int r, int g, int b) p) => p.r < 16 && p.g < 16 && p.b < 16;
    static bool IsFireButton((int r, int g, int b) p) => p.r > 170 && p.g < 110 && p.b < 90;

    static int Count(Png png, int x0, int y0, int x1, int y1, Func<(int r, int g, int b), bool> test)
    {
        int n = 0;
        for (int y = y0; y < y1; y += 2)
            for (int x = x0; x < x1; x += 2)
                if (test(png.At(x, y))) n++;
        return n;
    }

    static Png Shot(string args, int width = 1280, int height = 720)
    {
        using var run = new ProgramRun();
        string shot = Path.Combine(run.Folder, "last.png");
        var r = run.Run(window: true, $"--mute {args} --screenshot \"{shot}\"", timeoutSeconds: 120);
        Assert.True(r.ExitCode == 0, r.Output);
        var png = Png.Load(shot);
        Assert.Equal((width, height), (png.Width, png.Height));
        return png;
    }

    [WindowFact]
    public void TheMissionOpensOnTheUnzoomedViewWithTheHudDrawn()
    {
        var png = Shot("--scene IndiaGate --level 1 --frames 30");
        // Beside where the scope's window would be, the city shows: hardly anything is black there.
        Assert.True(Count(png, 160, 200, 280, 500, IsBlack) < 20, "the left of the view is the scene, not a mask");
        Assert.True(Count(png, 1000, 200, 1060, 440, IsBlack) < 20, "the right of the view is the scene, not a mask");
        Assert.True(IsFireButton(png.At(1160, 560)), $"the fire button: {png.At(1160, 560)}");
    }

    [WindowFact]
    public void WithTheScopeRaisedTheViewIsMaskedAroundItsRoundWindow()
    {
        // The bot pushes the zoom slider up within its first frames; by frame 120 the rifle is at the eye.
        var png = Shot("--scene IndiaGate --level 2 --autoplay --frames 120");
        int band = Count(png, 160, 200, 280, 500, IsBlack) + Count(png, 1000, 200, 1060, 440, IsBlack);
        Assert.True(band > 0.95 * (60 * 150 + 30 * 120), $"the bands beside the scope are black ({band})");
        Assert.True(Count(png, 540, 260, 740, 460, IsBlack) < 0.5 * 100 * 100, "the scope's window shows the scene");
        Assert.True(IsBlack(png.At(640 + 345, 360 + 50)) || IsBlack(png.At(640 + 360, 360)), "the mask's rim");
        Assert.True(IsFireButton(png.At(1160, 560)), $"the fire button over the mask: {png.At(1160, 560)}");
        Assert.True(Count(png, 20, 20, 210, 76, p => p.r > 200 && p.g > 200 && p.b > 180) > 10, "the kill count's text");
    }

    [WindowFact]
    public void AtAReducedRenderScaleTheScaledUpViewFillsTheWindowUnderTheFullSizeHud()
    {
        // At 0.75 the world's picture is 1440×810 and is scaled up to the window.
        var png = Shot("--scene IndiaGate --level 2 --autoplay --frames 120 --width 1920 --height 1080 --render-scale 0.75", 1920, 1080);
        int band = Count(png, 240, 300, 420, 750, IsBlack) + Count(png, 1500, 300, 1590, 660, IsBlack);
        Assert.True(band > 0.95 * (90 * 225 + 45 * 180), $"the bands beside the scope are black ({band})");
        Assert.True(Count(png, 810, 390, 1110, 690, IsBlack) < 0.5 * 150 * 150, "the scope's window shows the scene, scaled up");
        Assert.True(IsFireButton(png.At(1740, 840)), $"the fire button over the mask: {png.At(1740, 840)}");
    }

    [WindowFact]
    public void LowDetailDrawsTheSameViewWithoutTheClouds()
    {
        // The sky above the skyline, right of the arch and left of the HUD buttons: white heaps at high detail, a
        // plain blue blend at low; the ground below is drawn alike (only the shadows' edges may differ).
        static bool IsCloud((int r, int g, int b) p) => p.r > 200 && p.g > 200 && p.b > 200 && p.b - p.r < 40;
        const string view = "--scene IndiaGate --level 1 --frames 30";
        var high = Shot(view + " --detail high");
        var low = Shot(view + " --detail low");
        int cloudsHigh = Count(high, 620, 0, 1080, 60, IsCloud), cloudsLow = Count(low, 620, 0, 1080, 60, IsCloud);
        Assert.True(cloudsHigh > 200, $"clouds at high detail ({cloudsHigh} samples)");
        Assert.True(cloudsLow < 10, $"no clouds at low detail ({cloudsLow} samples)");
        // The band stops above the first mission's hint box, whose text changes with the seconds since the start.
        int differing = CountDiffering(high, low, 100, 400, 1100, 520);
        Assert.True(differing < 0.1 * 500 * 60, $"the ground is drawn alike ({differing} of {500 * 60} samples differ)");
    }

    [WindowFact]
    public void SmoothedEdgesBlendTheStairStepsOfTheViewAndLeaveTheHudSharp()
    {
        // The same opening view with and without smoothing. Along the kerbs, tree crowns and roof lines the smoothed
        // picture has in-between colours where the plain one steps; fine texture grain is left as it is, so not every
        // step goes. The pictures are compared by how many steps they have, not pixel by pixel.
        const string view = "--scene IndiaGate --level 1 --frames 30";
        var plain = Shot(view + " --smooth-edges off");
        var smooth = Shot(view + " --smooth-edges on");
        // (Right of the first mission's hint box and above the second's, whose texts change with the seconds since the start.)
        int steps = Steps(plain, 330, 190, 1050, 480), stepsSmoothed = Steps(smooth, 330, 190, 1050, 480);
        Assert.True(stepsSmoothed < steps * 0.9, $"hard steps along edges: {stepsSmoothed} smoothed, {steps} plain");
        // The HUD draws after the smoothing, at the window's resolution: the kill counter's box is the same picture.
        Assert.Equal(0, CountDiffering(plain, smooth, 20, 20, 210, 76));
    }

    // Neighbouring pixels (across and down) that differ sharply: the stair-steps of an unsmoothed edge.
    static int Steps(Png png, int x0, int y0, int x1, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var (p, r, d) = (png.At(x, y), png.At(x + 1, y), png.At(x, y + 1));
                if (Math.Abs(p.r - r.r) + Math.Abs(p.g - r.g) + Math.Abs(p.b - r.b) > 90) n++;
                if (Math.Abs(p.r - d.r) + Math.Abs(p.g - d.g) + Math.Abs(p.b - d.b) > 90) n++;
            }
        return n;
    }

    static int CountDiffering(Png a, Png b, int x0, int y0, int x1, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y += 2)
            for (int x = x0; x < x1; x += 2)
            {
                var (p, q) = (a.At(x, y), b.At(x, y));
                if (Math.Abs(p.r - q.r) + Math.Abs(p.g - q.g) + Math.Abs(p.b - q.b) > 24) n++;
            }
        return n;
    }

    [WindowFact]
    public void LevelFiveShowsTheRoadOnTheRightNotGrassOverIt()
    {
        // The opening view of level 5 looks along the avenue's east side; when the lawn lay in the road's plane
        // it won the depth test there at this range and the band below was green.
        using var run = new ProgramRun();
        string shot = Path.Combine(run.Folder, "last.png");
        var r = run.Run(window: true, $"--mute --scene IndiaGate --level 5 --frames 30 --screenshot \"{shot}\"", timeoutSeconds: 120);
        Assert.True(r.ExitCode == 0, r.Output);
        // The sky, the sun's shadow map and the lit shader all compile on this driver (each logs when it cannot).
        Assert.DoesNotContain("does not compile", r.Output);
        Assert.DoesNotContain("without sun shadows", r.Output);
        var png = Png.Load(shot);
        static bool IsGrass((int r, int g, int b) p) => p.g > p.r + 20 && p.g > p.b + 20;
        int samples = 0, grass = 0;
        for (int x = 1020; x <= 1180; x += 4)
        {
            int centre = (int)(445 + (x - 1020) * 0.17f);
            for (int y = centre - 8; y <= centre + 8; y += 2)
            {
                samples++;
                if (IsGrass(png.At(x, y))) grass++;
            }
        }
        Assert.True(grass < samples / 20, $"{grass} of {samples} points on the road show grass");
    }
}
