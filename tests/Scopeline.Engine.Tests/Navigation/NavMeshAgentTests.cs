/*
 * Drives a NavMeshAgent through simulated frames in a HeadlessHost and checks its position,
 * remainingDistance, hasPath and velocity. WallScene builds the shared setting, a NavGrid with a
 * wall that forces a detour; other tests build their own scene, with a grid made from colliders or
 * with no grid. A test sets a destination, steps the host a fixed count or runs it until hasPath
 * turns false, and then compares the result with numbers worked out from the cell size. Each test
 * owns its host and disposes it at the end, so no scene is carried over.
 */
using System.Numerics;

namespace Scopeline.Engine.Tests.Navigation;

public class NavMeshAgentTests
{
    /// <summary>
    /// Seconds per frame, so 30 frames make one second; at WallScene's speed of 4 an agent covers
    /// at most about 0.133 units in a frame.
    /// </summary>
    const float Frame = 1f / 30f;

    /// <summary>A 20 × 20 grid of 0.5 cells with a wall across x = 10 from z = 0 to z = 15 (open above z = 15).</summary>
    static (HeadlessHost host, NavMeshAgent agent, NavGrid grid) WallScene(Vector3 start, Func<float, float, float>? ground = null)
    {
        // The caller owns the returned host and must dispose it.
        var host = new HeadlessHost(frameTime: Frame);
        // Filled in by the scene callback, which has to run before LoadScene returns because the
        // tuple is read straight afterwards.
        NavMeshAgent agent = null!;
        NavGrid grid = null!;
        host.LoadScene("fixture", s =>
        {
            grid = new GameObject("ground").AddComponent<NavGrid>();
            // The box spans x 9.5 to 10.5 and z 0 to 15. With the 0.3 agent radius the blocked
            // area grows to x 9.2 to 10.8 and z up to 15.3, which closes the columns centred on
            // 9.25, 9.75, 10.25 and 10.75.
            var wall = new Bounds(new Vector3(10, 1, 7.5f), new Vector3(1, 2, 15));
            grid.Build(Vector3.Zero, new Vector3(20, 0, 20), 0.5f, ground, new[] { wall }, agentRadius: 0.3f);
            var go = new GameObject("soldier");
            // The position is written before the component is added, so the agent already stands
            // at the start point when it is created.
            go.transform.position = start;
            agent = go.AddComponent<NavMeshAgent>();
            agent.speed = 4f;
            agent.angularSpeed = 720f;
        });
        return (host, agent, grid);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void AnAgentWalksAroundAnObstacleAndArrives(float stopping)
    {
        var (host, agent, _) = WallScene(new Vector3(5, 0, 5));
        // A variable from a deconstructed tuple cannot itself be declared with using, so this
        // second name is what disposes the host when the test ends.
        using var _h = host;
        agent.stoppingDistance = stopping;
        var target = new Vector3(15, 0, 5);
        Assert.True(agent.SetDestination(target));
        // The turning points are the cell centres (9.25, 15.75) and (10.75, 15.75), because the
        // row centred on z = 15.25 still lies inside the 15.3 limit. Each slanted leg is therefore
        // 4.25 across and 10.75 along, about 11.56 long.
        float first = agent.remainingDistance;
        // Round the wall's end through the first open cells, in straight legs: 2 × √(4.25² + 10.75²) + 1.5 ≈ 24.6
        // (the grid steps alone would give about 26.5; a straight line would be 10).
        Assert.InRange(first, 24.4f, 25f);

        float last = first;
        bool shrinking = true;
        float maxX = 0f;
        bool arrived = host.RunUntil(() =>
        {
            var p = agent.transform.position;
            // Checked on each frame, since a shortcut through the wall would not show in the final
            // position. The X limits are the wall's sides plus the agent radius.
            Assert.False(p.X > 9.2f && p.X < 10.8f && p.Z < 15.2f, $"walked through the wall at {p}");
            // The remaining length may not grow from one frame to the next, apart from rounding; a
            // path that was lost or replanned for the worse would clear the flag for good.
            shrinking &= agent.remainingDistance <= last + 1e-4f;
            last = agent.remainingDistance;
            maxX = MathF.Max(maxX, p.X);
            return !agent.hasPath;
        }, 600);
        Assert.True(arrived);
        Assert.True(shrinking);
        Assert.True(agent.remainingDistance <= stopping + 1e-4f);
        // Only a zero stopping distance promises the exact target; with 1 the agent rests
        // somewhere within one unit of it.
        if (stopping == 0f)
        {
            Assert.Equal(0f, agent.remainingDistance);
            Assert.Equal(target, agent.transform.position);
        }
        Assert.Equal(Vector3.Zero, agent.velocity);
        // It faces the way it was walking at the end (towards -Z, down the far side of the wall).
        Assert.True(agent.transform.forward.Z < -0.5f, $"forward {agent.transform.forward}");
    }

    [Fact]
    public void AFreshAgentSentToTheOriginGoesThere()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        NavMeshAgent agent = null!;
        host.LoadScene("fixture", s =>
        {
            var go = new GameObject("soldier");
            go.transform.position = new Vector3(3, 0, 4);
            agent = go.AddComponent<NavMeshAgent>();
        });
        agent.SetDestination(Vector3.Zero);
        // This scene has no grid, so the distance is the straight line: √(3² + 4²) = 5.
        Assert.Equal(5f, agent.remainingDistance, 3);
        Assert.True(host.RunUntil(() => !agent.hasPath, 300));
        Assert.Equal(Vector3.Zero, agent.transform.position);
    }

    [Fact]
    public void AnUnreachableDestinationLeadsToTheNearestReachableCell()
    {
        var (host, agent, grid) = WallScene(new Vector3(5, 0, 5));
        using var _h = host;
        // Close the gap: the far side is now cut off.
        for (int z = 0; z < grid.depth; z++)
            for (int x = 19; x <= 21; x++) grid.walkable[z * grid.width + x] = false;
        // The array was edited directly, so the grid has to be told before the next path is
        // requested.
        grid.Rebuilt();
        agent.SetDestination(new Vector3(15, 0, 5));
        Assert.True(host.RunUntil(() => !agent.hasPath, 600));
        var p = agent.transform.position;
        Assert.Equal(8.75f, p.X, 4); // the centre of the walkable cell nearest the target on this side
        // z = 5 is the border between the rows centred on 4.75 and 5.25, so either row is a
        // correct answer.
        Assert.InRange(p.Z, 4.5f, 5.5f);

        // A blocked destination aims at the nearest open cell (here one of two equally near).
        agent.SetDestination(new Vector3(10, 0, 18));
        Assert.True(host.RunUntil(() => !agent.hasPath, 600));
        // From x = 10, column 18 at 9.25 is 0.75 away and column 22 at 11.25 is 1.25 away, so the
        // near side wins. z = 18 is again a row border, hence the range on Z.
        Assert.Equal(9.25f, agent.transform.position.X, 4);
        Assert.InRange(agent.transform.position.Z, 17.75f, 18.25f);

        // Outside the grid altogether.
        agent.SetDestination(new Vector3(-50, 0, 5));
        Assert.True(host.RunUntil(() => !agent.hasPath, 600));
        // The first column's centre, half a cell in from the grid's edge at x = 0.
        Assert.Equal(0.25f, agent.transform.position.X, 4);
    }

    [Fact]
    public void StopHaltsAndKeepsThePathResumeGoesOnAndSettingADestinationWhileStoppedDoesNotResume()
    {
        var (host, agent, _) = WallScene(new Vector3(2, 0, 2));
        using var _h = host;
        agent.SetDestination(new Vector3(2, 0, 12));
        host.Step(10);
        agent.Stop();
        // A second Stop must change nothing; the single Resume below still has to be enough to set
        // the agent walking.
        agent.Stop();
        var held = agent.transform.position;
        float rem = agent.remainingDistance;
        host.Step(10);
        Assert.Equal(held, agent.transform.position);
        // The path survives the stop: had it been dropped, the remaining distance would no longer
        // match the value read before the ten frames.
        Assert.Equal(rem, agent.remainingDistance, 4);
        Assert.Equal(Vector3.Zero, agent.velocity);

        // A new destination replaces the kept path but leaves the stop in force, so only Resume
        // starts the walk, and it leads to this newer point.
        agent.SetDestination(new Vector3(4, 0, 12));
        host.Step(5);
        Assert.Equal(held, agent.transform.position);
        Assert.True(agent.isStopped);

        agent.Resume();
        Assert.True(host.RunUntil(() => !agent.hasPath, 600));
        Assert.Equal(new Vector3(4, 0, 12), agent.transform.position);
    }

    [Fact]
    public void ADestinationAtTheOwnPositionHaltsAtOnceAndTheNextDestinationResumes()
    {
        var (host, agent, _) = WallScene(new Vector3(2, 0, 2));
        using var _h = host;
        agent.SetDestination(new Vector3(2, 0, 12));
        host.Step(15);
        var p = agent.transform.position;
        // Taken in mid-walk, so the agent has speed that must not carry it past the point.
        agent.SetDestination(p);
        Assert.Equal(0f, agent.remainingDistance);
        host.Step(5);
        Assert.Equal(p, agent.transform.position);
        // No Resume is called here: arriving at one's own position is not a stop, and the next
        // destination has to start the walk by itself.
        agent.SetDestination(new Vector3(2, 0, 12));
        Assert.True(agent.remainingDistance > 0f);
        Assert.True(host.RunUntil(() => agent.remainingDistance == 0f, 600));
    }

    [Fact]
    public void PositionsWrittenByCodeAreAdoptedAndSnappedOntoTheWalkableArea()
    {
        var (host, agent, _) = WallScene(new Vector3(2, 0, 2), ground: (x, z) => 0.1f * x);
        using var _h = host;
        host.Step();
        // x = 2 falls in column 4, which covers 2.0 to 2.5, and the ground function gives 0.1 ×
        // 2.25 = 0.225 at its centre.
        Assert.Equal(0.225f, agent.transform.position.Y, 4); // put on its cell's ground (centre x = 2.25) when enabled

        agent.SetDestination(new Vector3(2, 0, 12));
        host.Step(10);
        // Written while a path is being followed, and with a Y far above the ground, so one frame
        // has to adopt X and Z, correct the height and keep heading for the old destination.
        agent.transform.position = new Vector3(5, 3, 3);
        host.Step();
        var p = agent.transform.position;
        Assert.True(p.X > 4.9f && p.Z > 3f, $"kept walking from the written position, at {p}");
        // One decimal leaves room for a height taken at a cell's centre: 0.25 units sideways
        // changes this ground by 0.025.
        Assert.Equal(0.1f * p.X, p.Y, 1);

        agent.transform.position = new Vector3(10, 0, 5); // inside the wall: nearest walkable point
        host.Step();
        // The nearest open columns, centred on 8.75 and 11.25, are both 1.25 away from x = 10, so
        // either side of the wall is accepted.
        Assert.False(agent.transform.position.X > 9.2f && agent.transform.position.X < 10.8f);
        Assert.True(host.RunUntil(() => !agent.hasPath, 600));
        // Physics here names the neighbouring test namespace, whose comparer accepts a difference
        // under 1e-4. Y is the height at the cell's centre again, not 0.1 × 2.
        Assert.Equal(new Vector3(2, 0.225f, 12), agent.transform.position, new Physics.Vec3Comparer());
    }

    [Fact]
    public void ADisabledAgentStoresCallsAndDoesNotMove()
    {
        var (host, agent, _) = WallScene(new Vector3(2, 0, 2));
        using var _h = host;
        agent.enabled = false;
        agent.speed = 8f;
        // A disabled agent still accepts the destination and reports the length to it, 12 − 2 =
        // 10, but twenty frames leave it where it is.
        Assert.True(agent.SetDestination(new Vector3(2, 0, 12)));
        agent.Stop();
        // Undoes the Stop before it, so the agent must walk as soon as it is enabled; a stored
        // Stop that outlived this call would keep it at z = 4.
        agent.Resume();
        host.Step(20);
        Assert.Equal(new Vector3(2, 0, 2), agent.transform.position);
        Assert.Equal(10f, agent.remainingDistance, 3);

        // Moved while disabled, so the stored destination has to be approached from z = 4 and not
        // from the place where it was requested.
        agent.transform.position = new Vector3(2, 0, 4);
        agent.enabled = true;
        host.Step(20);
        Assert.True(agent.transform.position.Z > 5f, $"walked from where it was enabled, at {agent.transform.position}");
    }

    [Fact]
    public void AGridBuiltFromTheScenesCollidersFollowsTheGroundAndAvoidsBlockingBoxes()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        NavMeshAgent agent = null!;
        NavGrid grid = null!;
        host.LoadScene("fixture", s =>
        {
            var ground = new GameObject("ground");
            ground.transform.position = new Vector3(10, 0.5f, 10);
            var floor = ground.AddComponent<BoxCollider>();
            floor.size = new Vector3(20, 1, 20); // top at y = 1
            var kerb = new GameObject("kerb");
            kerb.transform.position = new Vector3(10, 1.1f, 2);
            var step = kerb.AddComponent<BoxCollider>(); // low enough to walk over
            step.size = new Vector3(20, 0.2f, 1);
            var wall = new GameObject("wall");
            wall.transform.position = new Vector3(10, 2, 7.5f);
            var block = wall.AddComponent<BoxCollider>();
            block.size = new Vector3(1, 2, 15);
            grid = new GameObject("nav").AddComponent<NavGrid>();
            // The first list supplies the ground and the second the boxes that may block. The
            // kerb's top is at 1.2, just 0.2 above the floor, while the wall stands from 1 to 3.
            grid.BuildFromColliders(Vector3.Zero, new Vector3(20, 3, 20), 0.5f, new Collider[] { floor }, new Collider[] { step, block }, 0.3f);
            agent = new GameObject("soldier").AddComponent<NavMeshAgent>();
            agent.transform.position = new Vector3(5, 0, 5);
        });
        Assert.True(grid.IsWalkable(4, 4));
        Assert.True(grid.IsWalkable(30, 4)); // under the kerb
        Assert.False(grid.IsWalkable(20, 10)); // under the wall
        // The centre of cell (3, 3) is (1.75, 1.75), under the kerb, yet the height is the floor's
        // 1 and not the kerb's 1.2.
        Assert.Equal(1f, grid.GetHeight(3, 3), 4);

        agent.SetDestination(new Vector3(15, 0, 5));
        // The straight line is only 10 long, so more than 20 shows that the path goes round the
        // wall.
        Assert.True(agent.remainingDistance > 20f);
        Assert.True(host.RunUntil(() => !agent.hasPath, 600));
        Assert.Equal(new Vector3(15, 1, 5), agent.transform.position);
    }

    [Fact]
    public void AGridWithNoWalkableCellRefusesDestinationsWithoutFailing()
    {
        var (host, agent, grid) = WallScene(new Vector3(2, 0, 2));
        using var _h = host;
        Array.Fill(grid.walkable, false);
        grid.Rebuilt();
        // With nowhere to go the call returns false, and the agent is neither moved nor left with
        // a distance to cover.
        Assert.False(agent.SetDestination(new Vector3(15, 0, 5)));
        host.Step(10);
        Assert.Equal(new Vector3(2, 0, 2), agent.transform.position);
        Assert.Equal(0f, agent.remainingDistance);
    }

    /// <summary>Sets its agent's destination every frame, as the game's movers do.</summary>
    public class Chaser : MonoBehaviour
    {
        public NavMeshAgent agent = null!;
        public Vector3 target;
        protected internal override void Update() => agent.SetDestination(target);
    }

    [Fact]
    public void SettingTheDestinationEveryFrameWalksExactlyLikeSettingItOnce()
    {
        var positions = new List<Vector3>[2];
        for (int run = 0; run < 2; run++)
        {
            var (host, agent, _) = WallScene(new Vector3(5, 0, 5));
            // Declared inside the loop, so the first run's host is disposed before the second run
            // creates its own.
            using var _h = host;
            var target = new Vector3(15, 0, 5);
            if (run == 0) agent.SetDestination(target);
            else
            {
                var chaser = agent.gameObject.AddComponent<Chaser>();
                chaser.agent = agent;
                chaser.target = target;
                // Set here as well, so both runs have the destination before their first frame and
                // differ only in the repeated calls.
                agent.SetDestination(target);
            }
            positions[run] = new List<Vector3>();
            for (int f = 0; f < 200; f++) { host.Step(); positions[run].Add(agent.transform.position); }
        }
        // Compared without tolerance: a repeated call that reset the speed or started the path
        // afresh would shift some position and fail here.
        Assert.Equal(positions[0], positions[1]);
    }

    [Fact]
    public void WithoutAGridAgentsWalkStraightOnScaledTime()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        NavMeshAgent agent = null!;
        host.LoadScene("fixture", s =>
        {
            agent = new GameObject("walker").AddComponent<NavMeshAgent>();
            agent.speed = 2f;
            // Zero acceleration has to mean full speed from the first frame. With braking off as
            // well, the distance walked is simply speed × time.
            agent.acceleration = 0f;
            agent.autoBraking = false;
        });
        agent.SetDestination(new Vector3(3, 0, 4));
        Assert.Equal(5f, agent.remainingDistance, 4);
        host.Time.timeScale = 0f;
        host.Step(10);
        Assert.Equal(Vector3.Zero, agent.transform.position);
        host.Time.timeScale = 1f;
        host.Step(15); // half a second at 2 units/s
        Assert.Equal(4f, agent.remainingDistance, 3);
        // One unit along the direction (3, 0, 4) / 5; the velocity below is the same direction
        // times 2.
        Assert.Equal(new Vector3(0.6f, 0, 0.8f), agent.transform.position, new Physics.Vec3Comparer());
        Assert.Equal(new Vector3(1.2f, 0, 1.6f), agent.velocity, new Physics.Vec3Comparer());
        Assert.True(host.RunUntil(() => agent.remainingDistance == 0f, 200));
        Assert.Equal(new Vector3(3, 0, 4), agent.transform.position);
    }
}
