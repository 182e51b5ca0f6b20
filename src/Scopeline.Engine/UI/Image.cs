using System.Numerics;

namespace Scopeline.Engine.UI;

/// <summary>
/// Draws a sprite (or a plain colour without one) in its rectangle: stretched (simple), 9-sliced by the sprite's
/// border (sliced; border texels are canvas units), or partly (filled, by <see cref="fillAmount"/>).
/// </summary>
public sealed class Image : Graphic
{
    public enum Type { Simple, Sliced, Filled }
    public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }
    public enum OriginHorizontal { Left, Right }
    public enum OriginVertical { Bottom, Top }
    public enum Origin90 { BottomLeft, TopLeft, TopRight, BottomRight }
    public enum Origin180 { Bottom, Left, Top, Right }
    public enum Origin360 { Bottom, Right, Top, Left }

    public Sprite? sprite;
    /// <summary>Shown instead of <see cref="sprite"/> while set (a button's sprite swap uses it).</summary>
    [NonSerialized] public Sprite? overrideSprite;
    public Type type = Type.Simple;
    public FillMethod fillMethod = FillMethod.Radial360;
    float fillAmountField = 1f;
    /// <summary>Which end the fill starts from; the value of the origin enum that fits <see cref="fillMethod"/>.</summary>
    public int fillOrigin;
    /// <summary>Radial fills grow clockwise on screen when true.</summary>
    public bool fillClockwise = true;
    public bool fillCenter = true;
    public bool preserveAspect;

    /// <summary>Part shown, clamped to 0..1.</summary>
    public float fillAmount { get => fillAmountField; set => fillAmountField = Math.Clamp(value, 0f, 1f); }

    /// <summary>The sprite that is drawn.</summary>
    public Sprite? activeSprite => overrideSprite ?? sprite;

    /// <summary>
    /// The part of the rectangle that is drawn, normalised (0..1 of the width and height). Horizontal and vertical fills
    /// shrink it from the origin's far side; everything else draws it whole.
    /// </summary>
    public Rect GetFillRect()
    {
        if (type != Type.Filled) return new Rect(0, 0, 1, 1);
        float f = fillAmountField;
        return fillMethod switch
        {
            FillMethod.Horizontal => fillOrigin == (int)OriginHorizontal.Right ? new Rect(1f - f, 0, f, 1) : new Rect(0, 0, f, 1),
            FillMethod.Vertical => fillOrigin == (int)OriginVertical.Top ? new Rect(0, 1f - f, 1, f) : new Rect(0, 0, 1, f),
            _ => new Rect(0, 0, 1, 1),
        };
    }

    /// <summary>True when the image is drawn as a radial fan (see <see cref="GetRadialFill"/>).</summary>
    public bool isRadial => type == Type.Filled && fillMethod >= FillMethod.Radial90;

    /// <summary>
    /// The fan of a radial fill: its centre (normalised in the rectangle), the start angle and the signed sweep in degrees
    /// (counter-clockwise from +x; a negative sweep turns clockwise). Angles are in the rectangle's normalised space.
    /// </summary>
    public void GetRadialFill(out Vector2 center, out float startAngle, out float sweep)
    {
        float span;
        switch (fillMethod)
        {
            case FillMethod.Radial90:
                span = 90f;
                (center, startAngle) = (Origin90)(fillOrigin & 3) switch
                {
                    Origin90.BottomLeft => (new Vector2(0, 0), 90f),
                    Origin90.TopLeft => (new Vector2(0, 1), 0f),
                    Origin90.TopRight => (new Vector2(1, 1), 270f),
                    _ => (new Vector2(1, 0), 180f),
                };
                break;
            case FillMethod.Radial180:
                span = 180f;
                (center, startAngle) = (Origin180)(fillOrigin & 3) switch
                {
                    Origin180.Bottom => (new Vector2(0.5f, 0), 180f),
                    Origin180.Left => (new Vector2(0, 0.5f), 90f),
                    Origin180.Top => (new Vector2(0.5f, 1), 0f),
                    _ => (new Vector2(1, 0.5f), 270f),
                };
                break;
            default:
                span = 360f;
                center = new Vector2(0.5f, 0.5f);
                startAngle = (Origin360)(fillOrigin & 3) switch
                {
                    Origin360.Bottom => 270f,
                    Origin360.Right => 0f,
                    Origin360.Top => 90f,
                    _ => 180f,
                };
                break;
        }
        // Counter-clockwise fills start from the other end of the same arc.
        if (fillClockwise) sweep = -span * fillAmountField;
        else
        {
            startAngle = span >= 360f ? startAngle : startAngle - span;
            if (startAngle < 0f) startAngle += 360f;
            sweep = span * fillAmountField;
        }
    }

    /// <summary>The sprite's natural size in canvas units (0 without a sprite).</summary>
    public Vector2 preferredSize => activeSprite is { } s ? new Vector2(s.rect.width, s.rect.height) : Vector2.Zero;

    /// <summary>Sizes the rectangle to the sprite's natural size.</summary>
    public void SetNativeSize()
    {
        if (activeSprite is null || rectTransform is not { } rt) return;
        rt.SetSizeWithCurrentAnchors(0, preferredSize.X);
        rt.SetSizeWithCurrentAnchors(1, preferredSize.Y);
    }
}
