/*
 * Runs a BoatCourse in a headless host and checks the path it takes from the boat's transform
 * after simulated frames. Launch builds a one-boat scene, sets the two points and the speed while
 * the scene is built, and steps once before returning the host and the component. The caller owns
 * that host and disposes it. One test samples a whole crossing and return, the other cuts the
 * course to a single point and expects no movement.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Scenes.Behaviours;

namespace Scopeline.Scenes.Tests.Behaviours;

/// <summary>Boats on the lake keep to their course on the water, out and back, at their own speed.</summary>
public class BoatCourseTests
{
    static readonly Vector3 West = new(-40f, -0.3f, 60f), East = new(40f, -0.3f, 60f);

    static (HeadlessHost Host, BoatCourse Boat) Launch(float speed)
    {
        // Filled by the scene's build callback, so the return below relies on LoadScene and Step
        // having run it.
        GameObject? boat = null;
        var scenes = new SceneRegistry().Add("Lake", _ =>
        {
            boat = new GameObject("Boat");
            var course = boat.AddComponent<BoatCourse>();
            course._Points = [West, East];
            course._Speed = speed;
        });
        var host = new HeadlessHost(new HostOptions { Scenes = scenes });
        host.LoadScene("Lake");
        host.Step();
        return (host, boat!.GetComponent<BoatCourse>()!);
    }

    [Fact]
    public void ABoatCrossesToItsFarPointTurnsAndComesBackOnTheWater()
    {
        var (host, boat) = Launch(4f);
        using (host)
        {
            float lowest = float.MaxValue, highest = float.MinValue, farthestEast = float.MinValue;
            bool turnedBack = false;
            var bowOnTheWayBack = Vector3.Zero;
            // 80 m at 4 m/s is 20 s out; the turn and the way back take longer.
            for (int frame = 0; frame < 60 * 50; frame++)
            {
                host.Step();
                var p = boat.transform.position;
                lowest = MathF.Min(lowest, p.Y);
                highest = MathF.Max(highest, p.Y);
                farthestEast = MathF.Max(farthestEast, p.X);
                // farthestEast only grows, so this holds on the first frame west of the middle
                // after x has passed 38.
                if (!turnedBack && farthestEast > East.X - 2f && p.X < 0f)
                {
                    turnedBack = true;
                    bowOnTheWayBack = Vector3.Transform(Vector3.UnitZ, boat.transform.rotation);
                }
            }
            Assert.True(farthestEast > East.X - 2f, $"reached x = {farthestEast:0.0} only");
            Assert.True(turnedBack, "the boat never came back past the middle");
            // Lowest and highest both equal to -0.3, to three decimals, mean the height held on
            // every sampled frame.
            Assert.Equal(West.Y, lowest, 3);
            Assert.Equal(West.Y, highest, 3);
            // Its bow points the way it goes: west, on the way back.
            Assert.True(bowOnTheWayBack.X < -0.9f, $"bow {bowOnTheWayBack}");
        }
    }

    [Fact]
    public void ACourseOfOnePointLeavesTheBoatWhereItIs()
    {
        var (host, boat) = Launch(4f);
        using (host)
        {
            // Replaces the course after the first step, so the boat must cope with a change under
            // way.
            boat._Points = [East];
            var before = boat.transform.position;
            host.Step(120);
            Assert.Equal(before, boat.transform.position);
        }
    }
}
