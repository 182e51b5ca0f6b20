/*
 * Puts chosen values into a SettingsStore, runs ProgressRepair.Apply and checks the returned
 * repair count, the stored value and the log lines together. A second test covers entries that
 * Apply must leave as they are. The last follows a repaired counter into
 * ProgressStore.SpendEnergyForStart, which takes no store argument and so needs the host's engine
 * to be made current first.
 */
using Scopeline.Engine;

namespace Scopeline.Game.Tests.Mission;

/// <summary>Loaded progress outside the game's ranges is clamped once, as it is read, and each repair is logged.</summary>
public class ProgressRepairTests
{
    [Theory]
    [InlineData("Energy", -5, 0)]
    [InlineData("Energy", 99, 5)]
    [InlineData("EarnedCoins", -1000, 0)]
    [InlineData("EnergyCount", -100, 0)]
    [InlineData("EnergyCount", int.MaxValue, 6)]
    [InlineData("EnvironmentSelected", 99, 5)]
    [InlineData("EnvironmentSelected", -1, 0)]
    [InlineData("CurrentLevel", 0, 1)]
    [InlineData("CurrentLevel", 99, 16)]
    [InlineData("GunSelected", 7, 2)]
    [InlineData("Music", 5, 1)]
    [InlineData("Level12", 3, 1)]
    [InlineData("Level3", -1, 0)]
    public void AValueOutsideItsRangeIsClampedAndLoggedOnce(string key, int stored, int expected)
    {
        var store = new SettingsStore();
        store.SetInt(key, stored);
        var log = new List<string>();
        Assert.Equal(1, ProgressRepair.Apply(store, log.Add));
        Assert.Equal(expected, store.GetInt(key));
        var line = Assert.Single(log);
        Assert.Contains($"'{key}' was {stored}", line);
        // Read again: nothing left to repair, nothing logged again.
        Assert.Equal(0, ProgressRepair.Apply(store, log.Add));
        Assert.Single(log);
    }

    [Fact]
    public void ValidMissingAndUnknownKeysAreLeftAlone()
    {
        var store = new SettingsStore();
        store.SetInt("Energy", 3);
        store.SetInt("EarnedCoins", 250000);
        // Shares the Level prefix but has no number after it, so the 0 to 1 range of the level
        // flags must not apply.
        store.SetInt("LevelSomething", 40);
        store.SetInt("GunDamage", 900);
        store.SetString("EnvironmentSelected", "text");
        // Taken after the setup writes, so an equal version later shows that Apply changed
        // nothing.
        long version = store.Version;
        var log = new List<string>();
        Assert.Equal(0, ProgressRepair.Apply(store, log.Add));
        Assert.Empty(log);
        Assert.Equal(version, store.Version);
        Assert.False(store.HasKey("Energy" + "Count"));
    }

    [Fact]
    public void AStartCountReadAtIntMaxNoLongerWrapsIntoSpendingNothing()
    {
        using var host = new HeadlessHost();
        host.Engine.MakeCurrent();
        host.Settings.SetInt("Energy", 5);
        host.Settings.SetInt("EnergyCount", int.MaxValue);
        // The clamp brings the count to 6, so the next start is the seventh: it takes one unit of
        // energy, 5 to 4, and resets the count to 0.
        ProgressRepair.Apply(host.Settings, _ => { });
        ProgressStore.SpendEnergyForStart();
        Assert.Equal(4, host.Settings.GetInt("Energy"));
        Assert.Equal(0, host.Settings.GetInt("EnergyCount"));
    }
}
