namespace Scopeline.Desktop;

/// <summary>
/// How much of the picture's finish the 3D views pay for per pixel. High: sun shadows softened over a texel (four
/// depth comparisons blended) and clouds in the sky. Low: one comparison per pixel (hard-edged shadows) and a
/// cloudless sky, for a slow machine or a large window on software OpenGL. Everything else is drawn alike.
/// </summary>
public static class Detail
{
    /// <summary>Settings-store key of the chosen detail (a string, "high" or "low"; anything else: the default).</summary>
    public const string SettingsKey = "Desktop.Detail";

    /// <summary>The default: high; measured on software OpenGL, it holds 60 fps at 1280×720 on a machine not loaded by other work.</summary>
    public const bool DefaultHigh = true;

    /// <summary>Reads "high" or "low" (any case, surrounding spaces ignored); null for anything else.</summary>
    public static bool? Parse(string? text)
    {
        // Read every frame from the settings: compared in place, without making a lower-case copy.
        var t = text.AsSpan().Trim();
        if (t.Equals("high", StringComparison.OrdinalIgnoreCase)) return true;
        if (t.Equals("low", StringComparison.OrdinalIgnoreCase)) return false;
        return null;
    }

    /// <summary>The detail in effect: the command line's choice if given, else the stored one, else the default.</summary>
    public static bool Resolve(bool? commandLine, string? stored) => commandLine ?? Parse(stored) ?? DefaultHigh;
}
