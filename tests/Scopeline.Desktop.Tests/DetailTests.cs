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
    public void The_command_line_wins_over_the_store_and_an_unknown_stored_value_takes_the_default(bool? commandLine, string? stored, bool expectedHigh)
    {
        Assert.Equal(expectedHigh, Detail.Resolve(commandLine, stored));
    }
}
