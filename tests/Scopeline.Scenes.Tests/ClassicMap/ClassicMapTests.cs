/*
 * Follows a player through the older two-town map: in from the main map, choosing and starting
 * missions, and back again. ClassicMapRun waits on the main map with a pinned clock, and
 * OpenClassicMap must come before any use of run.Classic, which throws while the older map is not
 * up. Results are read from the map's own fields, from the stored settings and, after a load, from
 * the mission's GameHandler. Missions 1 to 4 belong to BrokenCity and 29 to 32 to IraqFlats, which
 * most tests take from the BothTownsBuilt catalogue.
 */
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.ClassicMap;
using Scopeline.Scenes.Tests.Environments.Range;
using Scopeline.Scenes.Tests.Pages;

namespace Scopeline.Scenes.Tests.ClassicMap;

/// <summary>
/// The older map of the two towns, driven through input only: reached from the main map and left again, a mission
/// clicked and started with the keys stored and no energy touched, a start taken once, and the scroll kept.
/// </summary>
[Collection("missions")]
public class ClassicMapTests
{
    [Fact]
    public void TheMainMapsPillOpensTheOlderMapAndItsButtonAndTheBackKeyLeadBack()
    {
        using var run = new ClassicMapRun();
        run.OpenClassicMap();
        // A fresh player: mission 1 chosen, its plinth marked; the ruined town's four playable missions shown, then
        // as many of the desert town's as the game has built.
        Assert.Equal(1, run.Classic.miClickedMission);
        int desert = SceneCatalog.Game.BuiltLevelIds(GuiLevelSelection.IraqFlatsScene).Count;
        // The expected list follows the catalogue: with no desert level built it ends at 4, with
        // four built it goes on through 29, 30, 31 and 32.
        Assert.Equal([1, 2, 3, 4, .. Enumerable.Range(29, desert)], run.Classic._IconMission);
        // Icon 0 is mission 1. Sprites are compared by reference, so the frame shown must be the
        // icon's own selected or normal one.
        Assert.Same(run.Classic._Icon[0]!._Selected, run.Classic._Icon[0]!._SpriteView!.sprite);
        Assert.Same(run.Classic._Icon[1]!._Normal, run.Classic._Icon[1]!._SpriteView!.sprite);
        run.Click(GuiLevelSelection.MainMapButton);
        run.WaitForMainMap();

        run.OpenClassicMap();
        run.Host.TapKey(KeyCode.Escape);
        run.Host.Step();
        run.WaitForMainMap();
        // Opening the older map twice costs nothing: a fresh player still has 5 energy.
        Assert.Equal(5, run.Settings.GetInt(ProgressKeys.Energy));
    }

    [Fact]
    public void WithTheDesertTownBuiltItsMissionsFollowFrom29()
    {
        using var run = new ClassicMapRun(ClassicMapRun.BothTownsBuilt);
        run.OpenClassicMap();
        Assert.Equal([1, 2, 3, 4, 29, 30, 31, 32], run.Classic._IconMission);
        // Each icon object carries its mission number as its name. ClassicMapRun finds plinths by
        // that name, so ClickMission depends on this.
        for (int i = 0; i < run.Classic._Icon.Length; i++)
            Assert.Equal(run.Classic._IconMission[i].ToString(System.Globalization.CultureInfo.InvariantCulture), run.Classic._Icon[i]!.name);
    }

    /// <summary>
    /// Each row gives the map's mission number, then its scene, its level inside that town and the
    /// stored town index. Desert levels are the mission number less 28: 29 is level 1 and 31 is
    /// level 3.
    /// </summary>
    [Theory]
    [InlineData(3, "BrokenCity", 3, 0)]
    [InlineData(29, "IraqFlats", 1, 1)]
    [InlineData(31, "IraqFlats", 3, 1)]
    public void AClickedMissionAndEnterStartItsTownAndLevelWithTheKeysWrittenAndNoEnergySpent(int mission, string scene, int level, int environment)
    {
        using var run = new ClassicMapRun(ClassicMapRun.BothTownsBuilt);
        // Values other than a fresh player's 5, so that both spending energy and resetting it
        // would show at the end.
        run.Settings.SetInt(ProgressKeys.Energy, 3);
        run.Settings.SetInt(ProgressKeys.EnergyCount, 6);
        run.OpenClassicMap();
        run.ClickMission(mission);
        Assert.Equal(mission, run.Classic.miClickedMission);
        // Read after ClickMission, which may itself have scrolled the map, and before Enter stores
        // it.
        float scroll = run.Classic._Camera!.localPosition.X;
        run.Host.TapKey(KeyCode.Return);
        run.Host.Step();
        // The choice is stored at once, the level inside the town a moment later, when the load starts.
        Assert.Equal(environment, run.Settings.GetInt(ProgressKeys.EnvironmentSelected));
        // CurrentLevel changes meaning during the start: first it holds the map's number, such as
        // 29, and once the mission has loaded, the level inside the town, here 1.
        Assert.Equal(mission, run.Settings.GetInt(ProgressKeys.CurrentLevel));
        Assert.Equal(scroll, run.Settings.GetFloat(ProgressKeys.CameraPosX));
        Assert.True(run.Classic._ProgressBg!.activeSelf, "the loading panel answers the press");
        Assert.True(run.Host.RunUntil(() => run.ActiveScene == scene && GameHandler.Find() != null, 600), scene + " loaded");
        run.Host.Step(10);
        Assert.Equal(level, LevelHandler.Instance!.miLevel);
        Assert.Equal(level, run.Settings.GetInt(ProgressKeys.CurrentLevel));
        var hub = GameHandler.Find()!;
        // The two kinds of town count differently: the Afgan handler from 1, the city handler from
        // 0, so level 3 is index 2 there.
        if (hub._LevelHandlerAfgan is { } afgan) Assert.Equal(level, afgan.GetCurrentLevel());
        else Assert.Equal(level - 1, hub._CityLevelHandler!.miLevelIndex);
        Assert.Equal(3, run.Settings.GetInt(ProgressKeys.Energy));
        Assert.Equal(6, run.Settings.GetInt(ProgressKeys.EnergyCount));
    }

    [Fact]
    public void AltEnterTogglesTheWindowAndStartsNothing()
    {
        using var run = new ClassicMapRun();
        run.OpenClassicMap();
        // Alt is held down across the tap and the two seconds after it, long enough for a wrongly
        // started load to show.
        run.Host.PressKey(KeyCode.LeftAlt);
        run.Host.Step();
        run.Host.TapKey(KeyCode.Return);
        run.Host.StepSeconds(2f);
        run.Host.ReleaseKey(KeyCode.LeftAlt);
        run.Host.Step();
        Assert.False(run.Classic.mbLoadLevelOnce);
        Assert.Equal(ClassicMapScene.Name, run.ActiveScene);
    }

    [Fact]
    public void ASecondEnterDuringTheLoadIsIgnored()
    {
        using var run = new ClassicMapRun(ClassicMapRun.BothTownsBuilt);
        run.OpenClassicMap();
        run.ClickMission(2);
        run.Click("Enter");
        // Another mission and Enter again while the first start waits for its load.
        run.ClickMission(3);
        run.Host.TapKey(KeyCode.Return);
        run.Host.Step();
        run.Click("Enter");
        // Checked while the map is still up: neither the later click nor the second Enter may
        // change the choice or the stored level.
        Assert.Equal(2, run.Classic.miClickedMission);
        Assert.Equal(2, run.Settings.GetInt(ProgressKeys.CurrentLevel));
        Assert.True(run.Host.RunUntil(() => run.ActiveScene == "BrokenCity" && GameHandler.Find() != null, 600), "the first choice loaded");
        // The hub is kept and compared by reference three seconds later. A second load would bring
        // a new GameHandler even if the scene name stayed the same.
        var hub = GameHandler.Find();
        run.Host.StepSeconds(3f);
        Assert.Same(hub, GameHandler.Find());
        Assert.Equal("BrokenCity", run.ActiveScene);
        Assert.Equal(2, LevelHandler.Instance!.miLevel);
    }

    [Fact]
    public void TheScrollAndTheChosenMissionAreThereAgainOnTheWayBackFromAMission()
    {
        using var run = new ClassicMapRun(ClassicMapRun.BothTownsBuilt);
        run.OpenClassicMap();
        float start = run.Classic._Camera!.localPosition.X;
        run.ClickMission(31);
        // Scrolls on past the point where mission 31 was clicked, so the position to be kept is
        // one the player chose apart from the mission.
        run.Host.TapKey(KeyCode.RightArrow);
        run.Host.StepSeconds(1f);
        float scroll = run.Classic._Camera.localPosition.X;
        Assert.True(scroll > start + 1f, "the keys scrolled the map");
        run.Host.TapKey(KeyCode.Return);
        // Waits for the play screen and not just the hub, since the next step presses Escape as a
        // player in the running mission.
        Assert.True(run.Host.RunUntil(() => run.ActiveScene == "IraqFlats" && GameHandler.Find() is { _GUIGamePlay: { } hud } && hud.gameObject.activeInHierarchy, 600));
        run.Host.StepSeconds(1f);
        // Leave the mission from its pause screen, as a player does, and come back by the pill.
        var hub = GameHandler.Find()!;
        run.Host.TapKey(KeyCode.Escape);
        Assert.True(run.Host.RunUntil(() => hub._GUIPause!.gameObject.activeInHierarchy, 120), "the pause screen opened");
        run.Host.StepSeconds(1f);
        Tap(run, hub._GUIPause!, "Menu");
        run.WaitForMainMap();
        run.OpenClassicMap();
        // run.Classic is read anew here and gives the map opened by the second visit, not the one
        // left behind. The position was restored from the settings, so three decimals are
        // compared.
        Assert.Equal(scroll, run.Classic._Camera.localPosition.X, 3);
        Assert.Equal(31, run.Classic.miClickedMission);
        Assert.Same(run.Classic._Icon[run.Classic.IconIndex(31)]!._Selected, run.Classic._Icon[run.Classic.IconIndex(31)]!._SpriteView!.sprite);
    }

    [Fact]
    public void AScrollThatTheMainMapStoredIsKeptInsideTheOlderMap()
    {
        using var run = new ClassicMapRun();
        // Written while the main map is up, before the older map opens and reads it; -3050 lies
        // outside the older map's range.
        run.Settings.SetFloat(ProgressKeys.CameraPosX, -3050f);
        run.OpenClassicMap();
        var scroll = run.Classic._Scroll!;
        Assert.InRange(run.Classic._Camera!.localPosition.X, scroll._MinX, scroll._MaxY);
        Assert.True(run.OnScreen("1").inView, "the chosen mission is in view");
    }

    /// <summary>
    /// The first and last mission of each town.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(29)]
    [InlineData(32)]
    public void TheObjectiveShownIsTheOneTheMissionItselfShows(int mission)
    {
        using var run = new ClassicMapRun(ClassicMapRun.BothTownsBuilt);
        run.OpenClassicMap();
        run.ClickMission(mission);
        var (scene, level, _) = GuiLevelSelection.SceneOf(mission);
        // Levels count from 1 and the Missions list from 0: mission 29 is IraqFlats level 1, so
        // its entry is Missions[0].
        int id = run.Catalog.Find(scene)!.Missions[level - 1].LevelID;
        string expected = LevelTexts.Objective(id);
        // Guards the comparisons below, which two empty texts would satisfy.
        Assert.NotEqual("", expected);
        Assert.Equal(expected, Unwrapped(run.Classic._TextObjective!.text));
        Assert.Equal(expected, Unwrapped(run.Classic._TextObjectiveOnLoad!.text));
        Assert.Equal(mission.ToString(System.Globalization.CultureInfo.InvariantCulture), run.Classic._TextMissionCount!.text);
        // The table slot of the mission number would tell another story for the ruined town.
        if (mission == 1) Assert.NotEqual(LevelHandler.Instance!._Objectives[0], expected);
    }

    [Fact]
    public void ThePlinthUnderTheMouseLightsUpAndTheChosenOneKeepsItsFrame()
    {
        using var run = new ClassicMapRun();
        run.OpenClassicMap();
        var one = run.Classic._Icon[0]!;
        var two = run.Classic._Icon[1]!;
        var hover = run.Classic.GetComponent<PlinthHover>()!._Hover;
        run.Host.Input.MovePointer(run.OnScreen("2").point);
        run.Host.Step(2);
        Assert.Same(hover, two._SpriteView!.sprite);
        // Mission 1 is the chosen one, so the pointer over it must leave its selected frame in
        // place, while plinth 2 goes back to normal.
        run.Host.Input.MovePointer(run.OnScreen("1").point);
        run.Host.Step(2);
        Assert.Same(two._Normal, two._SpriteView.sprite);
        Assert.Same(one._Selected, one._SpriteView!.sprite);
        // Clicking the lit plinth chooses it: the chosen frame replaces the lit one, and the old choice goes plain.
        run.Click("2");
        run.Host.Step(2);
        Assert.Equal(2, run.Classic.miClickedMission);
        Assert.Same(two._Selected, two._SpriteView.sprite);
        Assert.Same(one._Normal, one._SpriteView.sprite);
    }

    [Theory]
    [InlineData(2, "BrokenCity")]
    [InlineData(29, "IraqFlats")]
    public void AWinInTheOlderMapsTownsPaysButUnlocksNoMissionOfTheMainMap(int mission, string scene)
    {
        using var run = new ClassicMapRun(ClassicMapRun.BothTownsBuilt);
        run.OpenClassicMap();
        run.ClickMission(mission);
        run.Click("Enter");
        Assert.True(run.Host.RunUntil(() => run.ActiveScene == scene && GameHandler.Find() is { _GUIGamePlay: { } hud } && hud.gameObject.activeInHierarchy, 600), scene + " loaded");
        // The bot has to win for real, since both the payment and the unlocking hang on a finished
        // mission.
        var result = Scopeline.Scenes.Bot.BotRunner.Play(run.Host.Engine, run.Host.Input, Scopeline.Scenes.Bot.BotMode.Play, 60 * 180);
        Assert.True(result.Success, result.Line);
        var hub = GameHandler.Find()!;
        Assert.True(run.Host.RunUntil(() => hub._GUIGameOver!.gameObject.activeInHierarchy, 600), "the result screen opened");
        run.Host.StepSeconds(2f);
        Assert.True(run.Settings.GetInt(ProgressKeys.EarnedCoins) > 0, "the win paid");
        // A fresh player's main map still has only its first mission open.
        for (int n = 2; n <= MissionCounts.Total; n++)
            Assert.True(run.Settings.GetInt(ProgressKeys.LevelKey(n)) != 1, "main-map mission " + n + " stayed locked");
    }

    /// <summary>
    /// The map breaks its objective text into lines, while LevelTexts gives it in one; turning each
    /// break into a space makes them comparable.
    /// </summary>
    static string Unwrapped(string text) => text.Replace("\n", " ", StringComparison.Ordinal);

    /// <summary>
    /// Refreshes the layout, then taps the centre of the named control: a rectangle at x 100 with
    /// width 40 is tapped at 120. Throws when the screen has no active control of that name.
    /// </summary>
    static void Tap(ClassicMapRun run, Scopeline.Game.GUIItemsManager screen, string name)
    {
        run.Host.UIRefresh();
        var go = FindIn(screen.transform, name) ?? throw new InvalidOperationException("no control " + name);
        var r = go.GetComponent<Scopeline.Engine.UI.Graphic>()!.screenRect;
        run.Host.Tap(new System.Numerics.Vector2(r.x + r.width * 0.5f, r.y + r.height * 0.5f));
    }

    /// <summary>
    /// Hidden objects are passed over, because tapping the place of an inactive control would reach
    /// nothing or something else.
    /// </summary>
    static GameObject? FindIn(Transform t, string name)
    {
        if (t.name == name && t.gameObject.activeInHierarchy) return t.gameObject;
        for (int i = 0; i < t.childCount; i++)
            if (FindIn(t.GetChild(i), name) is { } found) return found;
        return null;
    }
}
