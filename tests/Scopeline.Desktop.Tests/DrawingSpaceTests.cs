using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Desktop.Tests;

/// <summary>The left-handed engine space reaches the right-handed drawing space without mirroring the picture.</summary>
public sealed class DrawingSpaceTests
{
    static Vector4 Clip(Vector3 enginePoint, Vector3 camPos, Quaternion camRot)
    {
        var view = Handedness.View(camPos, camRot);
        var proj = Handedness.Perspective(60f, 16f / 9f, 0.3f, 1000f);
        return Vector4.Transform(new Vector4(Handedness.Point(enginePoint), 1f), view * proj);
    }

    [Theory]
    // camera yaw, engine point, expected screen side of x (−1 left, +1 right), expected side of y
    [InlineData(0f, 2f, 1f, 10f, 1, 1)]
    [InlineData(0f, -2f, -1f, 10f, -1, -1)]
    [InlineData(90f, 10f, 0f, -2f, 1, 0)]   // turned right (+X is ahead): −Z lies to its right
    [InlineData(180f, 2f, 0f, -10f, -1, 0)] // turned round: +X is on its left
    public void PointsAheadKeepTheirLeftRightAndUpDownSides(float yaw, float x, float y, float z, int sideX, int sideY)
    {
        var c = Clip(new Vector3(x, y, z), Vector3.Zero, Rotation.Euler(0, yaw, 0));
        Assert.True(c.W > 0, "the point is in front of the camera");
        Assert.Equal(sideX, Math.Sign(MathF.Round(c.X / c.W, 4)));
        Assert.Equal(sideY, Math.Sign(MathF.Round(c.Y / c.W, 4)));
    }

    [Fact]
    public void TheFrustumCullsBehindAndBesideTheCameraButKeepsWhatIsAhead()
    {
        var view = Handedness.View(new Vector3(0, 1, 0), Quaternion.Identity);
        var proj = Handedness.Perspective(10f, 1f, 0.5f, 500f); // a narrow scope view
        var f = Frustum.FromMatrix(Matrix4x4.CreateScale(1, 1, -1) * view * proj);
        Assert.True(f.Intersects(new Vector3(0, 1, 100), 1f));
        Assert.False(f.Intersects(new Vector3(0, 1, -100), 1f));
        Assert.False(f.Intersects(new Vector3(50, 1, 100), 1f));
        Assert.False(f.Intersects(new Vector3(0, 1, 600), 1f));
        Assert.True(f.Intersects(new Vector3(10, 1, 100), 2f)); // touches the edge
    }

    [Fact]
    public void MirroringATransformTwiceGivesItBackAndKeepsTranslationSides()
    {
        var m = Matrix4x4.CreateFromQuaternion(Rotation.Euler(10, 20, 30)) * Matrix4x4.CreateTranslation(1, 2, 3);
        Assert.Equal(m, Handedness.Mirror(Handedness.Mirror(m)));
        var p = Vector3.Transform(new Vector3(0.5f, 0.25f, 2f), m);
        var q = Vector3.Transform(Handedness.Point(new Vector3(0.5f, 0.25f, 2f)), Handedness.Mirror(m));
        Assert.Equal(Handedness.Point(p).X, q.X, 4);
        Assert.Equal(Handedness.Point(p).Y, q.Y, 4);
        Assert.Equal(Handedness.Point(p).Z, q.Z, 4);
    }
}
