/*
 * Starts the program through ProgramRun without a window and judges it by exit code and printed
 * text: 2 with the usage for refused options, 0 for help, 1 when the window cannot open. The
 * control setting is checked in the settings.json the child leaves in its config folder. Each test
 * has a ProgramRun of its own, disposed when the test ends.
 */
namespace Scopeline.Desktop.Tests;

/// <summary>The program's command line, run as a child process without a window.</summary>
[Collection(WindowCollection.Name)]
public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--width abc", "--width")]
    [InlineData("--width 100", "--width must be between 320 and 7680")]
    [InlineData("--frames 0", "--frames must be 1 or more")]
    [InlineData("--windowed --fullscreen", "exclude each other")]
    [InlineData("--no-such-option", "--no-such-option")]
    [InlineData("--render-scale 0.1", "--render-scale must be between 0.25 and 1")]
    [InlineData("--render-scale 1.5", "--render-scale must be between 0.25 and 1")]
    [InlineData("--render-scale 0,75", "--render-scale must be a number")]
    [InlineData("--detail medium", "--detail must be high or low")]
    [InlineData("--smooth-edges yes", "--smooth-edges must be on or off")]
    [InlineData("--controls keyboard", "--controls must be mouse or touch")]
    public void MalformedOptionsPrintTheProblemAndTheUsageAndExitWith2(string args, string expected)
    {
        using var run = new ProgramRun();
        var r = run.Run(window: false, args);
        Assert.Equal(2, r.ExitCode);
        Assert.Contains(expected, r.Output);
        // None of the tested arguments name this option, so finding it shows that the usage was
        // printed and not just the error.
        Assert.Contains("--screenshot", r.Output); // the usage follows
    }

    [Fact]
    public void HelpListsEveryOptionAndExitsWith0()
    {
        using var run = new ProgramRun();
        var r = run.Run(window: false, "--help");
        Assert.Equal(0, r.ExitCode);
        // This list is kept by hand: an option is checked here only once its name has been added.
        foreach (var o in new[] { "--windowed", "--fullscreen", "--width", "--height", "--mute", "--config-dir", "--data-dir", "--scene", "--level", "--frames", "--screenshot", "--seed", "--headless", "--controls", "--render-scale", "--detail", "--smooth-edges", "--frame-times" })
            Assert.Contains(o, r.Output);
    }

    [Fact]
    public void WithoutAnXServerTheWindowPathFailsWithAClearMessage()
    {
        using var run = new ProgramRun();
        // Without --headless the program tries to open a window, and the empty DISPLAY gives it no
        // server to connect to. The options themselves are valid, hence exit code 1 and not 2.
        var r = run.Run(window: false, "--frames 2", env: new Dictionary<string, string?> { ["DISPLAY"] = "" });
        Assert.Equal(1, r.ExitCode);
        Assert.Contains("cannot open the window", r.Output);
    }

    [Theory]
    [InlineData("touch", 1)]
    [InlineData("mouse", 0)]
    public void TheControlsOptionIsKeptAsTheControlSetting(string scheme, int stored)
    {
        using var run = new ProgramRun();
        var r = run.Run(window: false, $"--headless --frames 2 --controls {scheme}");
        Assert.True(r.ExitCode == 0, r.Output);
        string settings = File.ReadAllText(Path.Combine(run.ConfigDir, "settings.json"));
        // The pattern skips everything up to the first digit after the key, so the number may sit
        // in a nested object and the file's spacing does not matter.
        Assert.Matches("\"Desktop.ControlScheme\"[^0-9]*" + stored, settings);
    }
}
