/*
 * Plays whole missions of the range scene with the bot and checks how they end. Open starts a
 * mission and, for the other HUD forms, has Refit rebuild the fire button in the loaded scene;
 * Play then runs the bot to a result and disposes the run. The two theories cover winning and
 * losing through Play, while the last test calls BotRunner.Run directly to check its exit code and
 * printed line.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.Bot;
using Scopeline.Scenes.Tests.Environments;
using Scopeline.Scenes.Tests.Environments.Range;
using Scopeline.Scenes.Tests.Missions;
using Xunit.Abstractions;

namespace Scopeline.Scenes.Tests.Bot;

/// <summary>The bot plays the range's missions through input alone, whatever form the HUD's controls take.</summary>
[Collection("missions")]
public class BotPlayerTests(ITestOutputHelper output)
{
    /// <summary>
    /// 3600 frames, a minute at 60 a second. The tests ask for fewer, so a run that only stops at
    /// the bound fails.
    /// </summary>
    const int FrameBound = 60 * 60;

    /// <summary>Forms of the HUD the bot must cope with: the kit's, a sprite fire button with a start screen, a canvas fire button.</summary>
    public enum Hud { Kit, SpriteFireAndStartScreen, CanvasFire }

    /// <summary>
    /// Waits until the range is the active scene, because Refit needs the hub that comes with it.
    /// The caller disposes the run.
    /// </summary>
    static MissionRun Open(int level, Hud hud)
    {
        var run = new MissionRun(TestCatalog.Range, level, TestCatalog.Catalog);
        Assert.True(run.Host.RunUntil(() => run.Host.Engine.ActiveScene.name == TestCatalog.Range, 30), "the range loads");
        if (hud != Hud.Kit) Refit(GameHandler.Find()!, hud);
        return run;
    }

    /// <summary>Swaps the kit's fire button for another form, as a scene with other screens would have it.</summary>
    static void Refit(GameHandler hub, Hud hud)
    {
        var hudScreen = hub._GUIGamePlay!;
        var shoot = BotTargetsHelper.Find(hudScreen.transform, "Shoot")!;
        if (hud == Hud.SpriteFireAndStartScreen)
        {
            // Removed at once, not at the end of the frame, so the object never carries two fire
            // controls. It keeps its name and place.
            EngineObject.DestroyImmediate(shoot.GetComponent<GUIButtonMultiTouch>()!);
            shoot.gameObject.AddComponent<GUIButton>();
            hub._ScreenManager!.LoadScreen("GUIMenu");
            return;
        }
        // Renamed as well as hidden: a search by name that ignores the active state, like
        // BotTargetsHelper.Find, could otherwise return the old button.
        shoot.name = "Shoot (collider)";
        shoot.gameObject.SetActive(false);
        var button = UIFactory.CreateButton("Shoot", hudScreen.transform, "FIRE");
        ((RectTransform)button.transform).At(new Vector2(1f, 0f), new Vector2(-120f, 130f), new Vector2(170f, 170f));
        button.gameObject.AddComponent<GUIItemButton>()._GUIItemsManager = hudScreen;
    }

    BotResult Play(int level, BotMode mode, Hud hud = Hud.Kit)
    {
        using var run = Open(level, hud);
        var result = run.Play(mode, FrameBound);
        // Checked before the result is written, so an exception inside the engine fails the test
        // even if the bot won.
        Assert.Empty(run.Host.Engine.Exceptions);
        output.WriteLine($"level {level} {hud} {mode}: {result.Line} ({result.Frames} frames)");
        return result;
    }

    /// <summary>
    /// The four missions run with the kit's button; the other two forms are tried on the plain
    /// mission only.
    /// </summary>
    [Theory]
    [InlineData(RangeMissions.Plain, Hud.Kit)]
    [InlineData(RangeMissions.Stealth, Hud.Kit)]
    [InlineData(RangeMissions.Timed, Hud.Kit)]
    [InlineData(RangeMissions.Rescue, Hud.Kit)]
    [InlineData(RangeMissions.Plain, Hud.SpriteFireAndStartScreen)]
    [InlineData(RangeMissions.Plain, Hud.CanvasFire)]
    public void WinsEveryRangeMissionWithEveryFormOfFireButton(int level, Hud hud)
    {
        var result = Play(level, BotMode.Play, hud);
        Assert.True(result.Success, result.Line);
        Assert.Equal(result.Total, result.Kills);
        Assert.True(result.Frames < FrameBound, result.Line);
    }

    /// <summary>
    /// Each case pairs a mission with the behaviour that breaks its rule. Zero kills shows that the
    /// loss came without an enemy shot.
    /// </summary>
    [Theory]
    [InlineData(RangeMissions.Stealth, BotMode.FireAtWall)]
    [InlineData(RangeMissions.Timed, BotMode.Wait)]
    [InlineData(RangeMissions.Rescue, BotMode.ShootHostage)]
    public void MisbehavingFailsOnTheLevelsRule(int level, BotMode mode)
    {
        var result = Play(level, mode);
        Assert.False(result.Success, result.Line);
        Assert.Equal(0, result.Kills);
        // The run ends with the result screen, not with the frame bound.
        Assert.True(result.Frames < FrameBound, result.Line);
    }

    /// <summary>
    /// A bot that waits for 30 frames has played 30 / 60 = 0.5 s and killed none of three. The exit
    /// code is 0 although the mission is not won, so the outcome is told by the line alone.
    /// </summary>
    [Fact]
    public void RunPrintsOneResultLineAndExitsZero()
    {
        using var run = Open(RangeMissions.Plain, Hud.Kit);
        var text = new StringWriter();
        int code = BotRunner.Run(run.Host.Engine, run.Host.Input, BotMode.Wait, 30, text);
        Assert.Equal(0, code);
        Assert.Equal("result: failure kills 0/3 headshots 0 time 0.5" + Environment.NewLine, text.ToString());
    }
}

/// <summary>Finds a control by name the way the bot does.</summary>
static class BotTargetsHelper
{
    /// <summary>
    /// Depth first, starting with the root itself: the first exact match in child order wins,
    /// inactive objects count too, and null means no match.
    /// </summary>
    public static Transform? Find(Transform root, string name)
    {
        if (root.name == name) return root;
        for (int i = 0; i < root.childCount; i++)
            if (Find(root.GetChild(i), name) is { } found) return found;
        return null;
    }
}
