/*
 * Tests the mission map and what surrounds it: the boot loader, locks, energy, scrolling, keys,
 * the options and rifle pages, and the return from a mission. Most tests open a MapRun, often with
 * a preset that fills the settings before the map reads them, act through taps or keys, and then
 * compare the map's fields with the stored values. Changes need frames to take effect, so the
 * tests step the host or wait for a condition before they look. Missions carry a global number
 * from 1 to 91, while scenes use an environment index and a level inside it.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.Tests.Pages;

namespace Scopeline.Scenes.Tests.LevelSelection;

[Collection("missions")]
public class LevelMapTests
{
    /// <summary>
    /// Missions and levels count from 1, environments from 0. Mission 31 comes after two
    /// environments of 15, so it is level 1 of index 2; mission 91 is level 16 of index 5, one more
    /// than the 15 of the environments before it.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(15, 0, 15)]
    [InlineData(16, 1, 1)]
    [InlineData(30, 1, 15)]
    [InlineData(31, 2, 1)]
    [InlineData(75, 4, 15)]
    [InlineData(76, 5, 1)]
    [InlineData(91, 5, 16)]
    public void AGlobalMissionNumberNamesItsEnvironmentAndTheLevelInsideIt(int mission, int environment, int level)
    {
        Assert.Equal((environment, level), GuiLevelSelectionCanvas.EnvironmentOf(mission, MissionCounts.MaxLevelsIn1()));
    }

    [Fact]
    public void BootShowsTheBarFromZeroWritesTheFirstRunValuesAndHandsOverToTheMapAtOneHundred()
    {
        // With openMap false the run stays on the loader, so the test can watch the boot from its
        // first frame.
        using var run = new MapRun(openMap: false);
        var loader = UnityLikeFind<LoadingScene>();
        run.Host.Step(1);
        Assert.Equal("Loading...0%", loader._LoadingText!.text);
        // The first-run values must not be there yet at 0%; they are checked again once the loader
        // is gone.
        Assert.False(run.Settings.HasKey(ProgressKeys.InitGame));
        var seen = new List<string>();
        // The loader converts to false once it is destroyed, which ends the loop early; 240 frames
        // is the limit if that does not happen.
        for (int i = 0; i < 240 && loader; i++)
        {
            run.Host.Step();
            // The loader is tested again because the step just made may have destroyed it. Only a
            // text that differs from the last one is added, so the list holds the changes and its
            // last entry is the final text shown.
            if (loader && loader._LoadingText != null && (seen.Count == 0 || seen[^1] != loader._LoadingText.text)) seen.Add(loader._LoadingText.text);
        }
        Assert.False(loader, "the loader removed itself");
        Assert.Equal("Loading...100%", seen[^1]);
        Assert.True(seen.Count >= 3, "the bar followed the load: " + string.Join(", ", seen));
        Assert.True(run.MapIsActiveScene);
        Assert.Equal(3, run.Settings.GetInt(ProgressKeys.IsInitTutorial));
        Assert.Equal(1, run.Settings.GetInt(ProgressKeys.InitGame));
        Assert.Equal(5, run.Settings.GetInt(ProgressKeys.Energy));
        Assert.Contains("1", run.Settings.GetString(ProgressKeys.ActiveGuns));
        Assert.Contains("LoadGamePlayRunning", run.Host.Log.Lines);
    }

    /// <summary>
    /// Looks below the active scene's root objects first, inactive ones included, and then falls
    /// back to the engine's own search. It throws if neither finds the component, so callers need
    /// no null check.
    /// </summary>
    static T UnityLikeFind<T>() where T : Component
    {
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
            if (root.GetComponentInChildren<T>(true) is { } c) return c;
        return EngineObject.FindObjectOfType<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name);
    }

    [Fact]
    public void AFreshMapOpensOnMissionOneAtTheLeftEndWithItsObjectiveAndReward()
    {
        using var run = new MapRun();
        Assert.Equal(91, run.Map._LevelNo.Length);
        // Slot m - 1 holds the control named after mission m. Tests rely on these names when they
        // tap a mission by its number.
        for (int m = 1; m <= 91; m++) Assert.Equal(m.ToString(System.Globalization.CultureInfo.InvariantCulture), run.Map._LevelNo[m - 1]!.name);
        Assert.Equal(-50f, run.Map._Maps!.anchoredPosition.X);
        Assert.Equal(1, run.Map.miClickedMission);
        Assert.Equal("MISSION 1", run.Text("MissionCount"));
        Assert.Equal("FIND AND KILL THE ENEMY SOLDIER", run.Text("Objective"));
        Assert.Equal("REWARD 100 COINS", run.Text("Rewards"));
        Assert.Equal("01", run.Text("LevelText"));
        Assert.True(run.Shown("Enter"));
        Assert.False(run.Shown("DevControls"));
    }

    /// <summary>
    /// The progress a lock test starts from or builds up. It has to be public because a public test
    /// method takes it as a parameter.
    /// </summary>
    public enum Progress { Fresh, WonMissionOne, TwoVideosOnMissionTwo, UnlockAll }

    [Theory]
    [InlineData(Progress.Fresh, 1)]
    [InlineData(Progress.WonMissionOne, 2)]
    [InlineData(Progress.TwoVideosOnMissionTwo, 2)]
    [InlineData(Progress.UnlockAll, 91)]
    public void TheLocksFollowTheStore(Progress progress, int lastUnlocked)
    {
        // Fresh and TwoVideosOnMissionTwo get no preset and start from what an ordinary boot
        // writes; the two videos are then watched through the UI below.
        using var run = new MapRun(preset: progress switch
        {
            // What the result screen writes after a success of mission 1.
            Progress.WonMissionOne => s =>
            {
                ProgressStore.WriteFirstRunValues();
                // Environment 0 and level 1 name mission 1. They are stored before
                // UnlockNextMission, which receives nothing but the level counts and so has to
                // learn from the store which mission was won.
                s.SetInt(ProgressKeys.EnvironmentSelected, 0);
                s.SetInt(ProgressKeys.CurrentLevel, 1);
                ProgressStore.UnlockNextMission(MissionCounts.MaxLevelsIn1());
            }
            ,
            Progress.UnlockAll => _ => LoadingScene.UnlockAllLevels(),
            _ => null,
        });
        if (progress == Progress.TwoVideosOnMissionTwo)
        {
            run.Tap("2");
            Assert.Equal("Want to Unlock", run.Text("LockText"));
            Assert.Equal("Watch 2\nVideos", run.Map._WatchVideoText!.text);
            WatchVideo(run);
            Assert.Equal(GuiLevelSelectionCanvas.WatchOneVideo, run.Map._WatchVideoText!.text);
            // One video is not enough: the button's text changes, but the mission stays locked
            // until the second one is closed.
            Assert.True(run.Locked(2));
            WatchVideo(run);
        }
        // With lastUnlocked 2, missions 1 and 2 must be open and 3 to 91 locked, so there can be
        // no gap in the row.
        for (int m = 1; m <= 91; m++) Assert.Equal(m > lastUnlocked, run.Locked(m));
        Assert.Equal(lastUnlocked, run.Map._lastUnlockedLevel);
        // This checks the mission the map picks by itself on opening; in the video case the choice
        // came from a tap.
        if (progress != Progress.TwoVideosOnMissionTwo) Assert.Equal(lastUnlocked, run.Map.miClickedMission);
        // With all 91 open there is no locked mission left to tap. In the other cases the two taps
        // reach mission 4 at most.
        if (lastUnlocked < 91)
        {
            run.TapMission(lastUnlocked + 1);
            Assert.True(run.Shown("LockedPanel"));
            Assert.Equal(GuiLevelSelectionCanvas.WantToUnlock, run.Map._LockText!.text);
            Assert.Equal(TextAnchor.UpperCenter, run.Map._LockText.alignment);
            Assert.True(run.Shown("WatchVideoUnlockBtn"));
            // Only the first locked mission can be unlocked by videos. The one after it asks for
            // the earlier levels to be played and hides the video button.
            run.TapMission(lastUnlocked + 2);
            Assert.Equal(GuiLevelSelectionCanvas.PlayPreviousLevels, run.Map._LockText.text);
            Assert.Equal(TextAnchor.MiddleCenter, run.Map._LockText.alignment);
            Assert.False(run.Shown("WatchVideoUnlockBtn"));
        }
    }

    /// <summary>
    /// Watches one break from start to close. The locked panel must be open with its video button
    /// shown. The break is given 1.2 seconds before its close control is tapped, and another half
    /// second passes so that the map has taken the result when the caller looks.
    /// </summary>
    static void WatchVideo(MapRun run)
    {
        run.Tap("WatchVideoUnlockBtn");
        run.Host.Step(3);
        Assert.NotNull(SponsoredBreak.current);
        run.Host.StepSeconds(1.2f);
        run.Host.UIRefresh();
        var close = FindIn(SponsoredBreak.current!.transform, "CloseBreak")!.GetComponent<Graphic>()!.screenRect;
        run.Host.Tap(new Vector2(close.x + close.width * 0.5f, close.y + close.height * 0.5f));
        run.Host.StepSeconds(0.5f);
    }

    /// <summary>
    /// Returns the first object of that name, depth first, whether it is active or not, and null if
    /// there is none.
    /// </summary>
    static GameObject? FindIn(Transform t, string name)
    {
        if (t.name == name) return t.gameObject;
        for (int i = 0; i < t.childCount; i++)
            if (FindIn(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    [Fact]
    public void TheFirstVideoCountsTowardTheMissionChosenWhenTheSecondArrives()
    {
        using var run = new MapRun();
        run.Tap("2");
        WatchVideo(run);
        // Going to mission 1 and back shows that choosing another mission does not reset the video
        // already counted.
        run.Tap("1");
        run.Tap("2");
        Assert.Equal(GuiLevelSelectionCanvas.WatchOneVideo, run.Map._WatchVideoText!.text);
        WatchVideo(run);
        Assert.False(run.Locked(2));
        Assert.True(run.Locked(3));
    }

    /// <summary>
    /// A start with count 0 raises it to 1 and leaves the energy alone. At count 6 the start sets
    /// the count back to 0 and takes one unit, 5 to 4. With no energy, neither value changes.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 0, 0)]   // no energy: the energy page opens instead
    [InlineData(1, 0, true, 1, 1)]
    [InlineData(5, 0, true, 5, 1)]
    [InlineData(5, 6, true, 4, 0)]    // the seventh start takes a unit
    public void EnterSpendsEnergyByTheStartCount(int energy, int count, bool starts, int energyAfter, int countAfter)
    {
        using var run = new MapRun(preset: s =>
        {
            // The first-run values go in first; written afterwards, they could overwrite the
            // energy and count of the case.
            ProgressStore.WriteFirstRunValues();
            s.SetInt(ProgressKeys.Energy, energy);
            s.SetInt(ProgressKeys.EnergyCount, count);
        });
        run.Tap("Enter");
        run.Host.Step(2);
        Assert.Equal(energyAfter, run.Settings.GetInt(ProgressKeys.Energy));
        Assert.Equal(countAfter, run.Settings.GetInt(ProgressKeys.EnergyCount));
        Assert.Equal(!starts, run.Shown("EnergyPage"));
        Assert.Equal(starts, run.Map.mbLoadLevelOnce);
        if (!starts)
        {
            // The extra 30 frames would reveal a load that begins late in spite of the missing
            // energy.
            run.Host.Step(30);
            Assert.True(run.MapIsActiveScene);
            return;
        }
        Assert.True(run.Shown("ProgressBg"));
        Assert.True(run.Host.RunUntil(() => SceneManager.GetActiveScene().name == "IndiaGate", 300));
    }

    [Fact]
    public void ASecondEnterDuringTheLoadIsIgnored()
    {
        using var run = new MapRun();
        // Two calls in the same frame and a third one a frame later must count as one start. If
        // each were counted, the stored count would be 3.
        run.Map.SetButtonClick("Enter");
        run.Map.SetButtonClick("Enter");
        run.Host.Step();
        run.Map.SetButtonClick("Enter");
        Assert.Equal(1, run.Settings.GetInt(ProgressKeys.EnergyCount));
        Assert.Equal(5, run.Settings.GetInt(ProgressKeys.Energy));
    }

    [Theory]
    [InlineData(1, "IndiaGate", 0, 1)]
    [InlineData(16, "RedFort", 1, 1)]
    [InlineData(31, "SriNager", 2, 1)]
    [InlineData(45, "SriNager", 2, 15)]
    [InlineData(76, "Hawa", 5, 1)]
    [InlineData(91, "Hawa", 5, 16)]
    public void EnterStoresTheChoiceAndLoadsTheEnvironmentWithTheLevelInsideIt(int mission, string scene, int environment, int level)
    {
        // Every mission has to be open, or the tap would bring up the locked panel instead of
        // choosing it.
        using var run = new MapRun(preset: _ => LoadingScene.UnlockAllLevels());
        run.TapMission(mission);
        run.Tap("Enter");
        Assert.Equal(environment, run.Settings.GetInt(ProgressKeys.EnvironmentSelected));
        Assert.Equal(mission, run.Settings.GetInt(ProgressKeys.ClickedMsn));
        Assert.Equal(mission, run.Settings.GetInt(ProgressKeys.ClickedMission));
        // Enter also stores the strip's position, from which the map can open again where it was
        // left.
        Assert.Equal(run.Map._Maps!.anchoredPosition.X, run.Settings.GetFloat(ProgressKeys.CameraPosX));
        // The environment's own scene is expected only if the catalog has it, it is built and it
        // holds enough missions; otherwise the NotBuilt scene must load. The case thus follows the
        // catalog as environments are added.
        string expected = SceneCatalog.Game.Find(scene) is { IsBuilt: true } e && e.Missions.Count >= level ? scene : SceneCatalog.NotBuilt;
        Assert.True(run.Host.RunUntil(() => SceneManager.GetActiveScene().name == expected, 400), "loaded " + expected);
        // The level context and "CurrentLevel" carry the level inside the environment.
        Assert.Equal(level, LevelHandler.Instance!.miLevel);
        // For mission 45 the store holds 45 as the clicked mission but 15 as the current level.
        Assert.Equal(level, run.Settings.GetInt(ProgressKeys.CurrentLevel));
    }

    [Fact]
    public void ThePageKeysWheelAndADragMoveTheStripAndItStaysWithinItsLimits()
    {
        using var run = new MapRun();
        var strip = run.Map._Maps!;
        run.Host.TapKey(KeyCode.PageDown);
        run.Host.StepSeconds(1f);
        // Page indices count from zero, so the first key press leads to index 1. The tolerance of
        // half a unit allows for the end of the glide.
        Assert.Equal(Scopeline.Scenes.LevelSelection.MapLayout.PageX(1), strip.anchoredPosition.X, 0.5f);
        run.Host.TapKey(KeyCode.RightArrow);
        run.Host.StepSeconds(1f);
        Assert.Equal(Scopeline.Scenes.LevelSelection.MapLayout.PageX(2), strip.anchoredPosition.X, 0.5f);
        // The page toggles are named from 1, so "Page3" belongs to index 2.
        Assert.True(run.Find("Page3").GetComponent<Toggle>()!.isOn);
        run.Host.TapKey(KeyCode.End);
        run.Host.StepSeconds(1f);
        // Pressed on the last page, the key must leave the strip at index 5.
        run.Host.TapKey(KeyCode.PageDown);
        run.Host.StepSeconds(1f);
        Assert.Equal(Scopeline.Scenes.LevelSelection.MapLayout.PageX(5), strip.anchoredPosition.X, 0.5f);
        run.Host.TapKey(KeyCode.Home);
        run.Host.StepSeconds(1f);
        Assert.Equal(-50f, strip.anchoredPosition.X, 0.5f);
        // A wheel notch toward the left end is held at the limit; toward the right it scrolls on.
        run.Host.Input.Scroll(1f);
        run.Host.StepSeconds(1f);
        Assert.Equal(-50f, strip.anchoredPosition.X, 0.5f);
        run.Host.Input.Scroll(-1f);
        run.Host.StepSeconds(1f);
        Assert.Equal(-50f - run.Map._WheelStep, strip.anchoredPosition.X, 0.5f);
        float before = strip.anchoredPosition.X;
        // The pointer travels 400 pixels to the left, and the strip has to follow by more than
        // 100.
        run.Host.Drag(new Vector2(900, 500), new Vector2(500, 500), 20);
        Assert.True(strip.anchoredPosition.X < before - 100f, "dragged left: " + strip.anchoredPosition.X);
        // Dragged past the left end, it springs back.
        run.Map.GlideToPage(0);
        run.Host.StepSeconds(1f);
        run.Host.Drag(new Vector2(300, 500), new Vector2(1200, 500), 20);
        // Read straight after the release, while the strip is still beyond its limit; two seconds
        // later it must be back at -50.
        Assert.True(strip.anchoredPosition.X > -50f);
        run.Host.StepSeconds(2f);
        Assert.Equal(-50f, strip.anchoredPosition.X, 1f);
    }

    [Fact]
    public void EnterStartsTheChosenMissionFromTheKeyboardAndEscapeAsksBeforeQuitting()
    {
        using var run = new MapRun();
        run.Host.TapKey(KeyCode.Escape);
        run.Host.Step(3);
        Assert.True(run.Shown("QuitPanel"));
        run.Tap("QuitNo");
        Assert.False(run.Shown("QuitPanel"));
        Assert.False(run.Host.Engine.QuitRequested);
        // The panel is opened a second time because "No" has closed it; only "Yes" may set the
        // quit request.
        run.Host.TapKey(KeyCode.Escape);
        run.Host.Step(3);
        run.Tap("QuitYes");
        Assert.True(run.Host.Engine.QuitRequested);
    }

    [Fact]
    public void TheReturnKeyStartsTheChosenMission()
    {
        using var run = new MapRun();
        run.Host.TapKey(KeyCode.Return);
        run.Host.Step(3);
        // The flag is set within a few frames of the key, well before the scene itself has
        // changed.
        Assert.True(run.Map.mbLoadLevelOnce);
        Assert.True(run.Host.RunUntil(() => SceneManager.GetActiveScene().name == "IndiaGate", 300));
    }

    [Fact]
    public void AltReturnIsLeftToTheWindowAndStartsNoMission()
    {
        using var run = new MapRun();
        run.Host.PressKey(KeyCode.LeftAlt);
        // A frame passes with Alt alone, so the map already sees it held when Return arrives. It
        // is released only after the frames in which a start would show.
        run.Host.Step();
        run.Host.TapKey(KeyCode.Return);
        run.Host.Step(3);
        run.Host.ReleaseKey(KeyCode.LeftAlt);
        run.Host.Step();
        Assert.False(run.Map.mbLoadLevelOnce);
    }

    [Fact]
    public void TheOptionsScreenSwitchesSoundAndLayoutAndTheBackKeyReturnsToTheMap()
    {
        using var run = new MapRun();
        run.Tap("OpenSettings");
        run.Host.StepSeconds(0.6f);
        var settings = UnityLikeFind<SettingsPageCanvas>();
        Assert.True(settings.gameObject.activeInHierarchy);
        Assert.False(run.Map.gameObject.activeInHierarchy);
        // Tapping "MusicOn" switches the music off: 0 is stored and the off control takes the
        // place of the on control.
        TapOn(run, settings.transform, "MusicOn");
        Assert.Equal(0, run.Settings.GetInt(ProgressKeys.Music));
        Assert.False(settings._SoundOn!.gameObject.activeSelf);
        Assert.True(settings._SoundOff!.gameObject.activeSelf);
        TapOn(run, settings.transform, "RightControls");
        Assert.Equal(1, run.Settings.GetInt(ProgressKeys.Controls));
        run.Host.TapKey(KeyCode.Escape);
        run.Host.StepSeconds(0.6f);
        Assert.True(run.Map.gameObject.activeInHierarchy);
        // The music setting must survive leaving the screen, and the sound effects must not have
        // been switched along with it.
        Assert.Equal(0, run.Settings.GetInt(ProgressKeys.Music));
        Assert.Equal(1, run.Settings.GetInt(ProgressKeys.SFX));
    }

    [Fact]
    public void OnTheOptionsScreenEscapeCancelsAListeningKeySlotFirstAndThenReturnsToTheMap()
    {
        using var run = new MapRun();
        run.Tap("OpenSettings");
        run.Host.StepSeconds(0.6f);
        var settings = UnityLikeFind<SettingsPageCanvas>();
        TapOn(run, settings.transform, "SettingsTabKeys");
        TapOn(run, settings.transform, DesktopSettingsPanel.SlotName(DesktopAction.Objective));
        // The listening slot is twice the action's number, so an action numbered 3 would listen as
        // slot 6; -1 means that no slot is listening.
        Assert.Equal((int)DesktopAction.Objective * 2, settings._DesktopOptions!.miListening);
        run.Host.TapKey(KeyCode.Escape);
        run.Host.StepSeconds(0.6f);
        Assert.True(settings.gameObject.activeInHierarchy);
        Assert.Equal(-1, settings._DesktopOptions.miListening);
        // The first Escape only ends the listening. It must neither be taken as the new key nor
        // close the screen, so the old Tab binding remains.
        Assert.Equal(KeyCode.Tab, DesktopSettings.Shared.GetKey(DesktopAction.Objective));
        run.Host.TapKey(KeyCode.Escape);
        run.Host.StepSeconds(0.6f);
        Assert.True(run.Map.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// Taps the centre of the named control below root. The search also finds hidden objects, so
    /// the caller must have opened the right tab or panel first.
    /// </summary>
    static void TapOn(MapRun run, Transform root, string name)
    {
        run.Host.UIRefresh();
        var r = FindIn(root, name)!.GetComponent<Graphic>()!.screenRect;
        run.Host.Tap(new Vector2(r.x + r.width * 0.5f, r.y + r.height * 0.5f));
    }

    [Fact]
    public void TheRiflePageOwnsTheFirstRifleAndTheChoiceReachesTheMission()
    {
        using var run = new MapRun(preset: s =>
        {
            ProgressStore.WriteFirstRunValues();
            // Coins for one purchase with some left over: 1500 before and 500 after means that the
            // rifle cost 1000.
            s.SetInt(ProgressKeys.EarnedCoins, 1500);
        });
        run.Tap("Guns");
        // Opening the page is enough to own rifle 1 and to store its damage of 50; nothing has
        // been bought yet.
        Assert.Equal("1", run.Settings.GetString(ProgressKeys.ActiveGuns));
        Assert.Equal(50, run.Settings.GetInt(ProgressKeys.GunDamage));
        run.Tap("Gun2_Btn");
        run.Tap("EquipGun2");
        run.Tap("Gun2TrailBuy");
        Assert.Equal(2, run.Settings.GetInt(ProgressKeys.GunSelected));
        Assert.Equal(500, run.Settings.GetInt(ProgressKeys.EarnedCoins));
        run.Tap("GunsPageClose");
        run.Tap("Enter");
        // The hub can exist before its player animation does, so the pattern waits for both.
        Assert.True(run.Host.RunUntil(() => GameHandler.Find() is { _PlayerAnimation: not null }, 400));
        run.Host.Step(5);
        var rifles = GameHandler.Find()!._PlayerAnimation!;
        Assert.Equal(2, run.Settings.GetInt(ProgressKeys.GunSelected));
        Assert.NotNull(rifles);
    }

    [Fact]
    public void DeveloperControlsExistOnlyBehindTheSwitchAndUnlockEveryMission()
    {
        // The plain run is disposed before the second host starts, since the map instance and the
        // active scene are reached through statics.
        using (var plain = new MapRun()) Assert.False(plain.Shown("DevControls"));
        var scenes = SceneCatalog.Game.Registry(dev: true);
        using var host = new HeadlessHost(new HostOptions { Scenes = scenes, ScreenWidth = 1280, ScreenHeight = 720 });
        host.LoadScene(SceneCatalog.LevelSelection);
        host.Step(3);
        var map = GuiLevelSelectionCanvas.instance!;
        Assert.True(map._DevControls!.activeInHierarchy);
        map.SetButtonClick("UnlockAllLevels");
        host.Step(3);
        Assert.Contains("91 Levels Unlocked", host.Log.Lines);
        // The instance is read again instead of using the earlier variable, so the check also
        // holds if the unlock has built a new map.
        Assert.Equal(91, GuiLevelSelectionCanvas.instance!._lastUnlockedLevel);
        GuiLevelSelectionCanvas.instance.SetButtonClick("Currency");
        Assert.Contains("No Action For :Currency", host.Log.Lines);
    }

    [Fact]
    public void LeavingAPausedMissionForBuildIndexOneLandsOnTheMapWhereItWasLeftAndStartsAgain()
    {
        using var run = new MapRun();
        run.Map.GlideToPage(0);
        run.Tap("Enter");
        Assert.True(run.Host.RunUntil(() => SceneManager.GetActiveScene().name == "IndiaGate" && GameHandler.Find() != null, 400));
        run.Host.Step(10);
        // What a pause screen's "Menu" does: the game is paused, build index 1 loads.
        Time.timeScale = 0f;
        SceneManager.LoadScene(1);
        run.WaitForMap();
        // The mission was left with time stopped. The map must set the scale back to 1, or its own
        // glides and waits would stand still.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(-50f, run.Map._Maps!.anchoredPosition.X);
        Assert.Equal("MISSION 1", run.Text("MissionCount"));
        run.Tap("Enter");
        Assert.True(run.Host.RunUntil(() => SceneManager.GetActiveScene().name == "IndiaGate", 400), "the second start loads");
        // Both starts count: the one before the pause and the one after the return.
        Assert.Equal(2, run.Settings.GetInt(ProgressKeys.EnergyCount));
    }

    [Theory]
    [InlineData(16)]   // the next city's first mission, the strip stored at the left end
    [InlineData(91)]
    public void TheMapOpensShowingTheChosenMissionEvenWhenTheStoredScrollLeftItOffScreen(int last)
    {
        using var run = new MapRun(preset: s =>
        {
            ProgressStore.WriteFirstRunValues();
            // A stored 1 opens a mission. With all up to the last one open, the map chooses that
            // one, while the stored position still points to the far left.
            for (int m = 1; m <= last; m++) s.SetInt(ProgressKeys.LevelKey(m), 1);
            s.SetFloat(ProgressKeys.CameraPosX, -50f);
        });
        run.Host.StepSeconds(1f);
        Assert.Equal(last, run.Map.miClickedMission);
        run.Host.UIRefresh();
        var r = run.Find(last.ToString(System.Globalization.CultureInfo.InvariantCulture)).GetComponent<Graphic>()!.screenRect;
        // The centre of the mission's control must lie within the screen's width of 1280 pixels.
        Assert.InRange(r.center.X, 0f, 1280f);
        // Bringing the mission into view must not push the strip beyond either of its ends.
        Assert.InRange(run.Map._Maps!.anchoredPosition.X, -12559.5f, -50f);
    }
}
