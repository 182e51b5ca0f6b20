using System.Diagnostics;
using Raylib_cs;
using Scopeline.Engine;

namespace Scopeline.Desktop;

/// <summary>
/// The game window and its frame loop. One frame: window events (fullscreen toggle, screenshot key, overlay
/// key, focus, size) → host.Step with the real frame time (the renderer draws inside it) → frame-time overlay
/// → screenshot → present. While nobody plays the loop draws less often (see <see cref="DrawRate"/>).
/// Escape is left to the game as its back key; the close button ends the loop after one more frame.
/// All window calls stay on the thread that opened it.
/// </summary>
public sealed class DesktopApp : IDisposable
{
    readonly DesktopOptions options;
    readonly Action<string> log;
    bool open;
    bool everFocused;
    int appliedFrameRate = -1;
    readonly Stopwatch clock = Stopwatch.StartNew();
    double lastFrameStart = double.NaN, lastInput = double.NegativeInfinity;
    Scene? shownScene;
    double sceneSwitchMs = -1;

    public DesktopApp(DesktopOptions options, Action<string> log)
    {
        this.options = options;
        this.log = log;
        Overlay.Visible = options.ShowFrameTimes;
    }

    public RaylibInput Input { get; } = new();
    public RaylibRenderer? Renderer { get; private set; }
    public RaylibAudioDevice? Audio { get; private set; }

    /// <summary>Called after each frame is shown (benchmarks time frames here).</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>True once the last frame was written to <see cref="DesktopOptions.ScreenshotPath"/>.</summary>
    public bool LastShotWritten { get; private set; }

    /// <summary>Frames drawn so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The frame-time overlay (F3).</summary>
    public FrameOverlay Overlay { get; } = new();

    /// <summary>Milliseconds the last frame spent in the game's step and its drawing calls, before the present.</summary>
    public double LastWorkMs { get; private set; }

    /// <summary>Milliseconds the last present took (with any wait for the frame rate).</summary>
    public double LastPresentMs { get; private set; }

    /// <summary>Null when a window with an OpenGL 3.3 context can be opened here, else why not.</summary>
    public static string? WhyCannotOpen() => DisplayProbe.WhyNoDisplay() ?? GlProbe.WhyNoGl();

    /// <summary>
    /// Opens the window (and the audio device unless muted). Call <see cref="WhyCannotOpen"/> first. Returns null when
    /// the window is open with a usable OpenGL context, else why not: nothing else may be called then (the
    /// window library has no context to draw with), and the program should say so and end.
    /// </summary>
    public string? Open()
    {
        MallocTuning.KeepFrameBuffers();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(options.Multisample ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        GlProbe.ReleaseDisplay();
        // The display answered the probe, but the window or its GL context may still have failed (no GLX, too old a GL).
        if (!Raylib.IsWindowReady()) return "the window or its OpenGL context could not be created on this display (is OpenGL 3.3 with GLX available?)";
        open = true;
        if (GlVersion.WhyTooOld(GlVersion.Current()) is { } tooOld)
        {
            Dispose();
            return tooOld;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 240);
        if (options.Fullscreen) ToggleFullscreen();
        Renderer = new RaylibRenderer(options.AssetsDir, log) { RenderScaleOverride = options.RenderScale, DetailOverride = options.Detail, SmoothEdgesOverride = options.SmoothEdges };
        Audio = new RaylibAudioDevice(options.Mute, log);
        return null;
    }

    /// <summary>Attaches the window's input, drawing and sound to a host.</summary>
    public void Attach(EngineHost host)
    {
        host.InputSource = Input;
        host.Renderer = Renderer;
        if (Renderer is not null) host.SetService<Scopeline.Engine.UI.ITextMeasurer>(Renderer.Measurer);
        if (Renderer is not null) host.SetService<IRenderScaleReport>(Renderer);
        Audio?.Register(host);
        SetScreenSize(host);
    }

    /// <summary>The game's screen is the window, or one eye of it in the head-mounted viewer mode.</summary>
    static void SetScreenSize(EngineHost host)
    {
        int w = Raylib.GetRenderWidth();
        host.ScreenWidth = host.FindSystem<StereoView>() is { enabled: true } ? StereoView.EyeWidth(w) : w;
        host.ScreenHeight = Raylib.GetRenderHeight();
    }

    /// <summary>Runs frames until the window is closed, the game quits or the frame limit is reached.</summary>
    public void Run(EngineHost host)
    {
        bool closing = false;
        while (true)
        {
            if (Raylib.WindowShouldClose()) closing = true;
            bool takeShot = HandleWindowKeys();
            UpdateFocus(host);
            SetScreenSize(host);

            double start = clock.Elapsed.TotalMilliseconds;
            if (!double.IsNaN(lastFrameStart)) Overlay.Record(start - lastFrameStart, LastWorkMs);
            lastFrameStart = start;
            Raylib.BeginDrawing();
            host.Step(Raylib.GetFrameTime());
            FrameCount++;
            if (Input.SawInput) lastInput = start;
            ApplyFrameRate(host, start);
            if (Renderer is not null) Overlay.Draw(Renderer.Fonts.Font, Renderer, LastPresentMs);
            bool last = closing || host.QuitRequested || (options.Frames is int n && FrameCount >= n);
            if (takeShot) Screenshot.Capture(Screenshot.NextPath(options.DataDir, DateTime.Now), log);
            if (last && options.ScreenshotPath is not null) LastShotWritten = Screenshot.Capture(options.ScreenshotPath, log);
            double presentStart = clock.Elapsed.TotalMilliseconds;
            LastWorkMs = presentStart - start;
            Raylib.EndDrawing();
            LastPresentMs = clock.Elapsed.TotalMilliseconds - presentStart;
            NoteSceneSwitch(host, presentStart - start);
            AfterFrame?.Invoke();
            if (last) break;
        }
    }

    /// <summary>F11 and Alt+Enter toggle full screen; returns true when F12 asks for a screenshot.</summary>
    bool HandleWindowKeys()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter))) ToggleFullscreen();
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) Overlay.Visible = !Overlay.Visible;
        return Raylib.IsKeyPressed(KeyboardKey.F12);
    }

    static void ToggleFullscreen()
    {
        // Borderless full screen keeps the reported window size in step with the drawing size.
        Raylib.ToggleBorderlessWindowed();
    }

    void UpdateFocus(EngineHost host)
    {
        bool focused = Raylib.IsWindowFocused();
        if (focused) everFocused = true;
        // A window that never had focus (no window manager) has not lost it.
        if (!everFocused) return;
        if (focused != host.IsFocused)
        {
            if (!focused) Input.CancelFingers();
            host.NotifyFocus(focused);
        }
    }

    /// <summary>Paces the present of this frame: the game's rate, or a lower one while nobody plays.</summary>
    void ApplyFrameRate(EngineHost host, double now)
    {
        // A frame without triangles showed only canvases: a menu or a loading screen.
        bool showsWorld = Renderer is null || Renderer.Triangles > 0;
        int fps = DrawRate.For(host.TargetFrameRate, host.IsFocused, host.Time.timeScale == 0f, showsWorld, (now - lastInput) / 1000.0);
        if (fps == appliedFrameRate) return;
        appliedFrameRate = fps;
        Raylib.SetTargetFPS(fps > 0 ? fps : 0);
    }

    /// <summary>
    /// One log line when a new scene has shown its first frame: how long its loading frame took and how long
    /// after the program started it appeared (start-up figures come from here).
    /// </summary>
    void NoteSceneSwitch(EngineHost host, double frameWorkMs)
    {
        if (sceneSwitchMs >= 0)
        {
            double sinceStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            log(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"scene '{host.ActiveScene.name}' shown: its loading frame took {sceneSwitchMs:0} ms, first frame {sinceStart:0} ms after the program started"));
            sceneSwitchMs = -1;
        }
        var scene = host.ActiveScene;
        if (ReferenceEquals(scene, shownScene)) return;
        shownScene = scene;
        sceneSwitchMs = frameWorkMs;
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        Audio?.Dispose();
        Renderer?.Dispose();
        Raylib.CloseWindow();
    }
}
