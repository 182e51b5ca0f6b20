using System.Globalization;

namespace Scopeline.Engine;

/// <summary>Size of the drawable area in pixels.</summary>
public static class Screen
{
    public static int width => EngineHost.Current.ScreenWidth;
    public static int height => EngineHost.Current.ScreenHeight;
}

/// <summary>Application-wide switches of the running host.</summary>
public static class Application
{
    /// <summary>The desktop caps the frame rate at this; headless ignores it.</summary>
    public static int targetFrameRate
    {
        get => EngineHost.Current.TargetFrameRate;
        set => EngineHost.Current.TargetFrameRate = value;
    }

    public static bool isPlaying => EngineHost.CurrentOrNull is { IsRunning: true };

    /// <summary>Ends the run loop after the current frame; the quitting hooks run first.</summary>
    public static void Quit() => EngineHost.Current.RequestQuit();

    public static bool isFocused => EngineHost.Current.IsFocused;
}

/// <summary>Local date and time, with an injectable clock and culture (tests pin both).</summary>
public static class LocalClock
{
    /// <summary>"Now" as local date-time.</summary>
    public static DateTime Now => EngineHost.Current.Now();

    /// <summary>The culture used for the game's default text conversions.</summary>
    public static CultureInfo Culture => CultureInfo.CurrentCulture;
}
