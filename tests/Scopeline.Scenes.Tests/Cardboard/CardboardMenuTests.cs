/*
 * Plays the head-mounted mission menu through mouse and keys and checks what gaze, dwell and
 * clicks lead to. CardboardRun boots the game and returns with the menu up; its LookAt turns the
 * head until the gaze rests on a named object, and Click acts on whatever is under it. Tests that
 * choose a mission go through DwellOnMonitor first, which leaves the mission panel open and at
 * rest. The menu is looked up afresh through run.Menu, so it turns null once a mission or the
 * level map has replaced it.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.Bot;
using Scopeline.Scenes.Cardboard;

namespace Scopeline.Scenes.Tests.Cardboard;

/// <summary>
/// Classes of one xunit collection do not run in parallel. These tests need that, because the
/// current engine and lookups such as GameHandler.Find and LevelHandler.Instance are static.
/// </summary>
[Collection("missions")]
public sealed class CardboardMenuTests
{
    /// <summary>Looks at the monitor until the dwell bar has brought the mission panel fully up.</summary>
    static GuiZoomHighlight DwellOnMonitor(CardboardRun run)
    {
        var panel = run.Menu!._levelMonitor!;
        var bar = run.Menu!._levelBar!;
        run.LookAt(run.Object(CardboardMenuScene.Monitor).transform.position);
        Assert.True(run.Host.RunUntil(() => bar.gameObject.activeSelf, 10), "gazing at the monitor did not start the dwell bar");
        Assert.False(panel.gameObject.activeSelf);
        // An active panel is not enough: while mbIsRunning is set it is still zooming, and callers
        // read the positions of its mission icons as soon as this returns.
        Assert.True(run.Host.RunUntil(() => panel.gameObject.activeSelf && !panel.mbIsRunning, 240), "the dwell did not bring the missions up");
        Assert.False(bar.gameObject.activeSelf);
        return panel;
    }

    [Fact]
    public void APlayerPicksMissionTwoByGazeWinsItWithTheHeadAndComesBackToTheCardboardMenu()
    {
        using var run = new CardboardRun();
        Assert.Equal(SceneCatalog.LevelSelection, run.Host.Engine.ActiveScene.name);
        DwellOnMonitor(run);
        run.LookAt(run.Object("AfganMission2").transform.position);
        Assert.Equal("AfganMission2", run.Gaze.msCurrSelObjName);
        run.Click();
        // The click only marks the choice; the scene change follows later, hence the separate
        // wait.
        Assert.True(run.Menu!.mbIsStopLoadLevel);
        Assert.True(run.Host.RunUntil(() => GameHandler.Find() is { _EventHandler: not null }, 400), "the mission did not load");
        Assert.Equal(GuiLevelSelectionCardBoard.MissionScene, run.Host.Engine.ActiveScene.name);
        Assert.Equal(2, LevelHandler.Instance!.GetLevel());

        // Counts the bot's log lines about head targets, so a win reached by some other way of
        // aiming would still fail the test.
        var headLines = 0;
        var result = BotRunner.Play(run.Host.Engine, run.Host.Input, BotMode.Play, 60 * 180, l => { if (l.Contains(" head target ", StringComparison.Ordinal)) headLines++; });
        Assert.True(result.Success, result.Line);
        // It played with the head: the mouse turned the view and clicks raised the scope and fired.
        Assert.True(headLines > 0);
        var hub = GameHandler.Find()!;
        Assert.True(hub._GUIGameOver!.gameObject.activeInHierarchy);
        // Over the result screen the pointer is free: the head moves the gaze ring onto "Menu".
        Assert.False(run.Host.Engine.Input.cursorCaptured);
        // The layout is refreshed before screenRect is read, because the tap goes to the centre
        // computed from that rectangle.
        run.Host.Engine.GetSystem<UISystem>().Refresh();
        var menu = FindActive(hub._GUIGameOver.transform, "Menu")!.GetComponent<Graphic>()!.screenRect;
        run.Host.Tap(new Vector2(menu.x + menu.width * 0.5f, menu.y + menu.height * 0.5f));
        Assert.True(run.Host.RunUntil(() => run.Menu != null, 600), "Menu did not lead back to the cardboard level selection");
        Assert.Equal(SceneCatalog.LevelSelection, run.Host.Engine.ActiveScene.name);
    }

    [Fact]
    public void AfterAMissionIsChosenGazingAtTheMonitorNoLongerStartsTheDwellBar()
    {
        using var run = new CardboardRun();
        DwellOnMonitor(run);
        run.LookAt(run.Object("AfganMission3").transform.position);
        run.Click();
        var bar = run.Menu!._levelBar!;
        // The panel shrinks away; the monitor behind it is looked at again before the load begins.
        run.Host.Step(25);
        run.LookAt(run.Object("AfganMission1").transform.position);
        // Aims 0.8 below the monitor's origin. The name check further down proves that the gaze
        // really landed on the monitor; without it an unlit bar could just mean a miss.
        run.LookAt(run.Object(CardboardMenuScene.Monitor).transform.position + new Vector3(0f, -0.8f, 0f));
        run.Host.Step(3);
        Assert.Equal(CardboardMenuScene.Monitor, run.Gaze.msCurrSelObjName);
        Assert.False(bar.gameObject.activeSelf);
        Assert.True(run.Host.RunUntil(() => GameHandler.Find() != null, 400), "the chosen mission did not load");
        // Still 3, although the gaze passed over AfganMission1 after the choice.
        Assert.Equal(3, LevelHandler.Instance!.GetLevel());
    }

    [Fact]
    public void ExitQuitsWithoutLoadingAnything()
    {
        using var run = new CardboardRun();
        var scene = run.Host.Engine.ActiveScene;
        run.LookAt(run.Object(CardboardMenuScene.Exit).transform.position);
        Assert.Equal(CardboardMenuScene.Exit, run.Gaze.msCurrSelObjName);
        run.Click();
        Assert.True(run.Host.Engine.QuitRequested);
        run.Host.Step(90);
        // Compared by reference, so reloading a scene of the same name would fail too.
        Assert.Same(scene, run.Host.Engine.ActiveScene);
        Assert.Null(run.Menu!.ao);
        Assert.False(run.Menu.mbIsStopLoadLevel);
    }

    [Fact]
    public void EscapeLetsThePointerGoAndTheHeadStopsTurningUntilAClickTakesItBack()
    {
        using var run = new CardboardRun();
        Assert.True(run.Host.Engine.Input.cursorCaptured);
        run.Host.TapKey(KeyCode.Escape);
        run.Host.Step(2);
        Assert.False(run.Host.Engine.Input.cursorCaptured);
        var before = run.Head.rotation;
        run.Host.Input.MoveMouseBy(new Vector2(200f, 0f));
        run.Host.Step();
        // Exact equality: 200 pixels of mouse motion must not turn the head at all while the
        // pointer is free. The same rotation serves below to show that the head moves again.
        Assert.Equal(before, run.Head.rotation);
        run.Click();
        run.Host.Step();
        Assert.True(run.Host.Engine.Input.cursorCaptured);
        // The click that took the pointer back clicked nothing, and the head turns again.
        Assert.False(run.Menu!.mbIsStopLoadLevel);
        run.Host.Input.MoveMouseBy(new Vector2(200f, 0f));
        run.Host.Step();
        Assert.NotEqual(before, run.Head.rotation);
    }

    [Fact]
    public void WithThePointerLetGoDLeavesTheViewerForTheLevelMapAndKeepsItOff()
    {
        using var run = new CardboardRun();
        // Stored as 1 beforehand, so the 0 read at the end can only come from leaving the viewer.
        run.Host.Settings.SetInt(DesktopSettings.CardboardKey, 1);
        var note = GameObject.Find("CardboardLeave")!.GetComponent<CardboardLeave>()!._Panel!;
        // D does nothing while the head looks around.
        run.Host.TapKey(KeyCode.D);
        run.Host.Step(3);
        Assert.True(CardboardMode.IsOn);
        Assert.False(note.activeSelf);
        run.Host.TapKey(KeyCode.Escape);
        run.Host.Step(2);
        Assert.True(note.activeSelf);
        run.Host.TapKey(KeyCode.D);
        Assert.True(run.Host.RunUntil(() => GameObject.Find(Scopeline.Scenes.LevelSelection.LevelSelectionScene.MapScreen) != null, 600), "the level map did not open");
        Assert.False(CardboardMode.IsOn);
        Assert.Equal(0, run.Host.Settings.GetInt(DesktopSettings.CardboardKey));
        Assert.Null(run.Menu);
    }

    /// <summary>
    /// Depth-first search that accepts only an object active in the hierarchy, so a control of the
    /// same name on a hidden screen is passed over. Null when there is none.
    /// </summary>
    static Transform? FindActive(Transform t, string name)
    {
        if (t.name == name && t.gameObject.activeInHierarchy) return t;
        for (int i = 0; i < t.childCount; i++)
            if (FindActive(t.GetChild(i), name) is { } found) return found;
        return null;
    }
}
