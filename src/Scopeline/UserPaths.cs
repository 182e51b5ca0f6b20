namespace Scopeline;

/// <summary>Per-user folders: the settings store under the config home, logs and screenshots under the data home.</summary>
public static class UserPaths
{
    public static string ConfigDir(string? overridePath) => overridePath ?? Path.Combine(XdgHome("XDG_CONFIG_HOME", ".config"), "scopeline");
    public static string DataDir(string? overridePath) => overridePath ?? Path.Combine(XdgHome("XDG_DATA_HOME", Path.Combine(".local", "share")), "scopeline");

    static string XdgHome(string variable, string fallback)
    {
        var v = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(v) && Path.IsPathRooted(v)) return v;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Path.GetTempPath();
        return Path.Combine(home, fallback);
    }
}
