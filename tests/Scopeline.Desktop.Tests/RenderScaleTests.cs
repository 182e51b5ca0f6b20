/*
 * Pins down how the render scale is chosen and turned into a picture size, and that the settings
 * page and the renderer use the same keys. Resolve takes the command line first, then the stored
 * value, then a default of 1; TargetSize applies the result to the window.
 */
namespace Scopeline.Desktop.Tests;

public sealed class RenderScaleTests
{
    [Theory]
    // command line, stored, window height → scale in effect
    [InlineData(null, 0f, 720, 1f)]
    [InlineData(null, 0f, 1080, 1f)]
    [InlineData(null, 0.5f, 1080, 0.5f)]
    [InlineData(0.9f, 0.5f, 1080, 0.9f)]
    [InlineData(null, 0.01f, 720, 0.25f)]
    [InlineData(null, 3f, 720, 1f)]
    [InlineData(null, -1f, 1080, 1f)]
    [InlineData(null, float.NaN, 1080, 1f)]
    [InlineData(float.NaN, 0.5f, 1080, 0.5f)]
    [InlineData(0f, 0f, 720, 1f)]
    public void TheCommandLineWinsOverTheStoreAndAMissingOrBrokenValueTakesTheWindowsDefault(float? commandLine, float stored, int height, float expected)
    {
        // NaN, zero and negative values count as not set, while other values are held between 0.25
        // and 1: a stored 0.01 gives 0.25 and a stored 3 gives 1.
        Assert.Equal(expected, RenderScale.Resolve(commandLine, stored, height));
    }

    [Theory]
    [InlineData(1920, 1080, 0.75f, 1440, 810)]
    [InlineData(1280, 720, 1f, 1280, 720)]
    [InlineData(1281, 721, 0.5f, 641, 361)]
    [InlineData(3, 3, 0.25f, 1, 1)]
    public void ThePicturesSizeFollowsTheWindowAndNeverReachesZero(int w, int h, float scale, int expectedW, int expectedH)
    {
        // Halves round up: 1281 × 0.5 = 640.5 becomes 641, and 3 × 0.25 = 0.75 becomes 1.
        Assert.Equal((expectedW, expectedH), RenderScale.TargetSize(w, h, scale));
    }

    [Fact]
    public void TheSettingsPageWritesTheKeysTheRendererReads()
    {
        Assert.Equal(RenderScale.SettingsKey, Scopeline.Game.DesktopSettings.RenderScaleKey);
        Assert.Equal(Detail.SettingsKey, Scopeline.Game.DesktopSettings.DetailKey);
        Assert.Equal(EdgeSmoothing.SettingsKey, Scopeline.Game.DesktopSettings.SmoothEdgesKey);
        // Each step of the page is taken as it is; the automatic one starts at full scale.
        float[] steps = Scopeline.Game.DesktopSettingsPanel.RenderScaleValues;
        Assert.Equal([0.5f, 0.75f, 1f, 1f], [.. steps.Select(v => RenderScale.Resolve(null, v, 1080))]);
    }
}
