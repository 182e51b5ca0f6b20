using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.Bot;

namespace Scopeline.Scenes.Tests.LevelSelection;

/// <summary>The game's loop played through input only: boot, the map, a mission won by the bot, the result, the next mission, a restart.</summary>
[Collection("missions")]
public class CampaignLoopTests
{
    [Fact]
    public void Boot_map_mission_one_won_next_mission_two_and_a_restart_keeps_the_progress()
    {
        var store = new SettingsStore();
        using (var run = new MapRun(store))
        {
            run.Tap("1");
            run.Tap("Enter");
            Assert.True(run.Host.RunUntil(() => SceneManager.GetActiveScene().name == "IndiaGate" && GameHandler.Find() != null, 400), "mission 1 loaded");
            var result = BotRunner.Play(run.Host.Engine, run.Host.Input, BotMode.Play, 60 * 120);
            Assert.True(result.Success, result.Line);
            var hub = GameHandler.Find()!;
            Assert.True(run.Host.RunUntil(() => hub._GUIGameOver != null && hub._GUIGameOver.gameObject.activeInHierarchy, 600), "the result screen opened");
            // "Next" on the result screen: the next level of the environment.
            run.Host.Step(40);
            run.Host.Tap(new Vector2(640, 360));
            run.Host.Step(5);
            Assert.Equal(1, hub._CityLevelHandler!.miLevelIndex);
            Assert.Equal(2, LevelHandler.Instance!.miLevel);
            Assert.Equal(1, store.GetInt(ProgressKeys.EnergyCount));
            Assert.Equal(1, store.GetInt(ProgressKeys.ClickedMsn));
        }
        // The player quits and comes back: the map opens where it was left, on the store's progress.
        using (var again = new MapRun(store))
        {
            Assert.Equal(store.GetFloat(ProgressKeys.CameraPosX), again.Map._Maps!.anchoredPosition.X);
            bool secondUnlocked = store.GetInt(ProgressKeys.LevelKey(2)) == 1;
            Assert.Equal(!secondUnlocked, again.Locked(2));
            Assert.True(again.Locked(3));
            Assert.Equal(secondUnlocked ? 2 : 1, again.Map.miClickedMission);
            Assert.Equal(1, store.GetInt(ProgressKeys.EnergyCount));
            Assert.Equal(5, store.GetInt(ProgressKeys.Energy));
        }
    }
}
