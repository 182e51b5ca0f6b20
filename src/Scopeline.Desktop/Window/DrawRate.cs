namespace Scopeline.Desktop;

/// <summary>
/// How often the window draws. While nobody plays (the game paused, a screen without a 3D view, the window
/// not focused) it draws less often, so it does not keep the machine's cores busy; any input brings the full
/// rate back at once and keeps it for a while.
/// </summary>
public static class DrawRate
{
    /// <summary>Frames per second while paused or on a screen of canvases only.</summary>
    public const int Quiet = 30;
    /// <summary>Frames per second while another window has the focus.</summary>
    public const int Unfocused = 15;
    /// <summary>Seconds of full rate after the last input.</summary>
    public const double AfterInput = 1.0;

    /// <summary>
    /// The frame rate to draw at: <paramref name="target"/> is the game's own (0: as fast as possible).
    /// </summary>
    public static int For(int target, bool focused, bool paused, bool showsWorld, double secondsSinceInput)
    {
        if (secondsSinceInput < AfterInput) return target;
        int cap = !focused ? Unfocused : paused || !showsWorld ? Quiet : 0;
        if (cap == 0) return target;
        return target <= 0 ? cap : Math.Min(target, cap);
    }
}
