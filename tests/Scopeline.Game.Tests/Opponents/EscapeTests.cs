/*
 * Follows a soldier who tries to run to an exit: reaching it loses the mission, and shooting him
 * on the way prevents that. Escapee builds him with an agent, an animator and NavSimpleMove, and
 * initStart decides whether he runs from the first frame or waits for SetCivilenAlert. Results are
 * read from his flags, his pose and the selected screen.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game.Tests.Opponents;

[Collection("statics")]
public class EscapeTests
{
    const string Result = EventHandler.ResultScreen;

    static NavSimpleMove Escapee(GameObject root, bool initStart)
    {
        var go = MissionScene.Child(root, "Escapee");
        Bystanders.Agent(go, 6f);
        go.AddComponent<Animator>();
        var soldier = go.AddComponent<SoldierAnimation>();
        soldier._IsEnemy = true;
        var move = go.AddComponent<NavSimpleMove>();
        move._Target = Bystanders.Point(root, "Exit", new Vector3(0f, 0f, 20f));
        move._InitStart = initStart;
        return move;
    }

    [Fact]
    public void AnEscapeeThatGetsAwayEndsTheMission()
    {
        NavSimpleMove move = null!;
        using var m = Bystanders.Mission(s => move = Escapee(Bystanders.City(s, out _), true));
        m.Step();
        m.Events.SetTotalEnimes(2, 1);
        Assert.True(move.mbIsMove);
        Assert.Equal(EnemiesState.Run, move.mAnimationState!._CurrentState);

        Assert.True(m.Host.RunUntil(() => !move.mbIsMove, 600));
        Assert.Equal(EnemiesState.Idle, move.mAnimationState._CurrentState);
        Assert.True(move.mAgent!.isStopped);
        // No further frame is stepped after the arrival, so the result screen has to be chosen in
        // the very frame he stops.
        Assert.Equal(Result, m.Screens.msSelectedScreen);
        Assert.False(m.Events.mbIsCurrentLevelSuccess);
    }

    [Fact]
    public void AnEscapeeShotOnTheWayFallsAndTheMissionGoesOn()
    {
        NavSimpleMove move = null!;
        using var m = Bystanders.Mission(s => move = Escapee(Bystanders.City(s, out _), true));
        m.Step();
        m.Events.SetTotalEnimes(2, 1);
        // Lets him get under way, so the shot hits a running man.
        m.Step(20);
        move.mAnimationState!.SetOnHitByPlayer(100);
        Assert.True(move.mbIsDead);
        Assert.False(move.mbIsMove);
        Assert.Equal(0f, move.mvCurrEulerAngle.X);
        var where = move.transform.position;
        // Long enough for a run that had secretly continued to show, either as a changed position
        // or as the result screen.
        m.StepSeconds(8f);
        Assert.Equal(where, move.transform.position);
        Assert.NotEqual(Result, m.Screens.msSelectedScreen);
        Assert.Equal(1, m.Events.miEnemiesDeadCount);
    }

    [Fact]
    public void AnEscapeeWaitsUntilItIsStartedAndThenHeadsForItsEscapePoint()
    {
        NavSimpleMove move = null!;
        using var m = Bystanders.Mission(s => move = Escapee(Bystanders.City(s, out _), false));
        m.Step(30);
        Assert.False(move.mbIsMove);
        Assert.Equal(Vector3.Zero, move.transform.position);
        move.SetCivilenAlert(true);
        Assert.Equal(new Vector3(0f, 0f, 20f), move.mtTarget);
        // A repeated start must not upset the run; he still has to reach the exit and end the
        // mission.
        move.SetCivilenAlert(true);
        Assert.True(m.Host.RunUntil(() => m.Screens.msSelectedScreen == Result, 600));
    }
}
