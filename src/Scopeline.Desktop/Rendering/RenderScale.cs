namespace Scopeline.Desktop;

/// <summary>
/// How many of the window's pixels the 3D views draw. Software OpenGL pays for every pixel shaded, so large
/// windows draw the world smaller and scale it up with filtering; the HUD and its text always draw at the
/// window's own resolution.
/// </summary>
public static class RenderScale
{
    /// <summary>Settings-store key of the chosen scale (a float; absent or 0: chosen by the window's size).</summary>
    public const string SettingsKey = "Desktop.RenderScale";

    /// <summary>Smallest scale accepted; below it the world turns to mush.</summary>
    public const float Min = 0.25f;

    /// <summary>Windows at least this tall draw their world at <see cref="LargeWindowScale"/> by default.</summary>
    public const int LargeWindowHeight = 1000;

    /// <summary>The default scale of large windows (measured: it keeps 1080p as cheap as 720p at full scale would be).</summary>
    public const float LargeWindowScale = 0.75f;

    /// <summary>The default for a window this tall.</summary>
    public static float Automatic(int windowHeight) => windowHeight >= LargeWindowHeight ? LargeWindowScale : 1f;

    /// <summary>
    /// The scale in effect: the command line's value if given, else the stored one, else the default for the
    /// window; a value that is not a number or not above 0 counts as not given, and the rest is kept in [Min, 1].
    /// </summary>
    public static float Resolve(float? commandLine, float stored, int windowHeight)
    {
        if (commandLine is float c && c > 0f) return Math.Clamp(c, Min, 1f);
        if (stored > 0f && float.IsFinite(stored)) return Math.Clamp(stored, Min, 1f);
        return Automatic(windowHeight);
    }

    /// <summary>Size of the world's picture for a window, at least one pixel each way.</summary>
    public static (int width, int height) TargetSize(int windowWidth, int windowHeight, float scale)
    {
        if (scale >= 1f) return (windowWidth, windowHeight);
        return (Math.Max(1, (int)MathF.Round(windowWidth * scale, MidpointRounding.AwayFromZero)), Math.Max(1, (int)MathF.Round(windowHeight * scale, MidpointRounding.AwayFromZero)));
    }
}
