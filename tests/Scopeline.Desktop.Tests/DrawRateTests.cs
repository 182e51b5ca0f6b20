namespace Scopeline.Desktop.Tests;

public sealed class DrawRateTests
{
    [Theory]
    // target, focused, paused, shows a 3D view, seconds since input → frames per second
    [InlineData(60, true, false, true, 10.0, 60)]   // playing: the game's rate
    [InlineData(0, true, false, true, 10.0, 0)]     // uncapped play stays uncapped
    [InlineData(60, true, true, true, 10.0, DrawRate.Quiet)]     // paused
    [InlineData(60, true, false, false, 10.0, DrawRate.Quiet)]   // a screen of canvases only
    [InlineData(0, true, true, true, 10.0, DrawRate.Quiet)]      // paused caps even an uncapped game
    [InlineData(60, false, false, true, 10.0, DrawRate.Unfocused)]
    [InlineData(60, false, true, false, 10.0, DrawRate.Unfocused)] // not focused wins over paused
    [InlineData(20, true, true, true, 10.0, 20)]    // a game rate below the quiet one is kept
    [InlineData(60, true, true, true, 0.2, 60)]     // input brings the full rate back at once
    [InlineData(60, false, false, true, 0.0, 60)]
    [InlineData(60, true, true, true, DrawRate.AfterInput, DrawRate.Quiet)] // and it lasts a while only
    public void NobodyPlayingDrawsLessOftenUntilInputComes(int target, bool focused, bool paused, bool showsWorld, double sinceInput, int expected)
    {
        Assert.Equal(expected, DrawRate.For(target, focused, paused, showsWorld, sinceInput));
    }

    [Fact]
    public void TheOverlaysPercentilesCoverOnlyTheLastFrames()
    {
        var overlay = new FrameOverlay();
        Assert.Equal((0.0, 0.0), overlay.FrameStats());
        for (int i = 0; i < FrameOverlay.History; i++) overlay.Record(100, 1); // long gone by the end
        for (int i = 0; i < FrameOverlay.History; i++) overlay.Record(i < FrameOverlay.History * 94 / 100 ? 16 : 40, 1);
        var (median, p95) = overlay.FrameStats();
        Assert.Equal(16, median);
        Assert.Equal(40, p95);
    }
}
