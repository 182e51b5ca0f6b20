/*
 * Checks the saved player progress that ProgressStore keeps in the host's settings: first-run
 * values, energy, mission unlocks, advert counting, gun ownership and the energy due time.
 * ProgressStore is static, so each test first creates a host through NewHost, which makes its
 * engine current, then calls the store and reads the keys back from host.Settings. Tests that
 * depend on date text also pin the culture with CultureScope, which restores the earlier one on
 * disposal.
 */
using System.Globalization;
using Scopeline.Engine;

namespace Scopeline.Game.Tests.Mission;

public class ProgressStoreTests
{
    /// <summary>
    /// Has no fraction of a second, because the due time is stored as culture text that would drop
    /// it and break the equality checks.
    /// </summary>
    static readonly DateTime Now = new(2026, 12, 23, 15, 20, 5);

    /// <summary>
    /// Without a clock argument the host's time stands still at Now, which lets tests compare due
    /// times exactly.
    /// </summary>
    static HeadlessHost NewHost(Func<DateTime>? clock = null)
    {
        var host = new HeadlessHost(new HostOptions { Clock = clock ?? (() => Now) });
        host.Engine.MakeCurrent();
        return host;
    }

    /// <summary>
    /// Copies the entries, so a snapshot taken before a call keeps the old values while the store
    /// changes.
    /// </summary>
    static Dictionary<string, object> Snapshot(SettingsStore s) => s.Entries.ToDictionary(e => e.Key, e => e.Value);

    [Fact]
    public void AFreshInstallReachesTheMapWithItsFirstRunValues()
    {
        using var _ = new CultureScope("en-US");
        using var host = NewHost();
        ProgressStore.WriteFirstRunValues();
        ProgressStore.WriteLevelSelectionFirstRunValues();
        var s = host.Settings;
        Assert.Equal(1, s.GetInt("InitGame"));
        Assert.Equal(1, s.GetInt("CurrentLevel"));
        Assert.Equal(1, s.GetInt("Music"));
        Assert.Equal(1, s.GetInt("SFX"));
        Assert.Equal(1, s.GetInt("Level1"));
        Assert.Equal(5, s.GetInt("Energy"));
        Assert.Equal(600, s.GetInt("RemainingTime"));
        Assert.Equal(1, s.GetInt("GunSelected"));
        Assert.Equal(1, s.GetInt("ClickedMsn"));
        Assert.Equal(Now.AddMinutes(5), ProgressStore.GetEnergyTime());
        Assert.False(s.HasKey("activeguns"), "the boot routine ran first, so the map's list is skipped");
    }

    [Fact]
    public void TheLevelMapRoutineOnAFreshStoreAlsoOwnsRifleOne()
    {
        using var host = NewHost();
        // Called without the boot routine before it, which is the path that also writes
        // activeguns.
        ProgressStore.WriteLevelSelectionFirstRunValues();
        Assert.Equal("1", host.Settings.GetString("activeguns"));
        Assert.Equal(5, host.Settings.GetInt("Energy"));
        Assert.True(ProgressStore.OwnsGun("1"));
    }

    /// <summary>
    /// Values below 1 are raised to 1, while 7 is already valid and stays.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(7, 7)]
    public void RerunningOnAnInitialisedStoreChangesNothingButALowClickedMsn(int clickedMsn, int expected)
    {
        using var host = NewHost();
        ProgressStore.WriteLevelSelectionFirstRunValues();
        // Differs from the first-run value of 5, so a rerun that reset energy would show up in the
        // comparison.
        host.Settings.SetInt("Energy", 2);
        host.Settings.SetInt("ClickedMsn", clickedMsn);
        var before = Snapshot(host.Settings);
        ProgressStore.WriteFirstRunValues();
        ProgressStore.WriteLevelSelectionFirstRunValues();
        var after = Snapshot(host.Settings);
        Assert.Equal(expected, after["ClickedMsn"]);
        // Already checked above, and the one entry allowed to differ, so it is taken out of both
        // copies before the rest are compared.
        before.Remove("ClickedMsn");
        after.Remove("ClickedMsn");
        Assert.Equal(before, after);
    }

    /// <summary>
    /// Each start adds one to the count; the seventh resets it to 0 and takes one energy. Thirteen
    /// starts are one full round plus six, which leaves energy 4 and count 6.
    /// </summary>
    [Theory]
    [InlineData(6, 5, 6)]
    [InlineData(7, 4, 0)]
    [InlineData(13, 4, 6)]
    [InlineData(14, 3, 0)]
    public void EverySeventhStartTakesOneUnitOfEnergy(int starts, int energy, int count)
    {
        using var host = NewHost();
        host.Settings.SetInt("Energy", 5);
        for (int i = 0; i < starts; i++) ProgressStore.SpendEnergyForStart();
        Assert.Equal(energy, host.Settings.GetInt("Energy"));
        Assert.Equal(count, host.Settings.GetInt("EnergyCount"));
    }

    [Theory]
    [InlineData(1, true, true)]
    [InlineData(0, false, false)]
    [InlineData(-1, false, false)]
    public void StartsNeedEnergy(int energy, bool fromMap, bool restart)
    {
        using var host = NewHost();
        host.Settings.SetInt("Energy", energy);
        Assert.Equal(fromMap, ProgressStore.CanStartFromMap());
        Assert.Equal(restart, ProgressStore.CanRestart());
    }

    /// <summary>
    /// Environment 0 gives level + 1. A higher environment also adds the last mission of the one
    /// before it, read at index environment - 1: environment 2, level 3 gives 3 + 1 + 45 = 49.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 4)]
    [InlineData(1, 3, 3 + 1 + 28)]
    [InlineData(2, 3, 3 + 1 + 45)]
    [InlineData(5, 1, 1 + 1 + 80)]
    public void ASuccessUnlocksTheNextGlobalMission(int environment, int level, int expected)
    {
        int[] lastMissionPerEnvironment = [28, 45, 60, 70, 80];
        using var host = NewHost();
        host.Settings.SetInt("EnvironmentSelected", environment);
        host.Settings.SetInt("CurrentLevel", level);
        Assert.Equal(expected, ProgressStore.NextMissionNumber(lastMissionPerEnvironment));
        ProgressStore.UnlockNextMission(lastMissionPerEnvironment);
        Assert.Equal(1, host.Settings.GetInt("Level" + expected));
    }

    [Fact]
    public void AFullScreenAdvertFollowsEverySecondSuccess()
    {
        using var host = NewHost();
        var due = new List<bool>();
        for (int i = 0; i < 5; i++) due.Add(ProgressStore.CountSuccessForAdvert());
        Assert.Equal([false, true, false, true, false], due);
        // The fifth success opens a new pair, so the stored count is 1 again.
        Assert.Equal(1, host.Settings.GetInt("FullLevel"));
    }

    /// <summary>
    /// Owned ids are joined without a separator, so "12" holds both "1" and "2".
    /// </summary>
    [Theory]
    [InlineData("12", "1", true)]
    [InlineData("12", "2", true)]
    [InlineData("1", "2", false)]
    [InlineData("", "1", false)]
    public void OwnershipIsASubstringTest(string owned, string id, bool expected)
    {
        using var host = NewHost();
        host.Settings.SetString("activeguns", owned);
        Assert.Equal(expected, ProgressStore.OwnsGun(id));
    }

    [Fact]
    public void TheDueTimeReadsBackToTheSecondInTheSameCulture()
    {
        using var _ = new CultureScope("de-DE");
        using var host = NewHost();
        ProgressStore.SetEnergyTime(5f);
        Assert.Equal(Now.ToString(CultureInfo.GetCultureInfo("de-DE")), Now.ToString(CultureInfo.CurrentCulture));
        Assert.Equal(Now.AddMinutes(5), ProgressStore.GetEnergyTime());
    }

    /// <summary>
    /// Day 23 makes these cases fail to parse: read in the other culture's order it lands in the
    /// month position. A day up to 12 could parse with day and month swapped.
    /// </summary>
    [Theory]
    [InlineData("en-US", "de-DE")]
    [InlineData("de-DE", "en-US")]
    [InlineData(null, "en-US")]
    public void ADueTimeThatNoLongerParsesIsDueNowAndRewritten(string? writtenIn, string readIn)
    {
        using var host = NewHost();
        string stored = writtenIn is null ? "not a time" : new DateTime(2026, 12, 23, 15, 30, 0).ToString(CultureInfo.GetCultureInfo(writtenIn));
        host.Settings.SetString("EnergyTime", stored);
        using var _ = new CultureScope(readIn);
        Assert.Equal(Now, ProgressStore.GetEnergyTime());
        // The fallback is written in the reading culture, so the second read below parses it.
        Assert.Equal(Now.ToString(CultureInfo.CurrentCulture), host.Settings.GetString("EnergyTime"));
        Assert.Equal(Now, ProgressStore.GetEnergyTime());
    }
}

/// <summary>Pins the current culture for one test.</summary>
public sealed class CultureScope : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the change.
    /// </summary>
    readonly CultureInfo saved = CultureInfo.CurrentCulture;
    public CultureScope(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
    public void Dispose() => CultureInfo.CurrentCulture = saved;
}
