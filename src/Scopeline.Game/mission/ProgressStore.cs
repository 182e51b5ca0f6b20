using System.Globalization;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// The rules that several screens share over the progress keys: the first-run values, the energy spent by
/// mission starts, the unlock key of the next mission, the full-screen advert pacing and the text form of
/// the energy due time.
/// </summary>
public static class ProgressStore
{
    /// <summary>Energy units a full bar holds.</summary>
    public const int MaxEnergy = 5;
    /// <summary>Mission starts that take one unit of energy.</summary>
    public const int StartsPerEnergyUnit = 7;
    /// <summary>Minutes until the next energy unit is due.</summary>
    public const float EnergyRefillMinutes = 5f;

    /// <summary>First-run values written by the boot scene; nothing is written once "InitGame" exists.</summary>
    public static void WriteFirstRunValues()
    {
        Debug.Log("Checking first-run values");
        WriteFirstRunList();
        Debug.Log("First-run values checked");
    }

    /// <summary>
    /// First-run values written when the level map initialises: "ClickedMsn" is forced to at least 1 every
    /// time; on a fresh store it is written again ahead of the list and "activeguns" = "1" after it.
    /// </summary>
    public static void WriteLevelSelectionFirstRunValues()
    {
        if (Settings.GetInt(ProgressKeys.ClickedMsn) <= 0) Settings.SetInt(ProgressKeys.ClickedMsn, 1);
        if (Settings.HasKey(ProgressKeys.InitGame)) return;
        Settings.SetInt(ProgressKeys.ClickedMsn, 1);
        WriteFirstRunList();
        Settings.SetString(ProgressKeys.ActiveGuns, "1");
    }

    static void WriteFirstRunList()
    {
        if (Settings.HasKey(ProgressKeys.InitGame)) return;
        Settings.SetInt(ProgressKeys.InitGame, 1);
        Settings.SetInt(ProgressKeys.CurrentLevel, 1);
        Settings.SetInt(ProgressKeys.Music, 1);
        Settings.SetInt(ProgressKeys.SFX, 1);
        Settings.SetInt(ProgressKeys.LevelKey(1), 1);
        Settings.SetInt(ProgressKeys.Energy, MaxEnergy);
        Settings.SetInt(ProgressKeys.RemainingTime, 600);
        SetEnergyTime(EnergyRefillMinutes);
        Settings.SetInt(ProgressKeys.GunSelected, 1);
    }

    /// <summary>Counts one mission start; every seventh start takes one unit of energy.</summary>
    public static void SpendEnergyForStart()
    {
        int count = Settings.GetInt(ProgressKeys.EnergyCount) + 1;
        if (count >= StartsPerEnergyUnit)
        {
            Settings.SetInt(ProgressKeys.Energy, Settings.GetInt(ProgressKeys.Energy) - 1);
            count = 0;
        }
        Settings.SetInt(ProgressKeys.EnergyCount, count);
    }

    /// <summary>The level map accepts a start with at least one unit of energy.</summary>
    public static bool CanStartFromMap() => Settings.GetInt(ProgressKeys.Energy) >= 1;

    /// <summary>"Retry" and "Next" are refused while the energy is 0 or below.</summary>
    public static bool CanRestart() => Settings.GetInt(ProgressKeys.Energy) > 0;

    /// <summary>
    /// Global number of the mission after the one just won: "CurrentLevel" + 1 plus the last mission number
    /// of the environment before the selected one (<paramref name="maxLevelsIn1"/>, cumulative per environment).
    /// </summary>
    public static int NextMissionNumber(int[] maxLevelsIn1)
    {
        int environment = Settings.GetInt(ProgressKeys.EnvironmentSelected);
        // Environment 0, and any value outside the table, adds nothing.
        int offset = environment >= 1 && environment <= maxLevelsIn1.Length ? maxLevelsIn1[environment - 1] : 0;
        return Settings.GetInt(ProgressKeys.CurrentLevel) + 1 + offset;
    }

    /// <summary>Unlocks the next mission after a success.</summary>
    public static void UnlockNextMission(int[] maxLevelsIn1) => Settings.SetInt(ProgressKeys.LevelKey(NextMissionNumber(maxLevelsIn1)), 1);

    /// <summary>Counts a success; true when a full-screen advert is due (every second success).</summary>
    public static bool CountSuccessForAdvert()
    {
        int n = Settings.GetInt(ProgressKeys.FullLevel);
        Settings.SetInt(ProgressKeys.FullLevel, n + 1);
        if (n != 1) return false;
        Settings.SetInt(ProgressKeys.FullLevel, 0);
        return true;
    }

    /// <summary>Rifle <paramref name="id"/> is owned when its identifier occurs in "activeguns".</summary>
    public static bool OwnsGun(string id) => Settings.GetString(ProgressKeys.ActiveGuns).Contains(id, StringComparison.Ordinal);

    /// <summary>The culture's default date-time text (short date, long time), as the refill clock reads it back.</summary>
    public static string FormatEnergyTime(DateTime time) => time.ToString(LocalClock.Culture);

    /// <summary>Writes "EnergyTime" = local now + <paramref name="minutes"/>.</summary>
    public static void SetEnergyTime(float minutes) =>
        Settings.SetString(ProgressKeys.EnergyTime, FormatEnergyTime(LocalClock.Now.AddMinutes(minutes)));

    /// <summary>
    /// The stored due time. A text that no longer parses (the culture changed since it was written) or that
    /// is missing counts as due now: the current time is written back, so the clock goes on from there.
    /// </summary>
    public static DateTime GetEnergyTime()
    {
        string text = Settings.GetString(ProgressKeys.EnergyTime);
        if (DateTime.TryParse(text, LocalClock.Culture, DateTimeStyles.None, out var due)) return due;
        var now = LocalClock.Now;
        Settings.SetString(ProgressKeys.EnergyTime, FormatEnergyTime(now));
        return now;
    }
}
