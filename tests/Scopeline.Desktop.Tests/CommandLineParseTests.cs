/*
 * Passes argument arrays to CommandLineOptions inside the test process and compares the error text
 * word for word, or the parsed value. ErrorOf builds a new root command for each call, parses the
 * arguments and returns the error, so null means they were accepted. No child process is involved;
 * only the folder case depends on the disk.
 */
using Scopeline;

namespace Scopeline.Desktop.Tests;

/// <summary>The command line, parsed in-process: what is refused before anything starts, and with which words.</summary>
public sealed class CommandLineParseTests
{
    /// <summary>
    /// Returns the parser's error, or null when the arguments pass.
    /// </summary>
    static string? ErrorOf(params string[] args)
    {
        var root = CommandLineOptions.Build();
        var options = CommandLineOptions.Parse(root, args, out var error);
        // Exactly one of the two must be null: a refused line yields no options, and accepted
        // options come without an error.
        Assert.True(options is null == error is not null);
        return error;
    }

    [Theory]
    [InlineData(new[] { "--width", "abc" }, "--width expected a whole number (got 'abc')")]
    [InlineData(new[] { "--level", "1.5" }, "--level expected a whole number (got '1.5')")]
    [InlineData(new[] { "--seed", "ten" }, "--seed expected a whole number (got 'ten')")]
    [InlineData(new[] { "--frames", "99999999999" }, "--frames expected a whole number (got '99999999999')")]
    [InlineData(new[] { "--config-dir", "" }, "--config-dir needs a folder (got an empty value)")]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir needs a folder (got an empty value)")]
    [InlineData(new[] { "--data-dir", "  " }, "--data-dir needs a folder (got an empty value)")]
    [InlineData(new[] { "--screenshot", "" }, "--screenshot needs a file path (got an empty value)")]
    [InlineData(new[] { "--screenshot", "/" }, "--screenshot must name a file, not a folder (got '/')")]
    [InlineData(new[] { "--screenshot", "shots/" }, "--screenshot must name a file, not a folder (got 'shots/')")]
    [InlineData(new[] { "--screenshot", "last.jpg" }, "--screenshot writes PNG files only: give a path ending in .png (got 'last.jpg')")]
    [InlineData(new[] { "--screenshot", "last" }, "--screenshot writes PNG files only: give a path ending in .png (got 'last')")]
    public void BadValuesAreRefusedAtParseTimeInThePlayersWords(string[] args, string expected)
    {
        string? error = ErrorOf(args);
        Assert.Equal(expected, error);
        // Keeps .NET type names such as System.Int32 out of the text a player reads.
        Assert.DoesNotContain("System.", error);
    }

    [Theory]
    [InlineData("auto", true)]
    [InlineData(" AUTO ", true)]
    [InlineData("0.5", false)]
    public void TheRenderScaleIsANumberOrAuto(string value, bool auto)
    {
        var options = CommandLineOptions.Parse(CommandLineOptions.Build(), ["--render-scale", value], out var error);
        Assert.Null(error);
        Assert.Equal(auto ? RenderScale.Auto : 0.5f, options!.RenderScale);
        // The value -1 starts with a dash, yet it must be read as the scale and refused by range,
        // not taken for another option.
        Assert.Equal("--render-scale must be between 0.25 and 1, or auto (got -1)", ErrorOf("--render-scale", "-1"));
    }

    [Fact]
    public void AnExistingFolderIsNotAScreenshotFile()
    {
        // The trailing slash is cut off because a path ending in one is already refused by its
        // form. Without it, only a look at the disk shows that the path is a folder.
        string folder = Path.GetTempPath().TrimEnd('/');
        Assert.Equal($"--screenshot must name a file, not a folder (got '{folder}')", ErrorOf("--screenshot", folder));
    }

    [Fact]
    public void GoodValuesPass()
    {
        Assert.Null(ErrorOf("--screenshot", "out/Last.PNG", "--config-dir", "c", "--data-dir", "d", "--seed", "-7"));
        // The message carries the parsed number, not the typed text: -0320 is reported as -320.
        Assert.Equal("--width must be between 320 and 7680 (got -320)", ErrorOf("--width", "-0320"));
    }
}
