/*
 * Checks what images, text and generated sprites work out for drawing: fill areas, combined
 * colour, line layout and pixel coverage. Each test creates graphics under a UIFixture root, sets
 * their properties and reads the computed geometry or pixels, so nothing is rendered to a screen.
 * Fill areas are fractions of the graphic's rectangle with the origin at the bottom left, while
 * text lines are in local units measured up from the bottom of the box.
 */
using System.Numerics;
using Scopeline.Engine.UI;

namespace Scopeline.Engine.Tests.UI;

public class GraphicTests
{
    /// <summary>
    /// Origin 0 grows from the left or bottom, origin 1 from the right or top. A quarter fill from
    /// the right therefore starts at x = 1 - 0.25 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 0.25f, 0f, 0f, 0.25f, 1f)]
    [InlineData(Image.FillMethod.Horizontal, 1, 0.25f, 0.75f, 0f, 0.25f, 1f)]
    [InlineData(Image.FillMethod.Vertical, 0, 0.6f, 0f, 0f, 1f, 0.6f)]
    [InlineData(Image.FillMethod.Vertical, 1, 0.6f, 0f, 0.4f, 1f, 0.6f)]
    [InlineData(Image.FillMethod.Horizontal, 0, 1.7f, 0f, 0f, 1f, 1f)]   // clamped to 1
    [InlineData(Image.FillMethod.Horizontal, 0, -0.5f, 0f, 0f, 0f, 1f)]  // clamped to 0
    public void LinearFillsShrinkFromTheFarSide(Image.FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        using var f = new UIFixture();
        var img = UIFactory.CreateImage("bar", f.Root, Color.white);
        img.type = Image.Type.Filled;
        img.fillMethod = method;
        img.fillOrigin = origin;
        img.fillAmount = amount;
        var r = img.GetFillRect();
        Assert.Equal(x, r.x, 5);
        Assert.Equal(y, r.y, 5);
        Assert.Equal(w, r.width, 5);
        Assert.Equal(h, r.height, 5);
    }

    /// <summary>
    /// Angles are in degrees from +X, counter-clockwise positive, so a clockwise fill has a
    /// negative sweep. The amount scales the full span of the method: half of a Radial90 sweeps
    /// 45°, half of a Radial180 sweeps 90°. The centre is the middle for 360, the middle of an edge
    /// for 180 and a corner for 90.
    /// </summary>
    [Theory]
    [InlineData(Image.FillMethod.Radial360, (int)Image.Origin360.Top, true, 0.25f, 0.5f, 0.5f, 90f, -90f)]
    [InlineData(Image.FillMethod.Radial360, (int)Image.Origin360.Bottom, false, 0.5f, 0.5f, 0.5f, 270f, 180f)]
    [InlineData(Image.FillMethod.Radial180, (int)Image.Origin180.Bottom, true, 1f, 0.5f, 0f, 180f, -180f)]
    [InlineData(Image.FillMethod.Radial180, (int)Image.Origin180.Bottom, false, 0.5f, 0.5f, 0f, 0f, 90f)]
    [InlineData(Image.FillMethod.Radial90, (int)Image.Origin90.BottomLeft, true, 1f, 0f, 0f, 90f, -90f)]
    [InlineData(Image.FillMethod.Radial90, (int)Image.Origin90.TopRight, false, 0.5f, 1f, 1f, 180f, 45f)]
    public void RadialFillsSweepFromTheirOrigin(Image.FillMethod method, int origin, bool clockwise, float amount, float cx, float cy, float start, float sweep)
    {
        using var f = new UIFixture();
        var img = UIFactory.CreateImage("dial", f.Root, Color.white);
        img.type = Image.Type.Filled;
        img.fillMethod = method;
        img.fillOrigin = origin;
        img.fillClockwise = clockwise;
        img.fillAmount = amount;
        Assert.True(img.isRadial);
        img.GetRadialFill(out var c, out var a, out var s);
        Assert.Equal(new Vector2(cx, cy), c);
        Assert.Equal(start, a, 3);
        Assert.Equal(sweep, s, 3);
    }

    [Fact]
    public void DrawColourCombinesTintAndNestedGroupAlphas()
    {
        using var f = new UIFixture();
        var outer = UIFixture.Rect(UIFactory.Create("outer", f.Root)).Stretch();
        outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = UIFixture.Rect(UIFactory.Create("inner", outer)).Stretch();
        inner.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var img = UIFactory.CreateImage("img", inner, new Color(1, 0, 0, 0.8f));
        // A duration of 0 applies the tint at once, so no frames have to be stepped.
        img.CrossFadeColor(new Color(0.5f, 0.5f, 0.5f, 1f), 0f, true, true);
        f.Refresh();
        // Red is 1 × 0.5, and alpha is 0.8 × 1 × 0.5 × 0.5 = 0.2, with both groups counted.
        Assert.Equal(new Color(0.5f, 0f, 0f, 0.2f), img.drawColor);
        Assert.Same(f.Canvas, img.canvas);
        Assert.Equal(img, f.Canvas.graphics[^1]);
    }

    /// <summary>
    /// Centred blocks start at (100 - 22) / 2 = 39. Two lines are 24 high, so the first line's top
    /// is at 60, at 24 + (60 - 24) / 2 = 42, or at 24.
    /// </summary>
    public static TheoryData<TextAnchor, float, float> Anchors => new()
    {
        // A 2-line block (width 0.55 × 10 × 4 = 22, line 12) in a 100 × 60 box: left x, first line top.
        { TextAnchor.UpperLeft, 0f, 60f }, { TextAnchor.UpperCenter, 39f, 60f }, { TextAnchor.UpperRight, 78f, 60f },
        { TextAnchor.MiddleLeft, 0f, 42f }, { TextAnchor.MiddleCenter, 39f, 42f }, { TextAnchor.MiddleRight, 78f, 42f },
        { TextAnchor.LowerLeft, 0f, 24f }, { TextAnchor.LowerCenter, 39f, 24f }, { TextAnchor.LowerRight, 78f, 24f },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void TextBlocksSitByTheirAlignment(TextAnchor anchor, float x, float top)
    {
        using var f = new UIFixture();
        var t = UIFactory.CreateText("t", f.Root, "abcd\nefgh", 10, anchor);
        UIFixture.Rect(t.gameObject).sizeDelta = new Vector2(100, 60);
        var lines = t.GetLines();
        Assert.Equal(2, lines.Count);
        Assert.Equal(x, lines[0].x, 3);
        Assert.Equal(top, lines[0].top, 3);
        Assert.Equal(top - 12f, lines[1].top, 3);
        // The second line's range starts after the line break, so neither line includes it.
        Assert.Equal("efgh", t.text.Substring(lines[1].start, lines[1].length));
    }

    [Fact]
    public void TextWrapsAtWordsTruncatesAndOverflowsAsSet()
    {
        using var f = new UIFixture();
        // 10 px font: 5.5 per character; a 60 wide box holds 10 characters.
        var t = UIFactory.CreateText("t", f.Root, "one two three fourfivesixseven", 10, TextAnchor.UpperLeft);
        var rt = UIFixture.Rect(t.gameObject);
        rt.sizeDelta = new Vector2(60, 100);
        // Lines are returned as start and length within the text, so they are cut out here for
        // comparison.
        string[] Lines() => t.GetLines().Select(l => t.text.Substring(l.start, l.length)).ToArray();
        // "one two three" needs 13 characters and wraps at the space, which is dropped. The
        // 16-letter word is too long for any line, so it is split after 10 letters.
        Assert.Equal(["one two", "three", "fourfivesi", "xseven"], Lines());
        rt.sizeDelta = new Vector2(60, 30); // two lines of 12 fit
        Assert.Equal(["one two", "three"], Lines());
        // With both overflows on, neither the width nor the height limits the text, and it stays
        // on one line of 30 characters.
        t.verticalOverflow = VerticalWrapMode.Overflow;
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(["one two three fourfivesixseven"], Lines());
        Assert.Equal(30 * 5.5f, t.preferredWidth, 3);
    }

    [Fact]
    public void TextUsesTheRegisteredMeasurer()
    {
        using var f = new UIFixture();
        // The measurer is registered before the text is created. The default one would give 16.5
        // and 12 here instead of 30 and 20.
        f.Host.Engine.SetService<ITextMeasurer>(new MonoMeasurer());
        var t = UIFactory.CreateText("t", f.Root, "abc", 10, TextAnchor.UpperLeft);
        Assert.Equal(30f, t.GetLines()[0].width);
        Assert.Equal(20f, t.lineHeight);
    }

    sealed class MonoMeasurer : ITextMeasurer
    {
        /// <summary>
        /// A full font size per character and a double line height differ clearly from the default
        /// metrics.
        /// </summary>
        public float MeasureWidth(ReadOnlySpan<char> text, int fontSize) => text.Length * fontSize;
        public float LineHeight(int fontSize) => 2f * fontSize;
    }

    [Fact]
    public void SpriteArtShapesAreOpaqueInsideAndClearOutside()
    {
        using var f = new UIFixture();
        var rr = SpriteArt.RoundedRect(40, 20, 8);
        // The border equals the corner radius, so stretching the sprite by its slices leaves the
        // corners undistorted.
        Assert.Equal(new Vector4(8, 8, 8, 8), rr.border);
        Assert.Equal(1f, rr.texture.GetPixel(20, 10).a);
        Assert.Equal(0f, rr.texture.GetPixel(0, 0).a);   // the rounded-off corner
        var ring = SpriteArt.Ring(32, 4);
        Assert.Equal(0f, ring.texture.GetPixel(16, 16).a);
        // This pixel lies in the 4 px band near the outer edge, and one decimal of tolerance
        // allows for a slightly soft edge.
        Assert.Equal(1f, ring.texture.GetPixel(1, 16).a, 1);
        var arrow = SpriteArt.Arrow(32);
        Assert.Equal(1f, arrow.texture.GetPixel(12, 16).a);
        Assert.Equal(0f, arrow.texture.GetPixel(30, 30).a);
    }
}
