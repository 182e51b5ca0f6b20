/*
 * Turns the program's arguments into a checked LaunchOptions record. Build puts the shared static
 * options on a root command, and Parse reads their values back through those same option objects,
 * so it needs a root that came from Build. Values pass three stages: the library's parse with
 * WholeNumber for the integers, then the conversion of the text options, then Validate for ranges
 * and combinations. Parse hands back either a record and a null error, or null and a message for
 * the user; the first stage that fails ends the work.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Scopeline;

/// <summary>The parsed command line.</summary>
public sealed record LaunchOptions
{
    /// <summary>
    /// Neither flag given leaves both this and Fullscreen false; Validate refuses both together.
    /// </summary>
    public bool Windowed { get; init; }
    public bool Fullscreen { get; init; }
    /// <summary>
    /// Null means the option was not given, which the range tests in Validate let through; the same
    /// holds for the other nullable numbers here.
    /// </summary>
    public int? Width { get; init; }
    public int? Height { get; init; }
    public bool Mute { get; init; }
    public string? ConfigDir { get; init; }
    public string? DataDir { get; init; }
    public string? Scene { get; init; }
    public int? Level { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public int? Seed { get; init; }
    public bool Headless { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>
    /// Null when not given, otherwise either the RenderScale.Auto marker or a share from 0.25 to 1.
    /// Test for the marker with IsAuto before using it as a number.
    /// </summary>
    public float? RenderScale { get; init; }
    /// <summary>--detail: true for high, false for low; null when not given.</summary>
    public bool? Detail { get; init; }
    /// <summary>--smooth-edges: true for on, false for off; null when not given.</summary>
    public bool? SmoothEdges { get; init; }
    public bool FrameTimes { get; init; }
    /// <summary>"mouse" (mouse-look) or "touch" (the touch-style HUD); stored as the desktop's control setting.</summary>
    public string? Controls { get; init; }
    /// <summary>How the local sponsored break behaves: "none", "ok" or "fail".</summary>
    public string Ads { get; init; } = "ok";
    /// <summary>What the test store's "Buy" ends in: "ok", "cancel" or "fail".</summary>
    public string Store { get; init; } = "ok";
    /// <summary>Shows the developer controls on the level map.</summary>
    public bool Dev { get; init; }
    /// <summary>Runs in the head-mounted viewer mode for this run (else the stored setting decides).</summary>
    public bool Cardboard { get; init; }
}

/// <summary>Options of the executable, parsed with System.CommandLine.</summary>
public static class CommandLineOptions
{
    /// <summary>
    /// These objects are both the definitions and the keys Parse reads values with. A new option
    /// needs its field here, a place in the array in Build and a line in Parse.
    /// </summary>
    static readonly Option<bool> windowed = new("--windowed") { Description = "Start in a window (the default)" };
    static readonly Option<bool> fullscreen = new("--fullscreen") { Description = "Start full screen" };
    static readonly Option<int?> width = new("--width") { Description = "Window width in pixels (320 to 7680)" };
    static readonly Option<int?> height = new("--height") { Description = "Window height in pixels (240 to 4320)" };
    static readonly Option<bool> mute = new("--mute") { Description = "No sound" };
    static readonly Option<string?> configDir = new("--config-dir") { Description = "Folder of the settings store (default: $XDG_CONFIG_HOME/scopeline)" };
    static readonly Option<string?> dataDir = new("--data-dir") { Description = "Folder of logs and screenshots (default: $XDG_DATA_HOME/scopeline)" };
    static readonly Option<string?> scene = new("--scene") { Description = "Scene to open instead of the boot scene" };
    static readonly Option<int?> level = new("--level") { Description = "Level of the environment to play (1 to its number of missions)" };
    static readonly Option<int?> frames = new("--frames") { Description = "Quit after this many frames" };
    static readonly Option<string?> screenshot = new("--screenshot") { Description = "Write the last frame to this PNG file" };
    static readonly Option<int?> seed = new("--seed") { Description = "Seed of the random numbers" };
    static readonly Option<bool> headless = new("--headless") { Description = "Run without a window" };
    static readonly Option<bool> autoplay = new("--autoplay") { Description = "The bot plays the level (headless: prints one result line)" };
    static readonly Option<bool> frameTimes = new("--frame-times") { Description = "Show the frame-time overlay from the start (F3 switches it)" };
    /// <summary>
    /// Text rather than a number because the word "auto" is accepted too; Parse does the
    /// conversion.
    /// </summary>
    static readonly Option<string?> renderScale = new("--render-scale") { Description = "Share of the window's pixels the 3D view draws, 0.25 to 1, or auto (lowered while frames run long); default: the stored setting, else 1" };
    static readonly Option<string?> detail = new("--detail") { Description = "Picture detail for this run: high (soft shadows, clouds) or low (hard shadows, no clouds; cheaper on a slow machine); default: the stored setting, else high" };
    static readonly Option<string?> smoothEdges = new("--smooth-edges") { Description = "Smooth the stair-steps along edges in the 3D view for this run: on or off (default: the stored setting, else off)" };
    static readonly Option<string?> controls = new("--controls") { Description = "Control scheme, kept as the setting: mouse (mouse-look, the default) or touch (drag, slider and FIRE button)" };
    /// <summary>
    /// The factory supplies "ok" when the option is absent, so Validate can demand one of the three
    /// words without a case for null.
    /// </summary>
    static readonly Option<string> ads = new("--ads") { Description = "Sponsored breaks (the local video adverts): none (nothing to show), ok (they play), fail (they fail to show)", DefaultValueFactory = _ => "ok" };
    static readonly Option<bool> dev = new("--dev") { Description = "Show the developer controls on the level map (unlock missions, restart the tutorial)" };
    static readonly Option<bool> cardboard = new("--cardboard") { Description = "Head-mounted viewer mode for this run: both eyes side by side, the mouse is the head, gaze buttons (default: the stored setting Desktop.Cardboard)" };
    static readonly Option<string> store = new("--store") { Description = "The test store's Buy button: ok (coins arrive), cancel (as if backed out), fail (payment declined)", DefaultValueFactory = _ => "ok" };

    /// <summary>The command; <paramref name="sceneNames"/> are listed in the help of <c>--scene</c>.</summary>
    public static RootCommand Build(IEnumerable<string>? sceneNames = null)
    {
        // This changes the shared static option, so the names stay in its help text for later
        // calls, even ones that pass no names.
        if (sceneNames is not null) scene.Description = "Scene to open instead of the boot scene: " + string.Join(", ", sceneNames);
        var root = new RootCommand("Scopeline: a sniper mission game.");
        // Only options in this array are recognised on the command line; a field left out of it
        // would make its own switch a parse error.
        foreach (var o in new Option[] { windowed, fullscreen, width, height, mute, configDir, dataDir, scene, level, frames, screenshot, seed, headless, autoplay, controls, ads, store, renderScale, detail, smoothEdges, frameTimes, cardboard, dev })
            root.Options.Add(o);
        // Replaces the library's own integer conversion, so the five number options share one
        // strict format and one wording of the error.
        foreach (var o in new[] { width, height, level, frames, seed })
            o.CustomParser = WholeNumber;
        return root;
    }

    /// <summary>The program's version, as --version prints it.</summary>
    public static string Version =>
        typeof(CommandLineOptions).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyInformationalVersionAttribute), false)
            is [System.Reflection.AssemblyInformationalVersionAttribute v, ..] ? v.InformationalVersion : "unknown";

    /// <summary>
    /// Reads one whole number in the invariant culture. Only a leading sign is allowed around the
    /// digits: "-5" gives -5, which suits --seed and is left to Validate for the others, while
    /// "1,000", "12.5" and " 7" are refused.
    /// </summary>
    static int? WholeNumber(ArgumentResult r)
    {
        if (r.Tokens.Count == 0) return null;
        string text = r.Tokens[0].Value;
        // A number too large for an int, such as 99999999999, fails here as well and gets the same
        // message as a word.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)) return value;
        string name = r.Parent is OptionResult o ? o.Option.Name : "the value";
        // The recorded error is what stops the run: Parse sees it in the result's error list and
        // gives up before the null returned below could pass for "not given".
        r.AddError($"{name} expected a whole number (got '{text}')");
        return null;
    }

    /// <summary>Parses; on error returns null and a message for the user.</summary>
    public static LaunchOptions? Parse(RootCommand root, string[] args, out string? error)
    {
        var r = root.Parse(args);
        // Must come before any value is read, since a value that failed to convert has nothing
        // usable to return. All the library's messages are joined, one per line, whereas the later
        // checks report only the first problem.
        if (r.Errors.Count > 0)
        {
            error = string.Join(Environment.NewLine, r.Errors.Select(e => e.Message));
            return null;
        }
        // RenderScale, Detail and SmoothEdges are missing here because they start as text; each is
        // added below through a "with" copy once its text has been understood.
        var o = new LaunchOptions
        {
            Windowed = r.GetValue(windowed),
            Fullscreen = r.GetValue(fullscreen),
            Width = r.GetValue(width),
            Height = r.GetValue(height),
            Mute = r.GetValue(mute),
            ConfigDir = r.GetValue(configDir),
            DataDir = r.GetValue(dataDir),
            Scene = r.GetValue(scene),
            Level = r.GetValue(level),
            Frames = r.GetValue(frames),
            Screenshot = r.GetValue(screenshot),
            Seed = r.GetValue(seed),
            Headless = r.GetValue(headless),
            Autoplay = r.GetValue(autoplay),
            FrameTimes = r.GetValue(frameTimes),
            Controls = r.GetValue(controls),
            Ads = r.GetValue(ads) ?? "ok",
            Store = r.GetValue(store) ?? "ok",
            Dev = r.GetValue(dev),
            Cardboard = r.GetValue(cardboard),
        };
        // Parsed here with the invariant culture: "0.75" means the same under every locale.
        string? scaleText = r.GetValue(renderScale);
        if (scaleText is not null && scaleText.Trim().Equals("auto", StringComparison.OrdinalIgnoreCase))
            o = o with { RenderScale = Scopeline.Desktop.RenderScale.Auto };
        else if (scaleText is not null)
        {
            // NumberStyles.Float takes no thousands separators, so "0,75" is an error instead of
            // being read as 75.
            if (!float.TryParse(scaleText, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float scale))
            {
                error = $"--render-scale must be a number between 0.25 and 1, or auto (got {scaleText})";
                return null;
            }
            // A negative number is no scale (only the word asks for the automatic one).
            if (scale < 0f)
            {
                // Refused here and not left to Validate, because Validate lets through whatever
                // IsAuto accepts and can no longer tell a typed number from the word.
                error = $"--render-scale must be between 0.25 and 1, or auto (got {scaleText})";
                return null;
            }
            o = o with { RenderScale = scale };
        }
        string? detailText = r.GetValue(detail);
        if (detailText is not null)
        {
            // Detail.Parse decides which words count; a result that holds no bool is an error, so
            // a null Detail in the record keeps meaning "not given".
            if (Scopeline.Desktop.Detail.Parse(detailText) is not bool high)
            {
                error = $"--detail must be high or low (got {detailText})";
                return null;
            }
            o = o with { Detail = high };
        }
        string? smoothText = r.GetValue(smoothEdges);
        if (smoothText is not null)
        {
            // Compared exactly, so "On" is refused. That leaves just two possible texts, and the
            // equality test below needs no third case.
            if (smoothText is not ("on" or "off"))
            {
                error = $"--smooth-edges must be on or off (got {smoothText})";
                return null;
            }
            o = o with { SmoothEdges = smoothText == "on" };
        }
        // Runs last so that it sees the converted render scale. A bad text option is therefore
        // reported ahead of a bad range: "--width 10 --detail x" complains about --detail.
        error = Validate(o);
        return error is null ? o : null;
    }

    /// <summary>
    /// Returns the message of the first rule broken, or null when all hold. The order of the tests
    /// decides which message the user sees when several are broken.
    /// </summary>
    static string? Validate(LaunchOptions o)
    {
        // A null width matches neither side of the pattern and passes. The limits themselves are
        // allowed: 320 is accepted, 319 is not.
        if (o.Width is < 320 or > 7680) return $"--width must be between 320 and 7680 (got {o.Width})";
        if (o.Height is < 240 or > 4320) return $"--height must be between 240 and 4320 (got {o.Height})";
        if (o.Frames is < 1) return $"--frames must be 1 or more (got {o.Frames})";
        // Only the lower limit is tested; the number of missions depends on the scene, which is
        // not looked up here.
        if (o.Level is < 1) return $"--level must be 1 or more (got {o.Level})";
        // The range is written as a negated "inside" test so that NaN, which fails both
        // comparisons, counts as outside; "s < 0.25f || s > 1f" would let it through.
        if (o.RenderScale is float s && !Scopeline.Desktop.RenderScale.IsAuto(s) && !(s >= 0.25f && s <= 1f)) return $"--render-scale must be between 0.25 and 1 (got {s.ToString(System.Globalization.CultureInfo.InvariantCulture)})";
        if (o.Windowed && o.Fullscreen) return "--windowed and --fullscreen exclude each other";
        if (o.Screenshot is not null && o.Headless) return "--screenshot needs a window (leave out --headless)";
        // Null means the option was absent and is fine; an empty or blank text was typed and is
        // refused.
        if (o.ConfigDir is not null && string.IsNullOrWhiteSpace(o.ConfigDir)) return "--config-dir needs a folder (got an empty value)";
        if (o.DataDir is not null && string.IsNullOrWhiteSpace(o.DataDir)) return "--data-dir needs a folder (got an empty value)";
        if (o.Controls is not null and not ("mouse" or "touch")) return $"--controls must be mouse or touch (got {o.Controls})";
        if (o.Ads is not ("none" or "ok" or "fail")) return $"--ads must be none, ok or fail (got {o.Ads})";
        if (o.Store is not ("ok" or "cancel" or "fail")) return $"--store must be ok, cancel or fail (got {o.Store})";
        // Keep this last: it returns the screenshot's own result, so a rule added below it would
        // be skipped whenever --screenshot is given.
        if (o.Screenshot is not null) return ValidateScreenshot(o.Screenshot);
        return null;
    }

    /// <summary>The last frame is written as PNG, to a file: a folder, an empty path or another format is refused now, not after the run.</summary>
    static string? ValidateScreenshot(string path)
    {
        // Tested first for the sake of the message: an empty path also has no extension and would
        // otherwise be reported as a wrong format.
        if (string.IsNullOrWhiteSpace(path)) return "--screenshot needs a file path (got an empty value)";
        // A trailing separator marks a folder even if it does not exist yet, and Directory.Exists
        // catches an existing one written without it, including a folder named "shots.png".
        if (path.EndsWith('/') || path.EndsWith(Path.DirectorySeparatorChar) || Directory.Exists(path))
            return $"--screenshot must name a file, not a folder (got '{path}')";
        // The case of the extension is ignored, so "last.PNG" passes; "last.jpg" and "last" do
        // not.
        if (!string.Equals(Path.GetExtension(path), ".png", StringComparison.OrdinalIgnoreCase))
            return $"--screenshot writes PNG files only: give a path ending in .png (got '{path}')";
        return null;
    }
}
