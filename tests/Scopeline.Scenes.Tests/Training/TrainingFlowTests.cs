/*
 * Plays the training end to end on a headless host, from the level map through the briefing and
 * the town missions and back, and checks the rules of each stage. MapRun tests start on the map
 * and enter by tapping "Training", while MissionRun tests open the briefing or the town directly.
 * Progress passes between scenes through the settings, above all TutorialSegements, and through
 * TrainingRun, so many checks read a setting before and after a load. Scene objects are replaced
 * on a load, so helpers look them up afresh and wait for the expected scene before touching it.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.Bot;
using Scopeline.Scenes.Tests.LevelSelection;
using Scopeline.Scenes.Tests.Missions;
using Scopeline.Scenes.Tests.Pages;

namespace Scopeline.Scenes.Tests.Training;

/// <summary>
/// The training as a player meets it: "TRAINING" on the level map, the briefing between the captain and the
/// sergeant, the two training missions in the ruined town and the way back, all through input; and the briefing's
/// and the missions' rules at their edges.
/// </summary>
[Collection("missions")]
public class TrainingFlowTests
{
    const string Briefing = "InitCommando";
    /// <summary>
    /// Serves both as the scene name compared with Active and as the key for the catalogue's
    /// training and mission rows.
    /// </summary>
    const string Town = "BrokenCity";

    static string Active => SceneManager.GetActiveScene().name;

    /// <summary>
    /// Searches depth first, a parent before its children, and turns back at an inactive object. A
    /// hidden control with the same name is therefore passed over, and null means that no active
    /// one was found below t.
    /// </summary>
    static GameObject? FindShown(Transform t, string name)
    {
        if (!t.gameObject.activeInHierarchy) return null;
        if (t.name == name) return t.gameObject;
        for (int i = 0; i < t.childCount; i++)
            if (FindShown(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    /// <summary>
    /// Looked up again on each read, so after a return to the briefing it gives the new scene's
    /// dialogue. It needs the briefing to be open. A test that keeps the result in a local holds on
    /// to that one dialogue even after the scene has gone.
    /// </summary>
    static GUIComandoIns Dialogue => GameObject.Find("GUIComandoIns")!.GetComponent<GUIComandoIns>()!;

    /// <summary>A tap in the middle of the named control of the briefing.</summary>
    static void TapControl(HeadlessHost host, string name)
    {
        // Refreshed before the search, so the rectangle is read from the current UI. The tap lands
        // at its centre: x 100 and width 40 give 120.
        host.UIRefresh();
        var go = FindShown(Dialogue.transform, name) ?? throw new InvalidOperationException("no shown control " + name);
        var r = go.GetComponent<Graphic>()!.screenRect;
        host.Tap(new Vector2(r.x + r.width * 0.5f, r.y + r.height * 0.5f));
    }

    /// <summary>A tap on the scene itself, away from every control.</summary>
    static void TapScene(HeadlessHost host) => host.Tap(new Vector2(640f, 300f));

    /// <summary>
    /// Waits for the scene and its dialogue object together, because the Dialogue property cannot
    /// be read before both are there. Two more steps let the briefing start before a test reads or
    /// taps it.
    /// </summary>
    static void OpenBriefing(MapRun run)
    {
        run.Tap("Training");
        Assert.True(run.Host.RunUntil(() => Active == Briefing && GameObject.Find("GUIComandoIns") != null, 300), "the briefing opened");
        run.Host.Step(2);
    }

    /// <summary>
    /// The pattern is false while there is no handler or no training part, so the wait goes on
    /// through the load instead of throwing. Segments count from 0 here, whereas TutorialSegements
    /// already holds segment + 1 in a first pass through the training.
    /// </summary>
    static void WaitForTrainingMission(HeadlessHost host, int segment)
    {
        Assert.True(host.RunUntil(() => Active == Town && GameHandler.Find() is { _ComandoTraining._IsTutorialOn: true }, 900), "the training mission opened");
        host.Step(2);
        Assert.Equal(segment, GameHandler.Find()!._ComandoTraining!.miTutorialSegment);
    }

    /// <summary>
    /// Follows TutorialSegements from 0 to 3: it rises when the briefing starts a load, not when a
    /// mission is won. The waits before the taps leave time for the lines to be typed.
    /// </summary>
    [Fact]
    public void AFreshPlayerGoesFromTheMapThroughTheBriefingAndBothTrainingMissionsBackToTheMap()
    {
        using var run = new MapRun();
        Assert.True(run.Shown("TrainingPointer"), "the pointer shows the new player the way");
        OpenBriefing(run);

        // The captain's first line is up; a click on the scene, Space and "CONTINUE" bring the next three.
        run.Host.StepSeconds(2.5f);
        TapScene(run.Host);
        run.Host.StepSeconds(2f);
        run.Host.TapKey(KeyCode.Space);
        run.Host.Step(2);
        run.Host.StepSeconds(2.5f);
        TapControl(run.Host, "Continue");
        // The dialogue opens at index 1, so the three advances above bring it to 4, where the
        // soldier's closing line is set and the mission load is due.
        Assert.Equal("Roger that", Dialogue._SoliderText!.miTotalText);
        WaitForTrainingMission(run.Host, 0);
        var first = BotRunner.Play(run.Host.Engine, run.Host.Input, BotMode.Play, 60 * 120);
        Assert.True(first.Success, first.Line);
        // Already 1 since the briefing started this mission's load; winning the mission must not
        // raise it again.
        Assert.Equal(1, run.Settings.GetInt(ProgressKeys.TutorialSegements));

        Assert.True(run.Host.RunUntil(() => Active == Briefing, 400), "back to the briefing");
        run.Host.StepSeconds(3f);
        Assert.Equal(GUIComandoIns.CaptainIntro1, Dialogue._CamandoText!.miTotalText);
        // One tap is enough here, since the later segments have a single captain's line before
        // their load, against three advances in the first.
        TapScene(run.Host);
        WaitForTrainingMission(run.Host, 1);
        var second = BotRunner.Play(run.Host.Engine, run.Host.Input, BotMode.Play, 60 * 120);
        Assert.True(second.Success, second.Line);
        Assert.Equal(3, second.Kills);

        Assert.True(run.Host.RunUntil(() => Active == Briefing, 400), "back to the briefing");
        run.Host.StepSeconds(2f);
        Assert.Equal(GUIComandoIns.CaptainIntro2, Dialogue._CamandoText!.miTotalText);
        TapScene(run.Host);
        run.WaitForMap();
        Assert.Equal(3, run.Settings.GetInt(ProgressKeys.TutorialSegements));
        // This flag comes from reaching the second mission's kill goal, while IsInitTutorial is
        // written at the end of the training.
        Assert.Equal(1, run.Settings.GetInt(ProgressKeys.IsTrainingOn));
        Assert.Equal(1, run.Settings.GetInt(ProgressKeys.IsInitTutorial));
        Assert.False(run.Shown("TrainingPointer"), "out of training, the pointer is gone");
        // Nothing of the training carries into the missions started from the map.
        Assert.False(TrainingRun.MissionWanted());
    }

    [Fact]
    public void AfterRogerThatFurtherTapsDoNothingAndTheMissionLoadsOnceASecondLater()
    {
        using var run = new MapRun();
        OpenBriefing(run);
        var ins = Dialogue;
        for (int i = 0; i < 3; i++)
        {
            run.Host.StepSeconds(0.4f);
            TapScene(run.Host);
        }
        // Taken right after the third tap, as the start of the one-second delay measured below.
        float roger = Time.time;
        Assert.Equal(4, ins.miIndexIns);
        Assert.Equal("Roger that", ins._SoliderText!.miTotalText);
        // Taps during the second before the load change nothing, nor start it early.
        for (int i = 0; i < 3; i++) TapScene(run.Host);
        Assert.Equal(GUIComandoIns.CaptainOrders, ins._CamandoText!.miTotalText);
        Assert.Equal("Roger that", ins._SoliderText.miTotalText);
        // Still 0 because the count is written when the load starts. Leaving during the delay
        // would thus not have used up the segment.
        Assert.Equal(0, run.Settings.GetInt(ProgressKeys.TutorialSegements));
        Assert.True(run.Host.RunUntil(() => ins.ao != null, 120), "the mission load started");
        // Game time moves in whole frames and the load is noticed after a step, so the delay may
        // be a frame short or two long. At 1/60 s a frame, that is about 0.983 to 1.033 s.
        Assert.InRange(Time.time - roger, 1f - run.Host.FrameTime, 1f + 2f * run.Host.FrameTime);
        Assert.Equal(1, run.Settings.GetInt(ProgressKeys.TutorialSegements));
        Assert.Equal(1, run.Settings.GetInt(ProgressKeys.CurrentLevel));
        WaitForTrainingMission(run.Host, 0);
        var hub = GameHandler.Find()!;
        TapScene(run.Host);
        run.Host.StepSeconds(2f);
        // The same handler two seconds after a tap in the town shows that the scene was not loaded
        // a second time.
        Assert.Same(hub, GameHandler.Find());
        Assert.Equal(1, run.Settings.GetInt(ProgressKeys.TutorialSegements));
    }

    /// <summary>
    /// Each row gives the stored segment, the scene its tap leads to and the level then set.
    /// Segment 1 leads to the second mission as level 2; segment 2 has no mission left and leads to
    /// the map with level 3.
    /// </summary>
    [Theory]
    [InlineData(1, Town, 2)]
    [InlineData(2, "LevelSelection", 3)]
    public void TheSecondTapOfALaterSegmentLoadsItsSceneAndCountsTheSegment(int segment, string scene, int level)
    {
        using var run = new MapRun(preset: s =>
        {
            s.SetInt(ProgressKeys.TutorialSegements, segment);
            // Reaching the second mission's goal leaves this flag at 1, so a player at segment 2
            // has it set.
            if (segment == 2) s.SetInt(ProgressKeys.IsTrainingOn, 1);
        });
        OpenBriefing(run);
        var ins = Dialogue;
        Assert.Equal(segment == 1 ? GUIComandoIns.CaptainIntro1 : GUIComandoIns.CaptainIntro2, ins._CamandoText!.miTotalText);
        TapScene(run.Host);
        // The first tap starts the load at once. The second must find it running and keep it, or
        // the scene would load twice and the segment be counted twice.
        var load = ins.ao;
        Assert.NotNull(load);
        TapScene(run.Host);
        Assert.Same(load, ins.ao);
        Assert.Equal(segment + 1, run.Settings.GetInt(ProgressKeys.TutorialSegements));
        Assert.Equal(level, LevelHandler.Instance!.miLevel);
        Assert.True(run.Host.RunUntil(() => Active == scene, 900), scene + " opened");
        // Gives the new scene a few frames in which a further write to the count would show up.
        run.Host.Step(5);
        Assert.Equal(segment + 1, run.Settings.GetInt(ProgressKeys.TutorialSegements));
        // The boot scene wrote 3 on the way to the map; the end of the training writes 1.
        Assert.Equal(segment == 2 ? 1 : 3, run.Settings.GetInt(ProgressKeys.IsInitTutorial));
    }

    [Fact]
    public void EachTypedCharacterTicksOnceWithAShortKeyTap()
    {
        using var run = new MissionRun(Briefing, 1);
        Assert.True(run.Host.RunUntil(() => Active == Briefing && GameObject.Find("GUIComandoIns") != null, 60));
        run.Host.Step(2);
        var typer = Dialogue._CamandoText!;
        // The typer drops its active flag when the line is complete; counting earlier would miss
        // ticks. The expected number is the string's full length, so spaces tick too.
        Assert.True(run.Host.RunUntil(() => !typer.mbIsActive, 600), "the captain's line typed out");
        // One tap per character of the line, each a short one, so taps never pile up.
        Assert.Equal(GUIComandoIns.CaptainIntro0.Length, run.Audio.CountStarts(GUITypeText.TypeSound));
        var tap = run.Audio.Starts.First(s => s.clipName == GUITypeText.TypeSound).clip;
        Assert.True(tap.length < BriefingTypeDelay, $"a key tap lasts {tap.length} s");
    }

    /// <summary>
    /// Twice the typing delay. With characters one delay apart, a tap shorter than this has ended
    /// before the second one after it starts, so at most two sound together.
    /// </summary>
    const float BriefingTypeDelay = Scopeline.Scenes.Briefing.BriefingScene.TypeDelay * 2f;

    [Fact]
    public void OneClickOnContinueMovesTheDialogueOnOnce()
    {
        using var run = new MapRun();
        OpenBriefing(run);
        var ins = Dialogue;
        // The index is 1 with the captain's first line up. After one click it must be 2; a 3 would
        // mean the button and the scene had both taken the same click.
        Assert.Equal(1, ins.miIndexIns);
        TapControl(run.Host, "Continue");
        Assert.Equal(2, ins.miIndexIns);
        run.Host.TapKey(KeyCode.Return);
        run.Host.Step(2);
        Assert.Equal(3, ins.miIndexIns);
    }

    [Fact]
    public void TheBackKeyLeavesTheBriefingForTheMapWithTheTrainingWhereItWas()
    {
        using var run = new MapRun();
        OpenBriefing(run);
        // Moves the dialogue on first, so that the key is pressed partway through. The count stays
        // 0 because no load was started.
        TapScene(run.Host);
        run.Host.TapKey(KeyCode.Escape);
        run.WaitForMap();
        Assert.Equal(0, run.Settings.GetInt(ProgressKeys.TutorialSegements));
        Assert.True(run.Shown("TrainingPointer"));
    }

    /// <summary>A training mission of <paramref name="segment"/> opened as the briefing opens it.</summary>
    static MissionRun TrainingMission(int segment)
    {
        // Recreates what the briefing leaves behind: segment 0 is level 1 with a stored count of
        // 1, segment 1 is level 2 with a count of 2. The mission flag must be set before the wait
        // steps the host, since without it the town plays its own level. The caller disposes the
        // run.
        var run = new MissionRun(Town, segment + 1);
        run.Host.Engine.MakeCurrent();
        run.Host.Settings.SetInt(ProgressKeys.TutorialSegements, segment + 1);
        TrainingRun.Current!.mbMission = true;
        WaitForTrainingMission(run.Host, segment);
        return run;
    }

    /// <summary>
    /// Each row gives the segment, its kill goal, the clip of the radio order and the value of
    /// IsTrainingOn once the goal is reached, which is 1 just for the second mission.
    /// </summary>
    [Theory]
    [InlineData(0, 1, ComandoTraining.FindClip, 0)]
    [InlineData(1, 3, ComandoTraining.ClearClip, 1)]
    public void AtTheKillGoalTheRadioPraisesTheShotAndTheBriefingReturnsThreeSecondsLater(int segment, int goal, string order, int trainingOn)
    {
        using var run = TrainingMission(segment);
        var training = GameHandler.Find()!._ComandoTraining!;
        Assert.Equal(goal, training.miTotalNumOfKills);
        Assert.Equal(1, run.Audio.CountStarts(order));
        Assert.Equal(0, run.Audio.CountStarts(ComandoTraining.RogerClip));
        // The reply must not have started with the order, but must have been heard once within 2.6
        // s.
        run.Host.StepSeconds(2.6f);
        Assert.Equal(1, run.Audio.CountStarts(ComandoTraining.RogerClip));

        // SetKill adds to the count. With a goal of 3, adding 2 stays one short and the next 1
        // reaches it; with a goal of 1, this first call adds 0.
        training.SetKill(goal - 1);
        Assert.False(training.mbGoalReached);
        Assert.Equal(0, run.Audio.CountStarts(ComandoTraining.SuccessClip));
        training.SetKill(1);
        run.Host.Step();
        Assert.Equal(1, run.Audio.CountStarts(ComandoTraining.SuccessClip));
        Assert.Equal(segment + 1, run.Host.Settings.GetInt(ProgressKeys.TutorialSegements));
        Assert.Equal(trainingOn, run.Host.Settings.GetInt(ProgressKeys.IsTrainingOn));
        // A kill after the goal changes nothing.
        training.SetKill(1);
        run.Host.Step();
        Assert.Equal(1, run.Audio.CountStarts(ComandoTraining.SuccessClip));
        // Two steps and 2.8 s after the goal the town must still be up; the further 0.4 s passes
        // the three-second mark, after which the briefing may load.
        run.Host.StepSeconds(2.8f);
        Assert.Equal(Town, Active);
        run.Host.StepSeconds(0.4f);
        Assert.True(run.Host.RunUntil(() => Active == Briefing, 60), "the briefing came back");
        Assert.False(TrainingRun.MissionWanted());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 3)]
    public void ATrainingMissionPutsOnlyItsOwnSoldiersOnDutyFromTheLevelsPost(int segment, int soldiers)
    {
        using var run = TrainingMission(segment);
        var hub = GameHandler.Find()!;
        var afgan = hub._LevelHandlerAfgan!;
        var row = SceneCatalog.Game.Find(Town)!.Training[segment];
        Assert.Equal(row.Post.At, afgan._Player!.position);
        Assert.Equal(row.Post.Angles.Y, afgan._Player.eulerAngles.Y, 1);
        // None of the level's own soldiers, of either side, is out.
        for (int i = 0; i < afgan._EnemyActive!.transform.childCount; i++) Assert.False(afgan._EnemyActive.transform.GetChild(i).gameObject.activeSelf);
        for (int i = 0; i < afgan._PlayerActive!.transform.childCount; i++) Assert.False(afgan._PlayerActive.transform.GetChild(i).gameObject.activeSelf);
        // The search includes inactive soldiers, so filtering by activity in the hierarchy leaves
        // those really on duty. Their number must match both the row and the total the mission
        // counts kills against.
        var on = new List<SoldierAnimation>();
        foreach (var s in hub._ComandoTraining!.GetComponentsInChildren<SoldierAnimation>(true))
            if (s.gameObject.activeInHierarchy) on.Add(s);
        Assert.Equal(soldiers, on.Count);
        Assert.Equal(soldiers, hub._EventHandler!.miTotalEnimesLevel);
        // Each stands in plain view of the post.
        foreach (var s in on)
        {
            // Aims 1.3 above the soldier's position and stops the ray 1 short of that point, so
            // that the soldier's own collider does not count as an obstacle. A chest 40 away is
            // tested over 39.
            var chest = s.transform.position + new Vector3(0f, 1.3f, 0f);
            var d = chest - row.Post.At;
            bool blocked = Physics.Raycast(row.Post.At, Vector3.Normalize(d), out var hit, d.Length() - 1f);
            Assert.False(blocked, $"{s.name}: the view is blocked by {(blocked ? hit.collider.name : "")}");
        }
    }

    [Fact]
    public void RetryFromThePauseScreenPlaysTheSameTrainingMissionAgain()
    {
        using var run = TrainingMission(1);
        var before = GameHandler.Find()!;
        // One kill is made first, so that the 0 checked after the retry proves the count started
        // over.
        before._ComandoTraining!.SetKill(1);
        // The pause screen's own handler, as the screen tests press it.
        before._GUIPause!.SetButtonClick("Retry");
        // The old handler meets the other conditions already, so without the comparison the wait
        // would end before the reload. The stored count stays 2, as a retry bypasses the briefing
        // that raises it.
        Assert.True(run.Host.RunUntil(() => GameHandler.Find() is { } h && h != before && h._ComandoTraining is { _IsTutorialOn: true }, 600), "the training mission opened again");
        run.Host.Step(2);
        var training = GameHandler.Find()!._ComandoTraining!;
        Assert.Equal(1, training.miTutorialSegment);
        Assert.Equal(0, training.miNumOfKills);
        Assert.Equal(2, run.Host.Settings.GetInt(ProgressKeys.TutorialSegements));
    }

    [Fact]
    public void WithoutTheBriefingTheTownPlaysItsOwnLevelAndNoTrainingSoldier()
    {
        using var run = new MissionRun(Town, 1);
        Assert.True(run.Host.RunUntil(() => Active == Town && GameHandler.Find() != null, 60));
        run.Host.Step(5);
        var hub = GameHandler.Find()!;
        Assert.False(hub._ComandoTraining!._IsTutorialOn);
        Assert.All(hub._ComandoTraining.GetComponentsInChildren<SoldierAnimation>(true), s => Assert.False(s.gameObject.activeInHierarchy));
        // Level 1 is the first entry of the town's missions, so the enemy total must come from
        // there and not from a training row.
        Assert.Equal(SceneCatalog.Game.Find(Town)!.Missions[0].EnemiesToKill, hub._EventHandler!.miTotalEnimesLevel);
        Assert.Equal(0, run.Audio.CountStarts(ComandoTraining.FindClip));
    }

    /// <summary>
    /// The stored count of 3 marks finished training and must hold throughout the replay. The
    /// dialogue's own segment goes 0, then 1, independently of it, so a replay cannot be followed
    /// through the setting.
    /// </summary>
    [Fact]
    public void APlayerWhoFinishedTheTrainingReplaysItFromTheStartWithoutLosingProgress()
    {
        using var run = new MapRun(preset: s =>
        {
            s.SetInt(ProgressKeys.TutorialSegements, 3);
            s.SetInt(ProgressKeys.IsTrainingOn, 1);
        });
        Assert.False(run.Shown("TrainingPointer"));
        OpenBriefing(run);
        Assert.Equal(0, Dialogue.miSegement);
        Assert.Equal(GUIComandoIns.CaptainIntro0, Dialogue._CamandoText!.miTotalText);
        for (int i = 0; i < 3; i++)
        {
            run.Host.StepSeconds(0.3f);
            TapScene(run.Host);
        }
        WaitForTrainingMission(run.Host, 0);
        Assert.Equal(3, run.Settings.GetInt(ProgressKeys.TutorialSegements));
        var training = GameHandler.Find()!._ComandoTraining!;
        training.SetKill(1);
        Assert.True(run.Host.RunUntil(() => Active == Briefing, 400));
        run.Host.Step(2);
        // The dialogue has moved on to the second segment although the setting still reads 3.
        Assert.Equal(1, Dialogue.miSegement);
        Assert.Equal(3, run.Settings.GetInt(ProgressKeys.TutorialSegements));
        Assert.Equal(1, run.Settings.GetInt(ProgressKeys.IsTrainingOn));
    }

    /// <summary>
    /// Two taps on Next lead from the first picture to the third, with the previous picture hidden
    /// on the way. Close takes the place of Next at the last picture, so the book cannot be paged
    /// past its end.
    /// </summary>
    [Fact]
    public void ThePictureBookShowsItsThreePicturesWithNextThenClose()
    {
        using var run = new MapRun();
        Assert.False(run.Shown("TutorialPanel"));
        run.Tap(TrainingEntry.HowToPlayButton);
        Assert.True(run.Shown("Picture1"));
        Assert.False(run.Shown("Picture2"));
        Assert.False(run.Shown(TrainingEntry.CloseButton));
        run.Tap(TrainingEntry.NextButton);
        run.Host.Step();
        Assert.True(run.Shown("Picture2"));
        Assert.False(run.Shown("Picture1"));
        run.Tap(TrainingEntry.NextButton);
        run.Host.Step();
        Assert.True(run.Shown("Picture3"));
        Assert.True(run.Shown(TrainingEntry.CloseButton));
        Assert.False(run.Shown(TrainingEntry.NextButton));
        run.Tap(TrainingEntry.CloseButton);
        Assert.False(run.Shown("TutorialPanel"));
        // Opened again, it starts from the first picture.
        run.Tap(TrainingEntry.HowToPlayButton);
        Assert.True(run.Shown("Picture1"));
        Assert.False(run.Shown("Picture3"));
    }
}
