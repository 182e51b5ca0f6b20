namespace Scopeline.Desktop.Tests;

/// <summary>The menu demonstration in the real window: the menu is on screen once it has entered and gone once it has left.</summary>
[Collection(WindowCollection.Name)]
public sealed class MenuMotionWindowTests
{
    static bool IsPlayButton((int r, int g, int b) p) => p.r > 180 && p.g < 100 && p.b < 80;
    static bool IsBackdrop((int r, int g, int b) p) => p.r < 30 && p.g < 35 && p.b < 40;

    [WindowTheory]
    [InlineData(60, true)]
    [InlineData(130, false)]
    public void TheMenuIsShownAfterItsEntryAndGoneAfterItsExit(int frames, bool shown)
    {
        using var run = new ProgramRun();
        string shot = Path.Combine(run.Folder, $"menu-{frames}.png");
        var r = run.Run(window: true, $"--scene MenuMotion --frames {frames} --screenshot \"{shot}\"");
        Assert.True(r.ExitCode == 0, r.Output);
        var png = Png.Load(shot);
        // The first button sits left of the middle, the header card across the top.
        var play = png.At(330, 280);
        var header = png.At(640, 80);
        if (shown)
        {
            Assert.True(IsPlayButton(play), $"the PLAY button after the entry: {play}");
            Assert.False(IsBackdrop(header), $"the header after the entry: {header}");
        }
        else
        {
            Assert.True(IsBackdrop(play), $"no button after the exit: {play}");
            Assert.True(IsBackdrop(header), $"no header after the exit: {header}");
        }
    }
}
