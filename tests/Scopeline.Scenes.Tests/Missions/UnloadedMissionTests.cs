using Scopeline.Game;
using Scopeline.Scenes.Bot;

namespace Scopeline.Scenes.Tests.Missions;

/// <summary>Going from a played mission back to the level map lets go of the mission's objects.</summary>
[Collection("missions")]
public class UnloadedMissionTests
{
    [Fact]
    public void NoSceneSingletonStillHoldsTheMissionOnceTheLevelMapHasLoaded()
    {
        using var run = new MissionRun(1);
        Assert.True(run.Play(BotMode.Play).Success, "the bot wins level 1");
        Assert.True(GUIGameOver.instance is not null && GUIGamePlay.instance is not null, "the mission's screens were up");
        run.Host.LoadScene(SceneCatalog.LevelSelection);
        run.Host.Step(2);
        // "is null" and not "== null": a destroyed component compares equal to null yet keeps its scene in memory.
        object?[] held =
        [
            GUIGameOver.instance, GUIGamePlay.instance, GUIPause.instance, CaptionLine.instance, TutorialNewGame.instance,
            InGameTimeHandler.instance, CameraMovement.instance, BulletCount.instance, SoundHandler.instance, GUISlider.instance,
            EnergyAnimationHandler.instance,
        ];
        Assert.All(held, h => Assert.Null(h));
    }
}
