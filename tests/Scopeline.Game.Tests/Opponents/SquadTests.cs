/*
 * Runs squads of three through a NavigationHandler and checks how a captain leads his men from
 * position to position. Scene builds the world and returns a Squads holder, through which the
 * tests read soldiers, movers, spots and fires. The captain runs ahead, plays his calling clip,
 * and the call inside that clip sends the other two after him; his call at the last position also
 * lights the squad's fire. The holder's arrays count squads from 0, while the handler's own
 * methods and _TeamId count them from 1. The last test needs no soldiers and asks the handler for
 * delays directly.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game.Tests.Opponents;

/// <summary>Squads advancing by their captain: positions, the captain's call, delays and the fire at the end.</summary>
[Collection("statics")]
public class SquadTests
{
    sealed class Squads
    {
        /// <summary>
        /// Null only until Scene's configure callback has run; Scene returns after that, so tests
        /// see it filled.
        /// </summary>
        public NavigationHandler Handler = null!;
        /// <summary>
        /// Index 0 is squad 1 and index 1 is squad 2. The second lists stay empty unless Scene is
        /// asked for a second squad.
        /// </summary>
        public readonly List<Soldier>[] Teams = [new(), new()];
        public readonly List<Navigation>[] Movers = [new(), new()];
        public readonly List<Transform>[] Positions = [new(), new()];
        public GameObject[] Fires = null!;
    }

    /// <summary>
    /// Squads of three: squad 1 advances along +Z from x = 0 through three positions, squad 2 (when asked for)
    /// along +Z from x = 40. Each position has spots 2 m apart across x.
    /// </summary>
    static MissionScene Scene(out Squads squads, float[]? delays = null, bool secondSquad = false)
    {
        var q = new Squads();
        var m = new MissionScene(configure: _ =>
        {
            var go = new GameObject("Squads");
            // Kept inactive until its lists are filled at the end of the callback, so the handler
            // does not become active with half a setup.
            go.SetActive(false);
            q.Handler = go.AddComponent<NavigationHandler>();
            q.Fires = [new GameObject("Fire 1"), new GameObject("Fire 2")];
            foreach (var f in q.Fires) f.SetActive(false);
            q.Handler._FireParticles = [.. q.Fires];
            for (int team = 0; team < (secondSquad ? 2 : 1); team++)
            {
                // Squad 1 gets x0 = 0 and squad 2 gets 40. Spot i of position k lies at (x0 + 2i,
                // 0, 10k), so squad 2's spot 1 at position 2 is (42, 0, 20).
                float x0 = team * 40f;
                for (int k = 0; k < 3; k++)
                {
                    var position = new GameObject($"Squad {team + 1} position {k}").transform;
                    for (int i = 0; i < 3; i++) MissionScene.Child(position.gameObject, "Spot " + i).transform.position = new Vector3(x0 + 2f * i, 0, k * 10f);
                    q.Positions[team].Add(position);
                }
                for (int i = 0; i < 3; i++)
                {
                    Navigation mover = null!;
                    // Made 20 m to the side of and behind the first position, so a soldier found
                    // on his spot after the first step was put there by the handler.
                    var s = Soldiers.Make($"Squad {team + 1} soldier {i}", new Vector3(x0 - 20, 0, -20), enemy: false, patrol: false, configure: x =>
                    {
                        mover = x.Root.AddComponent<Navigation>();
                        // The first man made is the captain, so index 0 in Teams, Movers and the
                        // spots of a position refers to him throughout the tests.
                        mover._IsCaptin = i == 0;
                        x.Animation._SoldierNavMovement = mover;
                        x.Animation._NavigationHandler = q.Handler;
                    });
                    q.Teams[team].Add(s);
                    q.Movers[team].Add(mover);
                }
            }
            q.Handler.mTeam1 = q.Movers[0];
            q.Handler.mTeam2 = q.Movers[1];
            q.Handler.mTeam1Destination = q.Positions[0];
            q.Handler.mTeam2Destination = q.Positions[1];
            // Delays are indexed by position, not by soldier. Both squads get the same numbers but
            // separate copies, and without any given every delay is 0.
            q.Handler.mTeam1Delay = [.. delays ?? [0f, 0f, 0f]];
            q.Handler.mTeam2Delay = [.. delays ?? [0f, 0f, 0f]];
            go.SetActive(true);
        });
        squads = q;
        return m;
    }

    /// <summary>
    /// Takes the squad as a zero-based index. Children keep the order in which Scene made them, so
    /// child i is the spot of soldier i.
    /// </summary>
    static Vector3 Spot(Squads q, int team, int position, int i) => q.Positions[team][position].GetChild(i).position;

    /// <summary>
    /// A man who has run may stop up to ArrivalDistance short of his spot, so arrivals are tested
    /// with this and not with exact equality.
    /// </summary>
    static bool At(Soldier s, Vector3 p) => Vector3.Distance(s.Root.transform.position, p) <= Navigation.ArrivalDistance;

    [Fact]
    public void TheCaptainTakesEachPositionAndCallsTheSquadUpWhichFollowsAndAtTheLastTheFireStarts()
    {
        using var m = Scene(out var q);
        m.Step();
        var team = q.Teams[0];
        // Everyone starts at his spot of the first position; the captain runs for the second.
        for (int i = 1; i < 3; i++) Assert.Equal(Spot(q, 0, 0, i), team[i].Root.transform.position);
        Assert.Equal(EnemiesState.Run, team[0].Pose);
        // _DestinationId names the position he is running for, not the one he stands at: he starts
        // at 0 and already holds 1.
        Assert.Equal(1, q.Movers[0][0]._DestinationId);
        Assert.False(q.Movers[0][1].mbIsMove);

        Assert.True(m.Host.RunUntil(() => team[0].Pose == EnemiesState.CallingTeams, 600));
        Assert.True(At(team[0], Spot(q, 0, 1, 0)));
        Assert.False(q.Movers[0][1].mbIsMove);

        // The call inside the calling clip sends the others up; the captain stands, then moves on at once (delay 0).
        Assert.True(m.Host.RunUntil(() => q.Movers[0][1].mbIsMove, 60));
        Assert.True(q.Movers[0][2].mbIsMove);
        Assert.Equal(Spot(q, 0, 1, 2), q.Movers[0][2].mtTarget);
        Assert.True(m.Host.RunUntil(() => q.Movers[0][0]._DestinationId == 2, 5));
        Assert.Equal(EnemiesState.Run, team[0].Pose);

        // His call at the last position brings the squad up and starts its fire.
        Assert.True(m.Host.RunUntil(() => team[0].Pose == EnemiesState.CallingTeams, 600));
        // Taking up the calling pose is not yet the call. The fire waits for the moment inside the
        // clip, as the squad's start did at position 1.
        Assert.False(q.Fires[0].activeSelf);
        Assert.True(m.Host.RunUntil(() => q.Fires[0].activeSelf, 60));
        Assert.False(q.Fires[1].activeSelf);
        Assert.True(m.Host.RunUntil(() => !q.Movers[0][1].mbIsMove && !q.Movers[0][2].mbIsMove, 600));
        Assert.Equal(EnemiesState.PointStand, team[1].Pose);
        Assert.True(At(team[2], Spot(q, 0, 2, 2)));
        m.StepSeconds(3f);
        // Position 2 is the last, so after 3 s more the index must still be 2 and not have run on
        // to 3.
        Assert.Equal(2, q.Movers[0][0]._DestinationId);
        Assert.False(q.Movers[0][0].mbIsMove);
    }

    [Fact]
    public void AtEachCallTheCaptainWaitsTheDelayOfHisNextPosition()
    {
        using var m = Scene(out var q, delays: [0f, 0f, 2f]);
        m.Step();
        var captain = q.Movers[0][0];
        // The second man starting to move marks the frame of the call, from which the delay is
        // measured.
        Assert.True(m.Host.RunUntil(() => q.Movers[0][1].mbIsMove, 600));
        // The call at position 1 schedules the run to position 2 after position 2's delay.
        float called = m.Host.Time.time;
        Assert.Equal(1, captain._DestinationId);
        Assert.Equal(EnemiesState.PointStand, q.Teams[0][0].Pose);
        Assert.True(m.Host.RunUntil(() => captain._DestinationId == 2, 200));
        // The 2 s come from index 2, the position he is leaving for; index 1 holds 0 and would
        // have sent him on at once. The margin allows for whole frames.
        Assert.InRange(m.Host.Time.time - called, 1.95f, 2.1f);
    }

    [Fact]
    public void ASquadWhoseCaptainFallsBeforeCallingGoesNoFurther()
    {
        using var m = Scene(out var q);
        m.Events.SetTotalEnimes(1, 5);
        // Ten frames leave the captain on his way over the 10 m to position 1, so he falls before
        // he can call.
        m.Step(10);
        q.Teams[0][0].Animation.SetOnHitByPlayer(100);
        Assert.True(q.Movers[0][0].mbIsDead);
        m.StepSeconds(10f);
        for (int i = 1; i < 3; i++)
        {
            Assert.False(q.Movers[0][i].mbIsMove);
            // Exact equality holds here because these two have not moved since they were placed on
            // their spots.
            Assert.Equal(Spot(q, 0, 0, i), q.Teams[0][i].Root.transform.position);
        }
        var body = q.Teams[0][0].Root.transform.position;
        // Orders squad 1's captain to position 2 directly, past the missing call; a dead captain
        // must stay where he fell.
        q.Handler.SetDestinationToCaptan(1, 2);
        m.StepSeconds(2f);
        Assert.Equal(body, q.Teams[0][0].Root.transform.position);
    }

    [Fact]
    public void BothSquadsAdvanceEachToItsOwnLastPositionAndFire()
    {
        using var m = Scene(out var q, secondSquad: true);
        m.Step();
        Assert.Equal(2, q.Movers[1][0]._TeamId);
        Assert.True(m.Host.RunUntil(() => q.Fires[0].activeSelf && q.Fires[1].activeSelf, 60 * 30));
        // The fires light at the captains' calls, while the others are still running up, so their
        // arrival needs a wait of its own.
        Assert.True(m.Host.RunUntil(() => q.Movers[1].TrueForAll(n => !n.mbIsMove), 600));
        for (int i = 0; i < 3; i++) Assert.True(At(q.Teams[1][i], Spot(q, 1, 2, i)));
    }

    /// <summary>
    /// Squads count from 1 and positions from 0: (2, 1) reads the second entry of mTeam2Delay, 2.5.
    /// Positions 5 and -1 lie outside the list and squad 3 has none, so these give 0 instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1.5f)]
    [InlineData(1, 2, 3f)]
    [InlineData(2, 1, 2.5f)]
    [InlineData(1, 5, 0f)]
    [InlineData(1, -1, 0f)]
    [InlineData(3, 0, 0f)]
    public void ASquadsDelayComesFromItsOwnListAndIsZeroOutOfRange(int squad, int position, float expected)
    {
        using var host = new HeadlessHost();
        NavigationHandler handler = null!;
        host.LoadScene("squads", _ => handler = new GameObject("Squads").AddComponent<NavigationHandler>());
        handler.mTeam1Delay = [1.5f, 2f, 3f];
        handler.mTeam2Delay = [0.5f, 2.5f];
        Assert.Equal(expected, handler.GetDelay(squad, position));
    }
}
