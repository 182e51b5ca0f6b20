/*
 * Checks that GlVersion.WhyTooOld returns null for desktop OpenGL 3.3 or later, and otherwise a
 * reason naming 3.3, also for OpenGL ES, unreadable, empty or null text.
 */
namespace Scopeline.Desktop.Tests;

/// <summary>The window's OpenGL version text, read as the driver writes it.</summary>
public sealed class GlVersionTests
{
    /// <summary>
    /// Major and minor count as whole numbers: 3.10 is later than 3.3, and 10.0 later than both.
    /// </summary>
    [Theory]
    [InlineData("4.5 (Core Profile) Mesa 24.0.5", true)]
    [InlineData("3.3 (Core Profile) Mesa 20.0.8", true)]
    [InlineData("3.10 Mesa", true)]
    [InlineData("10.0.0 NVIDIA 999", true)]
    [InlineData("3.2.0 NVIDIA", false)]
    [InlineData("2.1 Mesa 24.0.5", false)]
    [InlineData("OpenGL ES 3.2 Mesa", false)]
    [InlineData("OpenGL ES 2.0", false)]
    [InlineData("garbage", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Version33OrLaterIsEnough(string? text, bool enough)
    {
        string? why = GlVersion.WhyTooOld(text);
        Assert.Equal(enough, why is null);
        if (!enough) Assert.Contains("3.3", why);
    }
}
