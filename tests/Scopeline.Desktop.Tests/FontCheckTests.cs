/*
 * Checks that FontCheck.Problem returns null for the shipped fonts and a reason for cut-off or
 * random data, and that FontLibrary.WhyUnusable puts such a result into words for a path. The
 * damaged inputs are made from one real font, so they differ from a good file only in the way
 * under test.
 */
namespace Scopeline.Desktop.Tests;

/// <summary>Font files are checked before the native rasteriser trusts their offsets.</summary>
public sealed class FontCheckTests
{
    /// <summary>
    /// Read once and shared by the tests, so it must not be changed in place: they take a slice or
    /// a clone.
    /// </summary>
    static readonly byte[] Font = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf"));

    [Fact]
    public void TheGamesFontsPass()
    {
        Assert.Null(FontCheck.Problem(Font));
        Assert.Null(FontCheck.Problem(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans-Bold.ttf"))));
    }

    /// <summary>
    /// From an empty file at 0.0 to one that lacks only its last thousandth.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.001)]
    [InlineData(0.1)]
    [InlineData(0.5)]
    [InlineData(0.9)]
    [InlineData(0.999)]
    public void ACutOffFontIsRefused(double keep)
        => Assert.NotNull(FontCheck.Problem(Font.AsSpan(0, (int)(Font.Length * keep))));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RandomBytesAreRefused(int seed)
    {
        var bytes = new byte[Font.Length];
        new Random(seed).NextBytes(bytes);
        Assert.NotNull(FontCheck.Problem(bytes));
    }

    [Fact]
    public void RandomBytesBehindARealHeaderAreRefused()
    {
        var bytes = (byte[])Font.Clone();
        // The first 12 + 16 × 22 = 364 bytes stay real: the 12-byte TrueType header and room for
        // 22 table records of 16 bytes. The refusal therefore has to come from the data after
        // them.
        new Random(7).NextBytes(bytes.AsSpan(12 + 16 * 22));
        Assert.NotNull(FontCheck.Problem(bytes));
    }

    [Fact]
    public void TheFontLibrarySaysWhyADamagedFileIsNotUsed()
    {
        string dir = Path.Combine(Path.GetTempPath(), "scopeline-font-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string path = Path.Combine(dir, "DejaVuSans.ttf");
            // Asked before the file is written, as a missing file and a damaged one give different
            // reasons.
            Assert.Equal("is missing", FontLibrary.WhyUnusable(path));
            File.WriteAllBytes(path, Font.AsSpan(0, Font.Length / 2).ToArray());
            Assert.StartsWith("is damaged (", FontLibrary.WhyUnusable(path));
        }
        finally { Directory.Delete(dir, true); }
    }
}
