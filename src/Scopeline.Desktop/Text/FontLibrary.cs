using Raylib_cs;

namespace Scopeline.Desktop;

/// <summary>
/// The game's TTF font, rasterised once at a large size and scaled when drawn. When the file is missing or
/// cannot be read, or its structure does not hold, the built-in font is used and one line is logged.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Pixel size the glyphs are rasterised at; smaller texts are scaled down.</summary>
    public const int BaseSize = 48;
    public const string FileName = "DejaVuSans.ttf";
    readonly bool owned;

    public Font Font { get; }
    public bool IsFallback => !owned;

    public FontLibrary(string assetsDir, Action<string> log)
    {
        string path = Path.Combine(assetsDir, "fonts", FileName);
        if (WhyUnusable(path) is { } why) log($"font {path} {why}; texts use the built-in font");
        else
        {
            // Latin-1 plus the few symbols the game's texts use.
            var codepoints = new List<int>();
            for (int c = 32; c < 256; c++) codepoints.Add(c);
            codepoints.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2191, 0x2193, 0x20B9, 0x2713 });
            int[] cps = codepoints.ToArray();
            Font f;
            f = Raylib.LoadFontEx(path, BaseSize, cps, cps.Length);
            if (Raylib.IsFontValid(f) && f.Texture.Id != 0)
            {
                Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
                Font = f;
                owned = true;
                return;
            }
            log($"font {path} could not be loaded; texts use the built-in font");
        }
        Font = Raylib.GetFontDefault();
    }

    /// <summary>Null when the file is there and its structure holds, else why it is not used.</summary>
    public static string? WhyUnusable(string path)
    {
        if (!File.Exists(path)) return "is missing";
        try
        {
            // The native rasteriser trusts the file; a damaged one is refused here rather than crash the window.
            return FontCheck.Problem(File.ReadAllBytes(path)) is { } problem ? $"is damaged ({problem})" : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot be read ({e.Message})";
        }
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }
}
