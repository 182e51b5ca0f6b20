namespace Scopeline;

/// <summary>
/// Per-user folders: the settings store under the config home, logs and screenshots under the data home. There is
/// no fallback to a shared folder such as /tmp: another user could plant files there. Without a usable home the
/// game says which folder it could not use and does not start.
/// </summary>
public static class UserPaths
{
    /// <summary>The settings folder, or null with <paramref name="problem"/> saying why there is none.</summary>
    public static string? ConfigDir(string? overridePath, out string? problem)
    {
        problem = null;
        return overridePath ?? Under(XdgHome("XDG_CONFIG_HOME", ".config", out problem));
    }

    /// <summary>The folder of logs and screenshots, or null with <paramref name="problem"/> saying why there is none.</summary>
    public static string? DataDir(string? overridePath, out string? problem)
    {
        problem = null;
        return overridePath ?? Under(XdgHome("XDG_DATA_HOME", Path.Combine(".local", "share"), out problem));
    }

    static string? Under(string? home) => home is null ? null : Path.Combine(home, "scopeline");

    static string? XdgHome(string variable, string fallback, out string? problem)
    {
        problem = null;
        var v = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(v) && Path.IsPathRooted(v)) return v;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (!string.IsNullOrEmpty(home) && Path.IsPathRooted(home) && Directory.Exists(home)) return Path.Combine(home, fallback);
        // The folder lookup answers "" for a home that does not exist; the message names what HOME says.
        string? homeVariable = Environment.GetEnvironmentVariable("HOME");
        string shown = !string.IsNullOrEmpty(home) ? home : !string.IsNullOrEmpty(homeVariable) ? homeVariable + ", which does not exist" : "not set";
        problem = $"there is no usable home folder for {Path.Combine("~", fallback)} (home is {shown}): set HOME or {variable}, "
            + "or pass --config-dir and --data-dir";
        return null;
    }
}
