using System.Numerics;

namespace Scopeline.Engine.Tests.Rendering;

public class StandInTests
{
    /// <summary>
    /// The locals start as null! and are filled by the build callback, which has to run before
    /// LoadScene returns. The caller owns the host and keeps it open while using the result.
    /// </summary>
    static (StandIn standIn, Camera wide, Camera narrow) Fixture(HeadlessHost host)
    {
        StandIn s = null!;
        Camera wide = null!, narrow = null!;
        host.LoadScene("fixture", _ =>
        {
            s = new GameObject("figure").AddComponent<StandIn>();
            s.standInBelowPixels = 20f;
            s.fullAbovePixels = 28f;
            wide = new GameObject("wide").AddComponent<Camera>();
            narrow = new GameObject("narrow").AddComponent<Camera>();
        });
        return (s, wide, narrow);
    }

    // Heights on screen, one frame after another, and the choice each frame: inside the band the last choice holds.
    [Theory]
    [InlineData(new float[] { 40, 25, 21, 25, 40 }, new[] { false, false, false, false, false })]
    [InlineData(new float[] { 40, 19, 25, 27, 29, 25 }, new[] { false, true, true, true, false, false })]
    [InlineData(new float[] { 10, 27.9f, 20, 28.1f, 20.5f, 19.9f }, new[] { true, true, true, false, false, true })]
    [InlineData(new float[] { 24 }, new[] { false })]
    public void ChoosesByProjectedHeightWithABandBetweenTheThresholds(float[] pixels, bool[] expected)
    {
        using var host = new HeadlessHost();
        var (s, wide, _) = Fixture(host);
        for (int i = 0; i < pixels.Length; i++)
            Assert.True(expected[i] == s.ShowsStandIn(wide, pixels[i]), $"frame {i} at {pixels[i]} px");
    }

    [Fact]
    public void EachCameraKeepsItsOwnChoiceAndADisabledSwitchShowsTheFullFigure()
    {
        using var host = new HeadlessHost();
        var (s, wide, narrow) = Fixture(host);
        Assert.True(s.ShowsStandIn(wide, 12f));
        Assert.False(s.ShowsStandIn(narrow, 90f));
        // Both now inside the band: each holds what it chose.
        Assert.True(s.ShowsStandIn(wide, 24f));
        Assert.False(s.ShowsStandIn(narrow, 24f));
        s.enabled = false;
        Assert.False(s.ShowsStandIn(wide, 5f));
    }

    [Theory]
    [InlineData(10f, 60f, 720f)]
    [InlineData(100f, 60f, 720f)]
    [InlineData(300f, 4f, 720f)]
    public void ProjectedHeightIsTheViewsShareOfTheFigure(float distance, float fov, float viewHeight)
    {
        using var host = new HeadlessHost();
        var (s, _, _) = Fixture(host);
        s.height = 1.8f;
        float perUnit = viewHeight / (2f * MathF.Tan(fov * 0.5f * Mathf.Deg2Rad));
        var eye = new Vector3(0f, 0.9f, -distance);
        // At distance 10, 60 degrees and 720 pixels, perUnit is about 623.5, so a 1.8 figure
        // covers about 112.2 pixels.
        Assert.Equal(1.8f / (2f * distance * MathF.Tan(fov * 0.5f * Mathf.Deg2Rad)) * viewHeight, s.ProjectedPixels(eye, perUnit), 2);
    }
}
