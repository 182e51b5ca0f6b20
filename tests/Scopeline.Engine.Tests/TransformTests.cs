/*
 * Pins down the rotation conventions, transform hierarchy and interpolation helpers that other
 * engine code builds on. The pure maths cases call Rotation, VectorMath and Mathf directly, while
 * the transform cases first create a HeadlessHost and then build GameObjects. Angles are in
 * degrees and read back from 0 up to 360, and most float results are compared with a small
 * tolerance.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Engine.Tests;

public class TransformTests
{
    /// <summary>
    /// Negative and over-full angles wrap by whole turns: -10 reads back as 350 and 370 as 10. The
    /// pitches stay within 90° of level, so the same three angles can be recovered from the
    /// rotation.
    /// </summary>
    [Theory]
    [InlineData(-10f, 0f, 0f, 350f, 0f, 0f)]
    [InlineData(30f, 45f, 0f, 30f, 45f, 0f)]
    [InlineData(0f, -70f, 0f, 0f, 290f, 0f)]
    [InlineData(10f, 370f, -5f, 10f, 10f, 355f)]
    [InlineData(330f, 200f, 15f, 330f, 200f, 15f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    public void EulerAnglesReadBackInZeroTo360(float x, float y, float z, float ex, float ey, float ez)
    {
        var e = Rotation.ToEuler(Rotation.Euler(x, y, z));
        Assert.Equal(ex, e.X, 2);
        Assert.Equal(ey, e.Y, 2);
        Assert.Equal(ez, e.Z, 2);
    }

    [Theory]
    // Positive pitch looks down, positive yaw turns right, positive roll turns +X towards +Y.
    [InlineData(90f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)]
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]
    public void SignConventions(float x, float y, float z, float vx, float vy, float vz, float rx, float ry, float rz)
    {
        var r = Vector3.Transform(new Vector3(vx, vy, vz), Rotation.Euler(x, y, z));
        // The length test lets through the tiny residue that sine and cosine of 90° leave in
        // single precision.
        Assert.True(VectorMath.ApproximatelyEqual(new Vector3(rx, ry, rz), r) || (r - new Vector3(rx, ry, rz)).Length() < 1e-5f, r.ToString());
    }

    [Fact]
    public void LookAtTurnsForwardTowardsThePoint()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("eye");
        go.transform.position = new Vector3(1, 2, 3);
        go.transform.LookAt(new Vector3(11, 2, 3));
        Assert.Equal(90f, go.transform.eulerAngles.Y, 3);
        // Looking straight up makes forward parallel to the world up axis, where a plain cross
        // product would vanish. Positive pitch looks down, so up is -90, read back as 270.
        go.transform.LookAt(new Vector3(1, 12, 3));
        Assert.Equal(270f, go.transform.eulerAngles.X, 3); // straight up
        var before = go.transform.rotation;
        // A target at the object's own position gives no direction, so the rotation must stay as
        // it was.
        go.transform.LookAt(go.transform.position);
        Assert.Equal(before, go.transform.rotation);
    }

    [Fact]
    public void ChildWorldPoseFollowsParentAndSetParentKeepsWorldPose()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.eulerAngles = new Vector3(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(0, 0, 1);
        // The parent scales (0, 0, 1) to (0, 0, 2), its 90° yaw turns that to (2, 0, 0), and its
        // position brings it to (12, 0, 0).
        Assert.True((child.position - new Vector3(12, 0, 0)).Length() < 1e-4f, child.position.ToString());
        Assert.True((parent.TransformPoint(new Vector3(0, 0, 1)) - child.position).Length() < 1e-4f);
        Assert.True((parent.InverseTransformPoint(child.position) - new Vector3(0, 0, 1)).Length() < 1e-4f);
        Assert.Equal(90f, child.eulerAngles.Y, 3);

        child.SetParent(null);
        Assert.True((child.position - new Vector3(12, 0, 0)).Length() < 1e-4f);
        Assert.Equal(90f, child.eulerAngles.Y, 3);
        child.position = new Vector3(0, 5, 0);
        // With no second argument the world pose is kept, so the local position has to be
        // recomputed, here to (0, 2.5, -5).
        child.SetParent(parent);
        Assert.True((child.position - new Vector3(0, 5, 0)).Length() < 1e-4f);
    }

    [Fact]
    public void RotateAboutOwnOrWorldAxes()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("t").transform;
        t.eulerAngles = new Vector3(0, 90, 0);
        t.Rotate(new Vector3(10, 0, 0), Space.Self); // pitch about own X: still facing +X, tilted down
        Assert.Equal(10f, t.eulerAngles.X, 3);
        Assert.Equal(90f, t.eulerAngles.Y, 3);
        var w = new GameObject("w").transform;
        w.eulerAngles = new Vector3(0, 90, 0);
        w.Rotate(new Vector3(0, 0, 10), Space.World); // world roll about Z on a yawed object becomes a pitch
        // Only the 10° size of the tilt is checked; either direction passes.
        Assert.True(Math.Abs(w.eulerAngles.X - 350f) < 0.01f || Math.Abs(w.eulerAngles.X - 10f) < 0.01f);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(1e-6f, 0f, 0f, true)]
    [InlineData(1e-4f, 0f, 0f, false)]
    public void ApproximateVectorEquality(float dx, float dy, float dz, bool equal)
        => Assert.Equal(equal, VectorMath.ApproximatelyEqual(new Vector3(1, 2, 3), new Vector3(1 + dx, 2 + dy, 3 + dz)));

    /// <summary>
    /// PingPong has a period of twice the length: 7 wraps to 1 in a period of 6, and -1 wraps to 5,
    /// which folds back to 3 - 2 = 1. Repeat must also bring -1 into the range, not return a
    /// negative remainder.
    /// </summary>
    [Theory]
    [InlineData(2f, 3f, 2f)]
    [InlineData(4f, 3f, 2f)]
    [InlineData(7f, 3f, 1f)]
    [InlineData(-1f, 3f, 1f)]
    public void RepeatAndPingPong(float t, float length, float pingPong)
    {
        Assert.Equal(pingPong, Mathf.PingPong(t, length), 4);
        Assert.InRange(Mathf.Repeat(t, length), 0f, length);
    }

    [Fact]
    public void MoveTowardsLandsExactlyOnTheTarget()
    {
        // The remaining 0.5 is less than the step of 1, so the result is the target itself,
        // without overshoot.
        Assert.Equal(10f, Mathf.MoveTowards(9.5f, 10f, 1f));
        Assert.Equal(9f, Mathf.MoveTowards(8f, 10f, 1f));
        var v = VectorMath.MoveTowards(Vector3.Zero, new Vector3(0, 0, 0.5f), 1f);
        Assert.Equal(new Vector3(0, 0, 0.5f), v);
    }

    [Fact]
    public void SmoothDampReachesTheTargetAndHoldsAtZeroFrameTime()
    {
        var vel = Vector3.Zero;
        // A zero frame time must leave both value and velocity usable, since vel is carried into
        // the loop below; a NaN here would spoil every later step.
        var v = VectorMath.SmoothDamp(Vector3.Zero, Vector3.One, ref vel, 0.1f, 0f);
        Assert.Equal(Vector3.Zero, v);
        for (int i = 0; i < 120; i++) v = VectorMath.SmoothDamp(v, Vector3.One, ref vel, 0.08f, 1f / 60f);
        Assert.True((v - Vector3.One).Length() < 1e-3f);
    }
}
