namespace Scopeline.Desktop.Tests;

/// <summary>
/// A test that opens the real window under a virtual X screen. It is skipped, with the reason shown, when
/// xvfb-run (or, for input tests, xdotool) is not installed; decided when the tests are discovered.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute(bool needsInputDriver = false)
    {
        if (!Tools.Has("xvfb-run")) Skip = "xvfb-run is not installed, so no X server can be started (install xvfb and xauth)";
        else if (!Tools.Has("xauth")) Skip = "xauth is not installed, which xvfb-run needs";
        else if (needsInputDriver && !Tools.Has("xdotool")) Skip = "xdotool is not installed, so no input can be sent to the window";
    }
}

/// <summary>A table of window tests, skipped like <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!Tools.Has("xvfb-run")) Skip = "xvfb-run is not installed, so no X server can be started (install xvfb and xauth)";
        else if (!Tools.Has("xauth")) Skip = "xauth is not installed, which xvfb-run needs";
    }
}

static class Tools
{
    public static bool Has(string command)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
            if (File.Exists(Path.Combine(dir, command))) return true;
        return false;
    }
}

/// <summary>Window tests share one collection: one window at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "window";
}
