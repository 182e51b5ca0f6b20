/*
 * Checks play inside a mission in the head-mounted view: the scope, the pause by looking down, the
 * tutorial, and the memory cost of a frame. CardboardRun opens the mission directly when given a
 * number, and its taught flag decides whether the tutorial counts as already seen. Head movement
 * is mouse motion, measured against the limits in CardboardControls, and most waits end on the
 * state of the hub's screens, animation or counters. Where real shooting or aiming is needed, a
 * BotPlayer is ticked between frames.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.Bot;
using Scopeline.Scenes.Cardboard;

namespace Scopeline.Scenes.Tests.Cardboard;

[Collection("missions")]
public sealed class CardboardMissionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClickRaisesTheScopeAClickWithItUpFiresAndLookingDownOrAFastTurnLowersIt(bool fastTurn)
    {
        using var run = new CardboardRun(mission: 2, taught: true);
        Assert.True(run.Host.Engine.Input.cursorCaptured);
        Assert.False(run.Aiming);
        run.Click();
        Assert.True(run.Host.RunUntil(() => run.Aiming && run.Hub._PlayerAnimation!.mbIsAimIn, 120), "a click did not raise the scope");
        // The count is taken before the second click, so the shot is recognised by the rise and
        // not by a fixed number.
        int shots = run.Hub._ShootHandler!.miShootCount;
        run.Click();
        Assert.True(run.Host.RunUntil(() => run.Hub._ShootHandler!.miShootCount > shots, 30), $"a click with the scope up did not fire ({run.Hub._ShootHandler!.miShootCount}, reload {run.Hub._PlayerAnimation!.IsReloadActive})");
        // The reload has to end with the scope still up; otherwise the lowering checked below
        // could be the reload's doing and not the head's.
        Assert.True(run.Host.RunUntil(() => !run.Hub._PlayerAnimation!.IsReloadActive && !run.Hub._PlayerAnimation.mbStartAimPos, 240));
        Assert.True(run.Aiming);
        if (fastTurn)
        {
            // The whole motion falls in one frame, 10 pixels over the limit, which is what makes
            // it a fast turn.
            run.Host.Input.MoveMouseBy(new Vector2(CardboardControls.FastTurnPixels + 10f, 0f));
            run.Host.Step();
        }
        // Slowly, never as fast as a flick, down past the line.
        else run.LookDownTo(CardboardControls.LookDownToLower + 0.5f, CardboardControls.FastTurnPixels * 0.8f);
        Assert.True(run.Host.RunUntil(() => !run.Aiming, 120), "the scope did not come down");
    }

    [Fact]
    public void HoldingTheLookRightDownWithTheScopeLoweredPausesAndTheGazeRingShowsOverThePause()
    {
        using var run = new CardboardRun(mission: 2, taught: true);
        run.LookDownTo(CardboardControls.LookDownToPause + 0.5f, 40f);
        // Reaching the angle does not pause by itself. The wait that follows sends no mouse
        // motion, so the look stays down and the hold can run its time.
        Assert.False(run.Hub._GUIPause!.gameObject.activeInHierarchy);
        Assert.True(run.Host.RunUntil(() => run.Hub._GUIPause!.gameObject.activeInHierarchy, 120), "holding the look down did not pause");
        run.Host.Step(2);
        Assert.False(run.Host.Engine.Input.cursorCaptured);
        Assert.True(GameObject.Find("GazePointer")!.transform.Find("Ring")!.gameObject.activeSelf);
        // Escape goes back to play, and the head is the mouse again.
        run.Host.TapKey(KeyCode.Escape);
        Assert.True(run.Host.RunUntil(() => run.Hub._GUIGamePlay!.gameObject.activeInHierarchy && run.Host.Engine.Input.cursorCaptured, 120));
    }

    [Fact]
    public void TheFirstMissionInTheViewerTeachesItsFiveStepsAsThePlayerFollowsThemAndTheNextMissionDoesNot()
    {
        using (var run = new CardboardRun(mission: 1))
        {
            var tutorial = run.Hub._GUITutorial!;
            // The text counts only when miLoadIns has caught up with miInsNo. In between it reads
            // as empty, so the waits below cannot match an instruction that is being replaced.
            string Shown() => tutorial.miLoadIns == tutorial.miInsNo ? tutorial._InstructionText!.text : "";
            Assert.True(run.Host.RunUntil(() => Shown() == "Click \nTo Zoom-In", 200));
            run.Click();
            Assert.True(run.Host.RunUntil(() => Shown() == "Look Down \nOr \nMove Fast To \nZoom-Out", 300));
            run.Host.Input.MoveMouseBy(new Vector2(CardboardControls.FastTurnPixels + 10f, 0f));
            Assert.True(run.Host.RunUntil(() => Shown() == "Aim for Target\nClick To \nShoot Enemy", 300));
            Assert.True(tutorial.EnemyArrow!.activeSelf);
            // The bot takes the first enemy down with the head, as the instruction says.
            var bot = new BotPlayer(run.Host.Input, BotMode.Play);
            // Ticking inside the condition lets the bot give fresh input between frames for as
            // long as the wait lasts.
            Assert.True(run.Host.RunUntil(() => { bot.Tick(); return run.Hub._EventHandler!.miEnemiesDeadCount > 0; }, 60 * 60), "no enemy went down");
            Assert.True(run.Host.RunUntil(() => { bot.Tick(); return Shown() == "Turn To Pause"; }, 400));
            // This step is met by pausing with Escape; the second Escape resumes play, and only
            // then is the completed text awaited.
            run.Host.TapKey(KeyCode.Escape);
            Assert.True(run.Host.RunUntil(() => run.Hub._GUIPause!.gameObject.activeInHierarchy, 60));
            run.Host.TapKey(KeyCode.Escape);
            Assert.True(run.Host.RunUntil(() => Shown() == "Toturial \nCompleted", 400));
            run.Host.Step();
            Assert.Equal(1, run.Host.Settings.GetInt(CardboardTutorial.DoneKey));
            // It stays with the mission: no load of the level map.
            Assert.True(run.Host.RunUntil(() => !tutorial.gameObject.activeSelf, 400));
            Assert.Equal(GuiLevelSelectionCardBoard.MissionScene, run.Host.Engine.ActiveScene.name);
        }
        // The first run was disposed at the end of its block, before this one makes its own engine
        // current. The done mark is written by the taught flag here, not carried over.
        using var again = new CardboardRun(mission: 1, taught: true);
        Assert.Null(again.Hub._GUITutorial);
    }
}

[Collection("missions")]
public sealed class CardboardAllocationTests
{
    [Fact]
    public void SteadyPlayWithTheHeadAndTheScopeUpAllocatesNothing()
    {
        // A city mission: its steady play allocates nothing in the normal view either.
        using var run = new CardboardRun(mission: 2, taught: true, environment: "IndiaGate");
        var host = run.Host;
        var bot = new BotPlayer(host.Input, BotMode.Scout);
        // Warm-up: raising the scope and first-use allocations happen in these 400 frames, outside
        // the measurement.
        for (int i = 0; i < 400; i++) { bot.Tick(); host.Step(); }
        Assert.True(run.Hub._PlayerAnimation!.GetIsAimIn(), "the scope is up");
        long bytes = 0;
        for (int i = 0; i < 600; i++)
        {
            bot.Tick(); // the bot's own looking is not the game's
            // Only the host's step lies between the two readings, and the counter covers the
            // calling thread alone.
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // There is no tolerance: a single small object created in one of the 600 frames fails the
        // test.
        Assert.Equal(0, bytes);
    }
}
