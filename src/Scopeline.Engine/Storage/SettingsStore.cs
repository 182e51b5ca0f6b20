namespace Scopeline.Engine;

/// <summary>
/// The persistent key-value settings store: 32-bit integers, floats and strings under case-sensitive keys.
/// Missing keys (or a read of the wrong type) give 0, 0 or "". There is no delete. A float must be finite: the
/// file cannot hold an infinity or a NaN, so <see cref="SetFloat"/> refuses one.
/// This instance keeps values in memory; the host persists it through a settings file when one is given.
/// </summary>
public sealed class SettingsStore
{
    internal readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    // Keys written since the file writer last took the changes.
    readonly HashSet<string> changed = new(StringComparer.Ordinal);

    /// <summary>Bumped on every write; the file writer compares it.</summary>
    public long Version { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);
    /// <exception cref="ArgumentOutOfRangeException">The value is infinite or NaN; the store is left as it was.</exception>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"setting '{key}' must be a finite number");
        Set(key, value);
    }
    public void SetString(string key, string value) => Set(key, value ?? "");

    void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        changed.Add(key);
        Version++;
    }

    /// <summary>Moves the keys written since the last call, with their values, into <paramref name="into"/>.</summary>
    internal void TakeChanges(List<KeyValuePair<string, object>> into)
    {
        foreach (var key in changed) into.Add(new(key, values[key]));
        changed.Clear();
    }

    /// <summary>Every key with its value (int, float or string), for saving and inspection.</summary>
    public IEnumerable<KeyValuePair<string, object>> Entries => values;

    /// <summary>Replaces the contents (used when loading a file); does not count as a change.</summary>
    internal void Load(IEnumerable<KeyValuePair<string, object>> entries)
    {
        values.Clear();
        changed.Clear();
        foreach (var kv in entries) values[kv.Key] = kv.Value;
    }
}

/// <summary>The settings store of the running host.</summary>
public static class Settings
{
    static SettingsStore S => EngineHost.Current.Settings;
    public static bool HasKey(string key) => S.HasKey(key);
    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static void SetString(string key, string value) => S.SetString(key, value);
}
