namespace Scopeline.Desktop.Tests;

/// <summary>The desert town in the real window: the mosque's tiled dome over the roofs, the road and yards in warm sand.</summary>
[Collection(WindowCollection.Name)]
public sealed class IraqFlatsWindowTests
{
    static int Count(Png png, int x0, int y0, int x1, int y1, Func<(int r, int g, int b), bool> test)
    {
        int n = 0;
        for (int y = y0; y < y1; y += 2)
            for (int x = x0; x < x1; x += 2)
                if (test(png.At(x, y))) n++;
        return n;
    }

    [WindowFact]
    public void TheFirstLevelLooksOverSandColouredStreetsToTheTiledDome()
    {
        using var run = new ProgramRun();
        string shot = Path.Combine(run.Folder, "last.png");
        var r = run.Run(window: true, $"--mute --scene IraqFlats --level 1 --frames 60 --screenshot \"{shot}\"", timeoutSeconds: 120);
        Assert.True(r.ExitCode == 0, r.Output);
        var png = Png.Load(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        // From the roof at the west end the mosque's dome stands upper left, teal against the pale sky.
        int dome = Count(png, 140, 70, 300, 220, p => p.g > p.r + 30 && p.b > p.r + 40);
        Assert.True(dome > 0.12 * 80 * 75, $"the dome's tiles ({dome} samples)");
        // Below the view's middle, right of the zoom slider: the road, yards and walls, all warm sand.
        int sand = Count(png, 150, 420, 750, 700, p => p.r > 110 && p.r > p.b + 35 && p.g > p.b + 15);
        Assert.True(sand > 0.6 * 300 * 140, $"the sandy ground ({sand} samples)");
    }
}
