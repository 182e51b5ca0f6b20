/*
 * Checks how two picture settings are resolved: a command-line value wins over the stored text,
 * and a missing, empty or unknown stored text gives the default, which is high for detail and off
 * for edge smoothing.
 */
namespace Scopeline.Desktop.Tests;

public sealed class DetailTests
{
    /// <summary>
    /// Stored text is compared without regard to case or outer spaces, so " LOW " means low, while
    /// "medium" is unknown and gives high.
    /// </summary>
    [Theory]
    // command line (true: high), stored text → high detail in effect
    [InlineData(null, "", true)]
    [InlineData(null, "low", false)]
    [InlineData(null, " LOW ", false)]
    [InlineData(null, "High", true)]
    [InlineData(null, "medium", true)]
    [InlineData(null, null, true)]
    [InlineData(true, "low", true)]
    [InlineData(false, "high", false)]
    [InlineData(false, "nonsense", false)]
    public void TheCommandLineWinsOverTheStoreAndAnUnknownStoredValueTakesTheDefault(bool? commandLine, string? stored, bool expectedHigh)
    {
        Assert.Equal(expectedHigh, Detail.Resolve(commandLine, stored));
    }

    /// <summary>
    /// The detail level is passed in but must not sway the result: a stored "on" smooths the edges
    /// at low and at high detail alike.
    /// </summary>
    [Theory]
    // command line (true: on), stored text, high detail → edges smoothed
    [InlineData(null, "", true, false)]
    [InlineData(null, null, false, false)]
    [InlineData(null, "on", false, true)]
    [InlineData(null, " ON ", true, true)]
    [InlineData(null, "off", true, false)]
    [InlineData(null, "sometimes", true, false)]
    [InlineData(true, "off", false, true)]
    [InlineData(false, "on", true, false)]
    public void EdgesAreSmoothedWhenChosenOnTheCommandLineOrInTheStoreAndOffByDefault(bool? commandLine, string? stored, bool detailHigh, bool expected)
    {
        Assert.Equal(expected, EdgeSmoothing.Resolve(commandLine, stored, detailHigh));
    }
}
