namespace Scopeline.Desktop.Tests;

/// <summary>The older map in the real window: the mission numbers stand lit on their plinths, the panel beneath.</summary>
[Collection(WindowCollection.Name)]
public sealed class ClassicMapWindowTests
{
    static bool IsLetterFace((int r, int g, int b) p) => p.r > 235 && p.g > 220 && p.b > 130;

    [WindowFact]
    public void TheMissionNumbersShowOnTheFacesOfTheirPlinthsAndEnterBelow()
    {
        using var run = new ProgramRun();
        string shot = Path.Combine(run.Folder, "classic.png");
        var r = run.Run(window: true, $"--scene ClassicMissions --frames 120 --screenshot \"{shot}\"");
        Assert.True(r.ExitCode == 0, r.Output);
        var png = Png.Load(shot);
        // Mission 1's plinth stands at the left third; its number's lit face must show inside the plinth's face,
        // not hidden behind the stone it stands out from.
        bool found = false;
        for (int x = 215; x < 285 && !found; x++)
            for (int y = 400; y < 480 && !found; y++)
                found = IsLetterFace(png.At(x, y));
        Assert.True(found, "the number 1 on its plinth");
        var enter = png.At(1100, 600);
        Assert.True(enter.r > 200 && enter.g < 130 && enter.b < 90, $"the ENTER button: {enter}");
    }
}
