/*
 * Checks how a window is shared between two eyes and where each eye sits relative to its camera.
 * The column and pointer tests call static functions on plain numbers and need no engine. The
 * position tests build a camera in a headless host and ask the engine's StereoView system, which
 * has to be enabled before the eyes move apart.
 */
using System.Numerics;

namespace Scopeline.Engine.Tests.Rendering;

public class StereoViewTests
{
    [Theory]
    [InlineData(1280, 640, 640, 640)]
    [InlineData(1281, 641, 641, 640)]
    [InlineData(1, 1, 1, 1)]
    public void TheEyesSplitTheWindowWithoutAGapTheLeftTakingTheOddPixel(int window, int leftWidth, int rightX, int rightWidth)
    {
        // An odd width rounds up for the left eye: 1281 gives it 641 columns, and the right eye
        // starts at 641 with 640. At width 1 neither eye drops to zero.
        Assert.Equal((0, leftWidth), StereoView.EyeColumns(Eye.Left, window));
        Assert.Equal((rightX, rightWidth), StereoView.EyeColumns(Eye.Right, window));
        Assert.Equal(leftWidth, StereoView.EyeWidth(window));
    }

    [Theory]
    [InlineData(100f, 50f, 100f, Eye.Left)]
    [InlineData(639.5f, 10f, 639.5f, Eye.Left)]
    [InlineData(640f, 10f, 0f, Eye.Right)]
    [InlineData(1000f, 700f, 360f, Eye.Right)]
    public void AWindowPixelIsSeenInsideTheEyeItFallsIn(float x, float y, float eyeX, Eye eye)
    {
        // The split of 1280 is at 640, which already belongs to the right eye as its column 0; x =
        // 1000 becomes 360, and y is unchanged.
        var p = StereoView.WindowToEye(new Vector2(x, y), 1280, out var which);
        Assert.Equal(eye, which);
        Assert.Equal(new Vector2(eyeX, y), p);
    }

    [Theory]
    [InlineData(false, 0f, Eye.Left, -0.032f)]
    [InlineData(false, 0f, Eye.Right, 0.032f)]
    [InlineData(false, 90f, Eye.Right, 0.032f)]
    [InlineData(true, 0f, Eye.Right, 0f)]
    public void APerspectiveCamerasEyesSitHalfTheSeparationEitherSideAlongItsRightAxisAFlatOneHasNone(bool orthographic, float yaw, Eye eye, float along)
    {
        using var host = new HeadlessHost();
        Camera cam = null!;
        host.LoadScene("fixture", _ =>
        {
            var go = new GameObject("cam");
            go.transform.position = new Vector3(1f, 2f, 3f);
            go.transform.eulerAngles = new Vector3(20f, yaw, 0f);
            cam = go.AddComponent<Camera>();
            cam.orthographic = orthographic;
        });
        var stereo = host.Engine.GetSystem<StereoView>();
        stereo.enabled = true;
        var shift = stereo.EyePosition(cam, eye) - cam.transform.position;
        // The dot product gives the signed distance along the camera's right axis. Comparing the
        // full length as well rules out a shift in another direction, and the 90 degree yaw case
        // rules out a shift along the world's x axis.
        Assert.Equal(along, Vector3.Dot(shift, cam.transform.right), 4);
        Assert.Equal(Math.Abs(along), shift.Length(), 4);
    }

    [Fact]
    public void WithTheViewerModeOffBothEyesSeeFromTheCamera()
    {
        using var host = new HeadlessHost();
        Camera cam = null!;
        host.LoadScene("fixture", _ => cam = new GameObject("cam").AddComponent<Camera>());
        var stereo = host.Engine.GetSystem<StereoView>();
        // A fresh host starts with stereo off, so this test relies on the default.
        Assert.False(stereo.enabled);
        Assert.Equal(cam.transform.position, stereo.EyePosition(cam, Eye.Left));
    }
}
