/*
 * Checks how Camera converts between world, viewport and screen space, for perspective,
 * orthographic and custom projections. MakeCamera loads a scene holding one camera, and the tests
 * then compare its results with values worked out by hand, with the inverse conversion or with its
 * matrices. The expected numbers rest on the host's default screen of 1280 by 720, a default
 * vertical field of 60 degrees and a camera that looks along +Z when unrotated. Viewport
 * coordinates run from 0 to 1 and carry the distance along forward in Z.
 */
using System.Numerics;

namespace Scopeline.Engine.Tests.Rendering;

public class CameraTests
{
    const float Tol = 1e-3f;

    /// <summary>
    /// The camera is created inside the scene callback and handed out through the captured
    /// variable, so LoadScene must have run the callback before it returns. The setup action runs
    /// last, with the transform already placed.
    /// </summary>
    static Camera MakeCamera(HeadlessHost host, Vector3 position, Vector3 euler, Action<Camera>? setup = null)
    {
        Camera cam = null!;
        host.LoadScene("fixture", s =>
        {
            var go = new GameObject("cam");
            go.transform.position = position;
            go.transform.eulerAngles = euler;
            cam = go.AddComponent<Camera>();
            setup?.Invoke(cam);
        });
        return cam;
    }

    /// <summary>
    /// The tolerance is absolute up to length 1 and relative beyond it: a point 40 units from the
    /// origin may be off by 0.04 at the default of 1e-3, while unit directions get the plain value.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tol = Tol)
        => Assert.True(Vector3.Distance(expected, actual) <= tol * MathF.Max(1f, expected.Length()), $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(false, 0, 0, 0)]
    [InlineData(false, 30, 45, 0)]
    [InlineData(false, -20, 200, 10)]
    [InlineData(false, 89, 0, 0)]
    [InlineData(true, 15, 300, 5)]
    public void ViewportCentreRayRunsAlongForwardFromTheNearPlane(bool ortho, float pitch, float yaw, float roll)
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(host, new Vector3(3, 4, -7), new Vector3(pitch, yaw, roll), c => { c.orthographic = ortho; c.nearClipPlane = 0.5f; });
        // The Z of 123 must have no effect: the ray still starts on the near plane, 0.5 along
        // forward.
        var ray = cam.ViewportPointToRay(new Vector3(0.5f, 0.5f, 123f));
        var forward = cam.transform.forward;
        Near(forward, ray.direction, 1e-5f);
        Near(cam.transform.position + forward * 0.5f, ray.origin, 1e-5f);
    }

    [Fact]
    public void ScreenRaysUseTheCamerasOwnViewport()
    {
        using var host = new HeadlessHost();
        // The right eye of a side-by-side pair.
        var cam = MakeCamera(host, Vector3.Zero, new Vector3(0, 90, 0), c => c.rect = new Rect(0.5f, 0, 0.5f, 1));
        // The right half of 1280 by 720 starts at x 640 and is 640 wide, so the aspect is 640 /
        // 720 and not that of the whole screen.
        Assert.Equal(new Rect(640, 0, 640, 720), cam.pixelRect);
        Assert.Equal(640, cam.pixelWidth);
        Assert.Equal(640f / 720f, cam.aspect, 5);
        // Pixel (960, 360) is the centre of this viewport: 640 + 320 across and half of 720 up.
        Near(cam.transform.forward, cam.ScreenPointToRay(new Vector3(960, 360, 0)).direction, 1e-5f);
        // The viewport's top-right corner pixel lies on the edge of the view: 30 degrees up for a 60 degree field.
        var corner = cam.transform.InverseTransformDirection(cam.ScreenPointToRay(new Vector3(1280, 720, 0)).direction);
        Assert.Equal(30f, MathF.Atan2(corner.Y, corner.Z) * Mathf.Rad2Deg, 2);
        // At the corner the horizontal and vertical slopes differ by exactly the aspect ratio,
        // which ties the width of the view to the viewport's own shape.
        Assert.Equal(640f / 720f, corner.X / corner.Y, 4);
        // (960 - 640) / 640 = 0.5 and 180 / 720 = 0.25, while the depth of 7 passes through
        // unchanged.
        Assert.Equal(new Vector3(0.5f, 0.25f, 7f), cam.ScreenToViewportPoint(new Vector3(960, 180, 7f)));
        Assert.Equal(new Vector3(960, 180, 7f), cam.ViewportToScreenPoint(new Vector3(0.5f, 0.25f, 7f)));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(215f)]
    public void PointsBehindHaveNegativeDepthAndMirroredPosition(float yaw)
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(host, new Vector3(2, 1, 0), new Vector3(10, yaw, 0));
        var t = cam.transform;
        var local = new Vector3(1.5f, -0.8f, 6f);
        var front = cam.WorldToViewportPoint(t.position + Vector3.Transform(local, t.rotation));
        // Only Z is negated. The perspective divide by a negative depth then flips the offset from
        // the centre, 0.5 + d becoming 0.5 - d, so the front and behind coordinates add up to 1.
        var behind = cam.WorldToViewportPoint(t.position + Vector3.Transform(local with { Z = -local.Z }, t.rotation));
        Assert.Equal(6f, front.Z, 4);
        Assert.Equal(-6f, behind.Z, 4);
        Assert.Equal(1f - front.X, behind.X, 4);
        Assert.Equal(1f - front.Y, behind.Y, 4);
        // Screen points follow the same rule.
        Assert.Equal(-6f, cam.WorldToScreenPoint(t.position - t.forward * 6f).Z, 4);
    }

    /// <summary>
    /// Each row is projection kind, world point, camera angles and viewport rectangle. The camera
    /// stands at (0.5, 1, -2), so the third row needs its half turn to have z -8 in front of it.
    /// </summary>
    public static TheoryData<bool, Vector3, Vector3, Rect> RoundTrips => new()
    {
        { false, new Vector3(0, 0, 10), Vector3.Zero, new Rect(0, 0, 1, 1) },
        { false, new Vector3(-3, 2, 40), new Vector3(10, 20, 0), new Rect(0, 0, 1, 1) },
        { false, new Vector3(5, -1, -8), new Vector3(0, 180, 0), new Rect(0.5f, 0, 0.5f, 1) },
        { false, new Vector3(1, 2, -3), Vector3.Zero, new Rect(0, 0, 1, 1) },        // behind the camera
        { true, new Vector3(2, 3, 12), Vector3.Zero, new Rect(0, 0, 1, 1) },
        { true, new Vector3(-4, 1, 0.5f), new Vector3(-30, 45, 15), new Rect(0.1f, 0.2f, 0.5f, 0.6f) },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void WorldToViewportAndBackIsTheSamePoint(bool ortho, Vector3 point, Vector3 euler, Rect rect)
    {
        using var host = new HeadlessHost();
        // Both the orthographic size and the field of view are set, and the flag decides which one
        // shapes the projection.
        var cam = MakeCamera(host, new Vector3(0.5f, 1, -2), euler, c => { c.orthographic = ortho; c.orthographicSize = 3; c.rect = rect; c.fieldOfView = 40; });
        // The trip can be undone because the viewport Z keeps the signed distance along forward;
        // even the point behind the camera comes back.
        Near(point, cam.ViewportToWorldPoint(cam.WorldToViewportPoint(point)));
        Near(point, cam.ScreenToWorldPoint(cam.WorldToScreenPoint(point)));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    [InlineData(100f)]
    public void OrthographicScreenToWorldUsesZOnlyAlongForward(float z)
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(host, new Vector3(0, 0, -10), Vector3.Zero, c => { c.orthographic = true; c.orthographicSize = 5; });
        Near(new Vector3(0, 0, -10 + z), cam.ScreenToWorldPoint(new Vector3(640, 360, z)));
        // Size 5 is half the view's height, so the top right corner is 5 up and 5 * 1280 / 720 =
        // 8.89 across.
        Near(new Vector3(5f * 1280 / 720, 5, -10 + z), cam.ScreenToWorldPoint(new Vector3(1280, 720, z)));
        // Pixel (320, 180) lies halfway between the centre and the lower left corner, which gives
        // (-4.44, -2.5).
        Near(new Vector3(-5f * 1280 / 720 / 2, -2.5f, -10 + z), cam.ScreenToWorldPoint(new Vector3(320, 180, z)));
        var ray = cam.ScreenPointToRay(new Vector3(320, 180, z));
        Near(Vector3.UnitZ, ray.direction, 1e-6f);
        // Unlike ScreenToWorldPoint, the ray ignores z and starts on the near plane.
        Near(new Vector3(-5f * 1280 / 720 / 2, -2.5f, -10 + cam.nearClipPlane), ray.origin);
    }

    [Fact]
    public void ScreenSizeComesFromTheHost()
    {
        using var host = new HeadlessHost(new HostOptions { ScreenWidth = 800, ScreenHeight = 600 });
        var cam = MakeCamera(host, Vector3.Zero, Vector3.Zero);
        Assert.Equal(800f / 600f, cam.aspect, 5);
        // The camera must pick up a changed screen size on the next read: 1200 / 600 gives 2, and
        // the centre moves to pixel (600, 300).
        host.Engine.ScreenWidth = 1200;
        Assert.Equal(2f, cam.aspect, 5);
        Assert.Equal(new Vector3(600, 300, 5), cam.WorldToScreenPoint(new Vector3(0, 0, 5)));
    }

    [Fact]
    public void CustomUnitOrthographicMapsZeroToOneOntoTheViewport()
    {
        using var host = new HeadlessHost();
        // This volume spans 0 to 1 in x and y instead of being centred, so with the camera at the
        // origin world x and y equal the viewport coordinates.
        var cam = MakeCamera(host, Vector3.Zero, Vector3.Zero, c => c.projectionMatrix = Camera.Orthographic(0, 1, 0, 1, -1, 100));
        Assert.True(cam.usesCustomProjection);
        Near(new Vector3(0.25f, 0.75f, 2f), cam.WorldToViewportPoint(new Vector3(0.25f, 0.75f, 2f)), 1e-5f);
        Near(new Vector3(0.1f, 0.9f, 4f), cam.ViewportToWorldPoint(new Vector3(0.1f, 0.9f, 4f)), 1e-5f);
        Near(Vector3.UnitZ, cam.ViewportPointToRay(new Vector3(0.3f, 0.3f, 0)).direction, 1e-5f);
        // Dropping the custom matrix brings back the centred projection, where x 0 falls at 0.5
        // and no longer at 0.
        cam.ResetProjectionMatrix();
        Assert.Equal(0.5f, cam.WorldToViewportPoint(new Vector3(0, 0, 5)).X, 5);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MatricesAgreeWithThePointConversions(bool ortho)
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(host, new Vector3(1, 2, 3), new Vector3(20, 70, 0), c => { c.orthographic = ortho; c.nearClipPlane = 0.3f; c.farClipPlane = 500; });
        // System.Numerics transforms row vectors, so the view matrix comes first in the product;
        // the reverse order would project before moving into camera space.
        var viewProj = cam.worldToCameraMatrix * cam.projectionMatrix;
        var p = new Vector3(4, 1, 12);
        var clip = Vector4.Transform(new Vector4(p, 1), viewProj);
        var vp = cam.WorldToViewportPoint(p);
        // Clip x and y run from -1 to 1 after the divide by W and the viewport from 0 to 1, hence
        // the factor 2 and the shift by 1.
        Assert.Equal(vp.X * 2 - 1, clip.X / clip.W, 4);
        Assert.Equal(vp.Y * 2 - 1, clip.Y / clip.W, 4);
        // Clip depth runs from -1 at the near plane to 1 at the far plane.
        var t = cam.transform;
        var nearPoint = Vector4.Transform(new Vector4(t.position + t.forward * 0.3f, 1), viewProj);
        var farPoint = Vector4.Transform(new Vector4(t.position + t.forward * 500f, 1), viewProj);
        Assert.Equal(-1f, nearPoint.Z / nearPoint.W, 3);
        Assert.Equal(1f, farPoint.Z / farPoint.W, 3);
        Assert.Equal(t.position, Vector3.Transform(Vector3.Zero, cam.cameraToWorldMatrix));
        var frustum = cam.GetFrustum();
        // A unit box 10 ahead lies between the planes at 0.3 and 500, and the same box 10 behind
        // lies outside them.
        Assert.True(frustum.Intersects(new Bounds(t.position + t.forward * 10, Vector3.One)));
        Assert.False(frustum.Intersects(new Bounds(t.position - t.forward * 10, Vector3.One)));
    }

    [Fact]
    public void FieldOfViewKeepsTheExactValue()
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(host, Vector3.Zero, Vector3.Zero);
        cam.fieldOfView = 12.345678f;
        // Compared without a tolerance, so the value must be stored as given and not recomputed
        // from radians or a matrix.
        Assert.Equal(12.345678f, cam.fieldOfView);
        // A narrower field spreads a point further from the centre at once.
        float wide = cam.WorldToViewportPoint(new Vector3(0.1f, 0, 10)).X;
        cam.fieldOfView = 2f;
        // At 60 degrees the point sits near 0.505, at 2 degrees near 0.66, so a projection left
        // over from the old field would fail the 0.1 margin.
        Assert.True(cam.WorldToViewportPoint(new Vector3(0.1f, 0, 10)).X > wide + 0.1f);
    }
}
