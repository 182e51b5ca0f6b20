using System.Numerics;

namespace Scopeline.Engine.UI;

/// <summary>
/// A drawn canvas item (image or text). After each refresh of the UI system it carries what a renderer needs:
/// the screen corners in pixels (bottom-left origin), the clip rectangle, and the draw colour
/// (colour × control tint, alpha × the combined canvas-group alpha).
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    /// <summary>Whether pointers hit this graphic.</summary>
    public bool raycastTarget = true;

    [NonSerialized] internal Color tint = Color.white;
    [NonSerialized] internal float groupAlpha = 1f;
    [NonSerialized] internal bool groupInteractable = true;
    [NonSerialized] internal bool groupBlocks = true;
    [NonSerialized] internal Vector2 c0, c1, c2, c3;
    [NonSerialized] internal Rect clip;
    [NonSerialized] internal bool clipped;
    [NonSerialized] internal float pixelScale = 1f;
    [NonSerialized] internal Canvas? canvasField;
    [NonSerialized] internal int drawIndex = -1;

    /// <summary>The root canvas drawing this graphic (as of the last refresh).</summary>
    public Canvas? canvas => canvasField;
    public RectTransform? rectTransform => gameObjectField.transformField as RectTransform;

    /// <summary>Colour multiplied into <see cref="color"/> by a control's transition.</summary>
    public Color canvasTint => tint;

    /// <summary>Sets the tint at once; controls call it for their state colours.</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha)
        => tint = useAlpha ? target : new Color(target.r, target.g, target.b, tint.a);

    /// <summary>The colour to draw with: colour × tint, alpha × the combined canvas-group alpha.</summary>
    public Color drawColor
    {
        get
        {
            var c = color * tint;
            c.a *= groupAlpha;
            return c;
        }
    }

    /// <summary>Combined canvas-group alpha above this graphic.</summary>
    public float inheritedAlpha => groupAlpha;
    /// <summary>False when a canvas group above turns interaction off.</summary>
    public bool groupAllowsInteraction => groupInteractable;

    /// <summary>Screen pixels per local unit of this graphic (for font sizes and borders).</summary>
    public float pixelsPerUnit => pixelScale;

    /// <summary>Bottom-left, top-left, top-right, bottom-right in screen pixels.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        corners[0] = c0; corners[1] = c1; corners[2] = c2; corners[3] = c3;
    }

    /// <summary>The screen rectangle enclosing the corners.</summary>
    public Rect screenRect
    {
        get
        {
            float x0 = MathF.Min(MathF.Min(c0.X, c1.X), MathF.Min(c2.X, c3.X)), x1 = MathF.Max(MathF.Max(c0.X, c1.X), MathF.Max(c2.X, c3.X));
            float y0 = MathF.Min(MathF.Min(c0.Y, c1.Y), MathF.Min(c2.Y, c3.Y)), y1 = MathF.Max(MathF.Max(c0.Y, c1.Y), MathF.Max(c2.Y, c3.Y));
            return new Rect(x0, y0, x1 - x0, y1 - y0);
        }
    }

    /// <summary>True when a mask above clips this graphic to <see cref="clipRect"/>.</summary>
    public bool isClipped => clipped;
    public Rect clipRect => clip;

    /// <summary>Whether a screen point (pixels) is on this graphic, inside its clip.</summary>
    public virtual bool ContainsScreenPoint(Vector2 p)
    {
        if (clipped && !clip.Contains(p)) return false;
        if (Side(c0, c1, c2) == 0f && Side(c0, c2, c3) == 0f) return false; // nothing to hit
        float s0 = Side(c0, c1, p), s1 = Side(c1, c2, p), s2 = Side(c2, c3, p), s3 = Side(c3, c0, p);
        return (s0 >= 0f && s1 >= 0f && s2 >= 0f && s3 >= 0f) || (s0 <= 0f && s1 <= 0f && s2 <= 0f && s3 <= 0f);
    }

    static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
