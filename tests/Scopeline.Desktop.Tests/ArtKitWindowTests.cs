namespace Scopeline.Desktop.Tests;

/// <summary>The art kit's showcase in the real window.</summary>
[Collection(WindowCollection.Name)]
public sealed class ArtKitWindowTests
{
    [WindowFact]
    public void TheShowcaseDrawsItsFirstExhibitOnTheTurntableUnderItsName()
    {
        using var run = new ProgramRun();
        string shot = Path.Combine(run.Folder, "artkit.png");
        var r = run.Run(window: true, $"--scene ArtKit --frames 30 --screenshot \"{shot}\"");
        Assert.True(r.ExitCode == 0, r.Output);
        var png = Png.Load(shot);
        // The two soldiers stand in the middle, darker than the grey table and the sky around them.
        int figure = 0, label = 0;
        for (int y = 150; y < 500; y++)
            for (int x = 480; x < 800; x++)
            {
                var p = png.At(x, y);
                if (p.r + p.g + p.b < 200) figure++;
            }
        for (int y = 25; y < 95; y++)
            for (int x = 400; x < 880; x++)
            {
                var p = png.At(x, y);
                if (p.r > 230 && p.g > 230 && p.b > 230) label++;
            }
        Assert.True(figure > 3000, $"figures drawn: {figure} dark pixels");
        Assert.True(label > 300, $"the exhibit's name: {label} white pixels");
    }
}
