using System.Text.RegularExpressions;

namespace Scopeline.Desktop.Tests;

/// <summary>The program's bot player: headless, it plays a level through input and prints one result line.</summary>
public sealed class AutoplayTests
{
    static readonly Regex ResultLine = new(@"^result: (success|failure) kills (\d+)/(\d+) headshots (\d+) time (\d+\.\d)$", RegexOptions.Multiline);

    [Theory]
    [InlineData("--level 1", "success", "1/1", 0)]
    [InlineData("--level 2 --frames 30", "failure", "0/3", 3)] // the frame bound ends the run before the level is won
    public void HeadlessAutoplayPrintsOneResultLineAndExits0OnSuccessAnd3OnFailure(string args, string outcome, string kills, int exitCode)
    {
        using var run = new ProgramRun();
        var r = run.Run(window: false, $"--headless --autoplay --scene IndiaGate {args}", timeoutSeconds: 120);
        Assert.True(r.ExitCode == exitCode, r.Output);
        var lines = ResultLine.Matches(r.Output);
        Assert.True(lines.Count == 1, r.Output);
        Assert.Equal(outcome, lines[0].Groups[1].Value);
        Assert.Equal(kills, lines[0].Groups[2].Value + "/" + lines[0].Groups[3].Value);
    }
}
