namespace Scopeline.Desktop.Tests;

public sealed class DetailTests
{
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

    [Theory]
    // command line (true: on), high detail → edges smoothed
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void EdgesAreSmoothedAtHighDetailUnlessTheCommandLineSaysOtherwise(bool? commandLine, bool detailHigh, bool expected)
    {
        Assert.Equal(expected, EdgeSmoothing.Resolve(commandLine, detailHigh));
    }
}
