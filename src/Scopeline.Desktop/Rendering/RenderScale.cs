namespace Scopeline.Desktop;

/// <summary>
/// How many of the window's pixels the 3D views draw: below 1 the world draws into a smaller picture that is
/// scaled up with filtering, while the HUD and its text always draw at the window's own resolution.
/// The default is 1 at every size: measured on software OpenGL at 1920×1080, the filtered upscale of the whole
/// window costs about as much processor time as drawing the world at 0.75 saves (0.5 does save some). A
/// player on a slow machine, or on a large screen with a graphics card, can choose a smaller scale.
/// </summary>
public static class RenderScale
{
    /// <summary>Settings-store key of the chosen scale (a float; absent or 0: chosen by the window's size; <see cref="Auto"/>: from the frame time).</summary>
    public const string SettingsKey = "Desktop.RenderScale";

    /// <summary>The stored (or given) value that lets the frame time choose the scale (<see cref="DynamicRenderScale"/>).</summary>
    public const float Auto = -1f;

    /// <summary>True for the automatic choice: any negative number (0 and not-a-number mean "not given").</summary>
    public static bool IsAuto(float value) => value < 0f;

    /// <summary>Smallest scale accepted; below it the world turns to mush.</summary>
    public const float Min = 0.25f;

    /// <summary>The default for a window this tall (the same for every size today; see the type's remarks).</summary>
    public static float Automatic(int windowHeight) => 1f;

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
