/*
 * Plays the campaign from the map through mission 1 into mission 2 and back, then opens the map
 * again on the same settings store. The bot plays the mission and taps on named controls do the
 * rest, while the test waits for each scene or screen before touching it. The coins read after the
 * win are the reference that the later checks of map and store compare against.
 */
using System.Globalization;
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.Bot;
using Scopeline.Scenes.Tests.Pages;

namespace Scopeline.Scenes.Tests.LevelSelection;

/// <summary>The game's loop played through input only: boot, the map, a mission won by the bot, the result, the next mission, the menu, a restart.</summary>
[Collection("missions")]
public class CampaignLoopTests
{
    /// <summary>
    /// Searches depth first and returns the first active match. An object under an inactive parent
    /// is not active in the hierarchy, so controls on closed screens are passed over.
    /// </summary>
    static GameObject? FindIn(Transform t, string name)
    {
        if (t.name == name && t.gameObject.activeInHierarchy) return t.gameObject;
        for (int i = 0; i < t.childCount; i++)
            if (FindIn(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    /// <summary>
    /// Refreshes the UI first so that the rectangle is current, then taps its centre. A control
    /// that is missing or hidden throws with its name, instead of a tap landing on nothing.
    /// </summary>
    static void TapOn(HeadlessHost host, Component screen, string name)
    {
        host.UIRefresh();
        var go = FindIn(screen.transform, name) ?? throw new InvalidOperationException("no shown control " + name + " on " + screen.name);
        var r = go.GetComponent<Graphic>()!.screenRect;
        host.Tap(new Vector2(r.x + r.width * 0.5f, r.y + r.height * 0.5f));
    }

    [Fact]
    public void Boot_map_mission_one_won_next_mission_two_menu_and_a_restart_keep_the_progress()
    {
        var store = new SettingsStore();
        int paid;
        using (var run = new MapRun(store))
        {
            run.Tap("1");
            run.Tap("Enter");
            Assert.True(run.Host.RunUntil(() => SceneManager.GetActiveScene().name == "IndiaGate" && GameHandler.Find() != null, 400), "mission 1 loaded");
            var result = BotRunner.Play(run.Host.Engine, run.Host.Input, BotMode.Play, 60 * 120);
            Assert.True(result.Success, result.Line);
            var hub = GameHandler.Find()!;
            Assert.True(run.Host.RunUntil(() => hub._GUIGameOver != null && hub._GUIGameOver.gameObject.activeInHierarchy, 600), "the result screen opened");
            // The coins are read two seconds after the result screen opens, which gives the payout
            // time to reach the store.
            run.Host.StepSeconds(2f);
            paid = store.GetInt(ProgressKeys.EarnedCoins);
            // 100 coins a kill and 50 a head shot.
            int kills = hub._EventHandler!.miEnemiesDeadCount, heads = hub._ShootHandler!.GetTotalHeadShot();
            Assert.True(kills >= 1);
            // Two kills, one of them a head shot, must pay 100 * 2 + 50 * 1 = 250.
            Assert.Equal(100 * kills + 50 * heads, paid);
            TapOn(run.Host, hub._GUIGameOver!, "Next");
            // The level index counts from zero, so 1 is mission 2.
            Assert.True(run.Host.RunUntil(() => hub._CityLevelHandler!.miLevelIndex == 1, 300), "mission 2 is played");
            run.Host.StepSeconds(1f);
            TapOn(run.Host, hub._GUIGamePlay!, "Pause");
            run.Host.StepSeconds(1f);
            TapOn(run.Host, hub._GUIPause!, "Menu");
            run.WaitForMap();
            Assert.False(run.Locked(2));
            Assert.True(run.Locked(3));
            Assert.Equal(2, run.Map.miClickedMission);
            Assert.Equal(paid, store.GetInt(ProgressKeys.EarnedCoins));
        }
        // The first run is disposed by now, so the store is all that carries over to this one.
        using var again = new MapRun(store);
        Assert.False(again.Locked(2));
        Assert.True(again.Locked(3));
        Assert.Equal(2, again.Map.miClickedMission);
        Assert.Equal(paid, store.GetInt(ProgressKeys.EarnedCoins));
        Assert.Equal(paid, again.Map._Pages!.CoinsValue);
    }
}
