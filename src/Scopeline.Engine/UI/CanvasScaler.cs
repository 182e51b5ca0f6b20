namespace Scopeline.Engine.UI;

/// <summary>
/// Sets the scale factor of the canvas on the same object: constant, or from a reference resolution, blending
/// between matching the width (0) and the height (1) on a logarithmic scale so that 4:3 to 21:9 keep their layout.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize }

    public ScaleMode uiScaleMode = ScaleMode.ScaleWithScreenSize;
    public System.Numerics.Vector2 referenceResolution = new(1280f, 720f);
    /// <summary>0 matches the width, 1 the height, between blends.</summary>
    public float matchWidthOrHeight;
    /// <summary>The scale used in <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float scaleFactor = 1f;

    /// <summary>The scale factor for a canvas area of this many pixels.</summary>
    public float ComputeScale(float width, float height)
    {
        if (!enabled) return 1f;
        if (uiScaleMode == ScaleMode.ConstantPixelSize) return scaleFactor > 0f ? scaleFactor : 1f;
        if (referenceResolution.X <= 0f || referenceResolution.Y <= 0f || width <= 0f || height <= 0f) return 1f;
        float lw = MathF.Log2(width / referenceResolution.X);
        float lh = MathF.Log2(height / referenceResolution.Y);
        float m = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, lw + (lh - lw) * m);
    }
}
