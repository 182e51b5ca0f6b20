/*
 * Checks the layout and bounds of TextMesh and LineRenderer, and that toggling drawables costs no
 * memory. The components are made inside a scene callback, then changed and measured from outside
 * without stepping the host, so versions and bounds must be current as soon as a property is set.
 * The allocation test works through RenderWorld, which lists the enabled renderers and cameras.
 */
using System.Numerics;

namespace Scopeline.Engine.Tests.Rendering;

public class DrawableTests
{
    /// <summary>
    /// The two numbers give the block's centre as fractions of its size: an upper left anchor puts
    /// the centre half a width to the right and half a height down.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0.5f, -0.5f)]
    [InlineData(TextAnchor.MiddleCenter, 0f, 0f)]
    [InlineData(TextAnchor.LowerRight, -0.5f, 0.5f)]
    [InlineData(TextAnchor.MiddleLeft, 0.5f, 0f)]
    public void TextBlocksSitOnTheirAnchor(TextAnchor anchor, float cx, float cy)
    {
        using var host = new HeadlessHost();
        TextMesh text = null!;
        host.LoadScene("fixture", s =>
        {
            text = new GameObject("wind").AddComponent<TextMesh>();
            text.characterSize = 0.5f;
            text.fontSize = 20;
            text.anchor = anchor;
        });
        int v0 = text.textVersion;
        text.text = "2.6\nkm/h";
        text.text = "2.6\nkm/h";
        Assert.Equal(v0 + 1, text.textVersion);   // an unchanged text needs no new layout
        Assert.Equal(2, text.lineCount);
        Assert.Equal(1f, text.lineHeight);
        var b = text.localBounds;
        // The width follows the longest line, the 4 characters of "km/h", not the 3 of "2.6".
        Assert.Equal(new Vector3(4 * TextMesh.AverageCharacterWidth, 2, 0), b.size);
        Assert.Equal(new Vector3(cx * b.size.X, cy * b.size.Y, 0), b.center);
    }

    [Fact]
    public void LineBoundsCoverThePointsAndTheWidth()
    {
        using var host = new HeadlessHost();
        LineRenderer line = null!;
        host.LoadScene("fixture", s =>
        {
            var go = new GameObject("tracer");
            // The offset of 100 must not matter while the points are in world space; it shows once
            // useWorldSpace is turned off.
            go.transform.position = new Vector3(100, 0, 0);
            line = go.AddComponent<LineRenderer>();
        });
        line.SetPositions([new Vector3(0, 0, 0), new Vector3(0, 0, 10), new Vector3(2, 0, 10)]);
        line.startWidth = 0.2f;
        line.endWidth = 0.4f;
        Assert.Equal(3, line.positionCount);
        // The points are padded on all sides by half the larger width, 0.4 / 2 = 0.2.
        Assert.True(Vector3.Distance(new Vector3(-0.2f, -0.2f, -0.2f), line.bounds.min) < 1e-5f, $"{line.bounds}");
        Assert.True(Vector3.Distance(new Vector3(2.2f, 0.2f, 10.2f), line.bounds.max) < 1e-5f, $"{line.bounds}");
        line.useWorldSpace = false;
        Assert.Equal(100f - 0.2f, line.bounds.min.X, 4);
        // Halfway along, the width is the mean of 0.2 and 0.4.
        Assert.Equal(0.3f, line.WidthAt(0.5f), 5);
        // Index 3 equals the count and is rejected, so a line grows only through positionCount,
        // which keeps the old points and fills the new ones with zero.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector3.Zero));
        line.positionCount = 5;
        Assert.Equal(new Vector3(2, 0, 10), line.GetPosition(2));
        Assert.Equal(Vector3.Zero, line.GetPosition(4));
    }

    [Fact]
    public void SwitchingDrawablesAndListingCamerasAllocateNothing()
    {
        using var host = new HeadlessHost();
        MeshRenderer[] renderers = null!;
        Camera[] cams = null!;
        host.LoadScene("fixture", s =>
        {
            renderers = new MeshRenderer[50];
            for (int i = 0; i < renderers.Length; i++) renderers[i] = new GameObject("r" + i).AddComponent<MeshRenderer>();
            cams = new Camera[3];
            for (int i = 0; i < cams.Length; i++)
            {
                cams[i] = new GameObject("c" + i) { tag = Camera.MainCameraTag }.AddComponent<Camera>();
                // The depths are 2, 1 and 0, so the camera made last, c2, has to come first in the
                // list.
                cams[i].depth = 2 - i;
            }
        });
        var world = host.Engine.GetSystem<RenderWorld>();
        // Leaves the same things enabled as it found, so the counts at the end still hold after
        // many rounds.
        void Churn()
        {
            for (int i = 0; i < renderers.Length; i += 3) renderers[i].enabled = false;
            for (int i = 0; i < renderers.Length; i += 3) renderers[i].enabled = true;
            cams[1].enabled = false;
            cams[1].enabled = true;
            _ = world.CamerasByDepth();
            _ = Camera.main;
            foreach (var r in world.MeshRenderers) _ = r.bounds;
        }
        // A first round outside the measurement lets buffers grow and one-time setup happen.
        Churn();
        // The counter covers this thread only, so work on other threads does not disturb the zero.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int k = 0; k < 20; k++) Churn();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(50, world.MeshRenderers.Count);
        Assert.Equal("c2", world.CamerasByDepth()[0].name);
    }
}
