using System.Numerics;

namespace Scopeline.Engine;

/// <summary>
/// A rectangle of a texture drawn as a flat picture: <see cref="rect"/> in texture pixels, a pivot,
/// a 9-slice <see cref="border"/> and a scale of <see cref="pixelsPerUnit"/> texture pixels per world unit.
/// A shared asset, like textures.
/// </summary>
public sealed class Sprite
{
    Sprite(Texture2D texture, Rect rect, Vector2 pivotPixels, float pixelsPerUnit, Vector4 border)
    {
        this.texture = texture;
        this.rect = rect;
        pivot = pivotPixels;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
    }

    public string name = "";
    public Texture2D texture { get; }
    /// <summary>The part of the texture, in pixels from its bottom-left.</summary>
    public Rect rect { get; }
    public Rect textureRect => rect;
    /// <summary>The pivot in pixels from the bottom-left of <see cref="rect"/>.</summary>
    public Vector2 pivot { get; }
    /// <summary>The pivot as a fraction of the rect (0.5, 0.5 is the centre).</summary>
    public Vector2 normalizedPivot => new(rect.width > 0 ? pivot.X / rect.width : 0f, rect.height > 0 ? pivot.Y / rect.height : 0f);
    /// <summary>9-slice border in pixels: left, bottom, right, top (X, Y, Z, W).</summary>
    public Vector4 border { get; }
    public float pixelsPerUnit { get; }

    /// <summary>Texture coordinates of the rect: xMin, yMin, xMax, yMax (X, Y, Z, W).</summary>
    public Vector4 uvRect => new(rect.xMin / texture.width, rect.yMin / texture.height, rect.xMax / texture.width, rect.yMax / texture.height);

    /// <summary>Local-space box of the drawn picture (flat in the XY plane), placed by the pivot.</summary>
    public Bounds bounds
    {
        get
        {
            var size = new Vector3(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit, 0f);
            var centre = new Vector3((rect.width * 0.5f - pivot.X) / pixelsPerUnit, (rect.height * 0.5f - pivot.Y) / pixelsPerUnit, 0f);
            return new Bounds(centre, size);
        }
    }

    /// <summary>
    /// A sprite of <paramref name="rect"/> (pixels, inside the texture) with <paramref name="pivot"/> given as a
    /// fraction of the rect (0.5, 0.5 centres it).
    /// </summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.width <= 0 || rect.height <= 0 || rect.xMin < 0 || rect.yMin < 0 || rect.xMax > texture.width || rect.yMax > texture.height)
            throw new ArgumentException($"the sprite rect {rect} is not inside the {texture.width}x{texture.height} texture", nameof(rect));
        if (!(pixelsPerUnit > 0)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "pixels per unit must be positive");
        if (border.X < 0 || border.Y < 0 || border.Z < 0 || border.W < 0 || border.X + border.Z > rect.width || border.Y + border.W > rect.height)
            throw new ArgumentException($"the border {border} does not fit the sprite rect {rect}", nameof(border));
        return new Sprite(texture, rect, new Vector2(pivot.X * rect.width, pivot.Y * rect.height), pixelsPerUnit, border) { name = texture.name };
    }

    /// <summary>A sprite of the whole texture, centred.</summary>
    public static Sprite Create(Texture2D texture, float pixelsPerUnit = 100f)
        => Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    public override string ToString() => $"{name} (Sprite {rect})";
}
