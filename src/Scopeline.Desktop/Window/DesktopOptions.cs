namespace Scopeline.Desktop;

/// <summary>How the window starts and when the run ends.</summary>
public sealed class DesktopOptions
{
    public string Title { get; init; } = "Scopeline";
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    /// <summary>No audio device is opened.</summary>
    public bool Mute { get; init; }
    /// <summary>Quit after this many frames (null: until closed).</summary>
    public int? Frames { get; init; }
    /// <summary>The last frame is written to this PNG file.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>Folder for screenshots taken with F12.</summary>
    public string DataDir { get; init; } = ".";
    /// <summary>Smooth edges by 4× multisampling (about 2 ms a frame more on software OpenGL at 1280×720; off by default).</summary>
    public bool Multisample { get; init; }
    /// <summary>Share of the window's pixels the 3D views draw (0.25 to 1); null: the stored setting, else the window's default.</summary>
    public float? RenderScale { get; init; }
    /// <summary>Detail for this run (true: high, false: low); null: the stored setting, else the default.</summary>
    public bool? Detail { get; init; }
    /// <summary>Edge smoothing of the 3D view for this run; null: the stored setting, else the default (off).</summary>
    public bool? SmoothEdges { get; init; }
    /// <summary>The frame-time overlay shows from the start (F3 switches it).</summary>
    public bool ShowFrameTimes { get; init; }
    /// <summary>Folder holding fonts/ (the game's TTF files).</summary>
    public string AssetsDir { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");
}
