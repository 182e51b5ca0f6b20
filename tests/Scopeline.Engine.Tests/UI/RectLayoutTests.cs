using System.Numerics;
using Scopeline.Engine.UI;

namespace Scopeline.Engine.Tests.UI;

public class RectLayoutTests
{
    public static TheoryData<int, int, float, float[], float[]> Layouts => new()
    {
        // screen w, h, match, { anchorMin x, y, anchorMax x, y, pivot x, y, pos x, y, size x, y }, expected screen { x, y, w, h }
        // 16:9 at the reference size: stretched with a 10 unit margin.
        { 1280, 720, 1f, [0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -20], [10, 10, 1260, 700] },
        // 16:9 at twice the reference: a top-left item doubles.
        { 2560, 1440, 1f, [0, 1, 0, 1, 0, 1, 10, -10, 100, 50], [20, 1320, 200, 100] },
        // Small 16:9: scale 0.8; right-middle anchor, pivot on the right edge, 76 units in.
        { 1024, 576, 1f, [1, 0.5f, 1, 0.5f, 1, 0.5f, -76, 0, 100, 50], [1024 - 76 * 0.8f - 80, 288 - 20, 80, 40] },
        // 4:3 matching the height: scale 768/720; a centred item stays centred.
        { 1024, 768, 1f, [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 90, 90], [512 - 48, 384 - 48, 96, 96] },
        // 16:10 matching the width: scale 1680/1280; a bottom strip keeps the full width.
        { 1680, 1050, 0f, [0, 0, 1, 0, 0.5f, 0, 0, 0, 0, 100], [0, 0, 1680, 131.25f] },
        // 21:9 blending half-way: scale sqrt(2 × 1.5); left-anchored item 76 units from the edge.
        { 2560, 1080, 0.5f, [0, 0.5f, 0, 0.5f, 0, 0.5f, 76, 0, 100, 100], [76 * 1.7320508f, 540 - 50 * 1.7320508f, 173.20508f, 173.20508f] },
        // Anchors spanning the middle half of the width, fixed height, raised by 20.
        { 1920, 1080, 1f, [0.25f, 0.5f, 0.75f, 0.5f, 0.5f, 0.5f, 0, 20, 0, 60], [480, 540 + 30 - 45, 960, 90] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void ItemsLandWhereAnchorsPivotAndScalePutThem(int w, int h, float match, float[] p, float[] expected)
    {
        using var f = new UIFixture(w, h, match);
        var rt = UIFixture.Rect(UIFactory.Create("item", f.Root));
        rt.Place(new(p[0], p[1]), new(p[2], p[3]), new(p[4], p[5]), new(p[6], p[7]), new(p[8], p[9]));
        f.Refresh();
        var img = rt.gameObject.AddComponent<Image>();
        f.Refresh();
        var r = img.screenRect;
        Assert.Equal(expected[0], r.x, 2);
        Assert.Equal(expected[1], r.y, 2);
        Assert.Equal(expected[2], r.width, 2);
        Assert.Equal(expected[3], r.height, 2);
        // Screen-space world units are pixels.
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        Assert.Equal(expected[0], corners[0].X, 2);
        Assert.Equal(expected[1] + expected[3], corners[1].Y, 2);
    }

    [Fact]
    public void ChildrenFollowWhenTheParentOrTheWindowChanges()
    {
        using var f = new UIFixture();
        var panel = UIFixture.Rect(UIFactory.Create("panel", f.Root)).Place(new(0, 0), new(0, 0), new(0, 0), new(100, 100), new(400, 200));
        var child = UIFixture.Rect(UIFactory.Create("child", panel)).Place(new(1, 1), new(1, 1), new(1, 1), Vector2.Zero, new(50, 50));
        var stretched = UIFixture.Rect(UIFactory.Create("fill", f.Root)).Stretch();
        f.Refresh();
        Assert.Equal(new Vector3(500, 300, 0), child.position);

        panel.sizeDelta = new Vector2(600, 200); // the child's anchor moves with the parent's corner at once
        Assert.Equal(new Vector3(700, 300, 0), child.position);

        f.Host.Engine.ScreenWidth = 1920;
        f.Host.Engine.ScreenHeight = 1080;
        f.Host.Step();
        Assert.Equal(new Vector2(1280, 720), stretched.rect.size); // canvas units stay at the reference height
        Assert.Equal(new Vector3(1050, 450, 0), child.position);  // pixels scale by 1.5
    }

    [Fact]
    public void LocalPositionWritesAndOffsetsStayConsistentWithTheAnchoredPosition()
    {
        using var f = new UIFixture();
        var rt = UIFixture.Rect(UIFactory.Create("item", f.Root)).Place(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10, 20), new(100, 40));
        rt.localPosition += new Vector3(5, 0, 3);
        Assert.Equal(new Vector3(15, 20, 3), rt.anchoredPosition3D);
        Assert.Equal(new Vector2(-35, 0), rt.offsetMin);
        Assert.Equal(new Vector2(65, 40), rt.offsetMax);
        rt.offsetMax = new Vector2(85, 40);
        Assert.Equal(new Vector2(120, 40), rt.sizeDelta);
        Assert.Equal(new Vector2(-35, 0), rt.offsetMin);
        Assert.Equal(new Rect(-60, -20, 120, 40), rt.rect);
    }

    [Fact]
    public void RotationAndScaleTurnTheWorldCorners()
    {
        using var f = new UIFixture();
        var rt = UIFixture.Rect(UIFactory.Create("item", f.Root)).At(new(0.5f, 0.5f), Vector2.Zero, new(100, 50));
        rt.localEulerAngles = new Vector3(0, 0, 90);
        rt.localScale = new Vector3(2, 2, 1);
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        // Bottom-left (-50, -25) turned a quarter (counter-clockwise about +z seen from the front) and doubled.
        Assert.Equal(640 + 50, c[0].X, 3);
        Assert.Equal(360 - 100, c[0].Y, 3);
    }

    [Fact]
    public void CameraSpaceCanvasSitsAtThePlaneDistanceAndFillsTheView()
    {
        using var f = new UIFixture();
        var camGo = new GameObject("cam");
        var cam = camGo.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 5f;
        camGo.transform.position = new Vector3(1, 2, 3);
        f.Canvas.renderMode = RenderMode.ScreenSpaceCamera;
        f.Canvas.worldCamera = cam;
        f.Canvas.planeDistance = 10f;
        var top = UIFixture.Rect(UIFactory.Create("top", f.Root)).Place(new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 10));
        var img = top.gameObject.AddComponent<Image>();
        f.Refresh();
        Assert.Equal(new Vector3(1, 2, 13), f.Root.position);
        var c = new Vector3[4];
        top.GetWorldCorners(c);
        Assert.Equal(2f + 5f, c[1].Y, 3);                   // the top edge of the view, in world units
        Assert.Equal(1f - 5f * 1280f / 720f, c[1].X, 3);
        Assert.Equal(new Rect(0, 710, 1280, 10), Round(img.screenRect));
    }

    [Fact]
    public void CameraSpaceItemsProjectOntoTheirOwnScreenRectangle()
    {
        using var f = new UIFixture(1920, 1080);
        var camGo = new GameObject("cam");
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = 50f;
        camGo.transform.position = new Vector3(3, 1, -4);
        camGo.transform.eulerAngles = new Vector3(10, 30, 0);
        f.Canvas.renderMode = RenderMode.ScreenSpaceCamera;
        f.Canvas.worldCamera = cam;
        f.Canvas.planeDistance = 2f;
        var img = UIFactory.CreateImage("img", f.Root, Color.white);
        img.rectTransform!.Place(new(1, 0), new(1, 0), new(1, 0), new(-40, 30), new(200, 100));
        f.Refresh();
        var c = new Vector3[4];
        img.rectTransform!.GetWorldCorners(c);
        Span<Vector2> screen = stackalloc Vector2[4];
        img.GetScreenCorners(screen);
        for (int i = 0; i < 4; i++)
        {
            var p = cam.WorldToScreenPoint(c[i]);
            Assert.Equal(screen[i].X, p.X, 1);
            Assert.Equal(screen[i].Y, p.Y, 1);
            Assert.Equal(2f, p.Z, 3);
        }
        Assert.Equal(1920 - 40 * 1.5f, screen[2].X, 2);
    }

    static Rect Round(Rect r) => new(MathF.Round(r.x, 2), MathF.Round(r.y, 2), MathF.Round(r.width, 2), MathF.Round(r.height, 2));
}
