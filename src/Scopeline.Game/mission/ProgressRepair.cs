using System.Globalization;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// Brings loaded progress back into the ranges the game works with, once, as the settings file is read: a
/// hand-edited or damaged value (energy -5, coins -1000, a start count that would wrap, an environment the map
/// does not have) is clamped to its nearest valid value and the repair is logged. Keys without a known range
/// and keys that are absent are left alone.
/// </summary>
public static class ProgressRepair
{
    /// <summary>Environments on the level map.</summary>
    public const int EnvironmentCount = 6;
    /// <summary>Missions in the largest environment.</summary>
    public const int MaxMissionsInEnvironment = 16;

    /// <summary>Each integer key with its valid range.</summary>
    public static readonly IReadOnlyList<(string key, int min, int max)> Ranges =
    [
        (ProgressKeys.Energy, 0, ProgressStore.MaxEnergy),
        (ProgressKeys.EnergyCount, 0, ProgressStore.StartsPerEnergyUnit - 1),
        (ProgressKeys.EarnedCoins, 0, int.MaxValue),
        (ProgressKeys.CurrentLevel, 1, MaxMissionsInEnvironment),
        (ProgressKeys.EnvironmentSelected, 0, EnvironmentCount - 1),
        (ProgressKeys.ClickedMsn, 1, int.MaxValue),
        (ProgressKeys.GunSelected, 1, 2),
        (ProgressKeys.Music, 0, 1),
        (ProgressKeys.SFX, 0, 1),
        (ProgressKeys.Controls, 0, 1),
        (ProgressKeys.Gun2TrailEnabled, 0, 1),
        (ProgressKeys.Gun2Unlocked, 0, 1),
        (ProgressKeys.IsTrainingOn, 0, 1),
        (ProgressKeys.FullLevel, 0, 1),
        (ProgressKeys.OneTimeTu, 0, 2),
        (ProgressKeys.TutorialSegements, 0, 3),
    ];

    /// <summary>Clamps every known key of <paramref name="store"/>; returns how many were repaired.</summary>
    public static int Apply(SettingsStore store, Action<string> log)
    {
        int repaired = 0;
        foreach (var (key, min, max) in Ranges)
            if (store.HasKey(key)) repaired += Clamp(store, key, min, max, log);
        // Unlock flags "Level1", "Level2", ...: 0 or 1.
        var unlockKeys = new List<string>();
        foreach (var kv in store.Entries)
            if (kv.Value is int && IsUnlockKey(kv.Key)) unlockKeys.Add(kv.Key);
        foreach (var key in unlockKeys) repaired += Clamp(store, key, 0, 1, log);
        return repaired;
    }

    static bool IsUnlockKey(string key)
    {
        if (key.Length <= ProgressKeys.LevelPrefix.Length || !key.StartsWith(ProgressKeys.LevelPrefix, StringComparison.Ordinal)) return false;
        for (int i = ProgressKeys.LevelPrefix.Length; i < key.Length; i++)
            if (!char.IsAsciiDigit(key[i])) return false;
        return true;
    }

    static int Clamp(SettingsStore store, string key, int min, int max, Action<string> log)
    {
        int value = store.GetInt(key, min);
        int fixedValue = Math.Clamp(value, min, max);
        if (fixedValue == value) return 0;
        store.SetInt(key, fixedValue);
        log(string.Create(CultureInfo.InvariantCulture, $"progress value '{key}' was {value}, outside {min}..{max}; it is now {fixedValue}"));
        return 1;
    }
}
