using System.Numerics;

namespace Scopeline.Engine;

/// <summary>How a sprite fills its renderer.</summary>
public enum SpriteDrawMode
{
    /// <summary>At the sprite's own size.</summary>
    Simple,
    /// <summary>Stretched to <see cref="SpriteRenderer.size"/> with the borders kept (9-slicing).</summary>
    Sliced,
}

/// <summary>Draws a sprite flat in the object's XY plane, tinted by <see cref="color"/> (alpha included).</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public Color color = Color.white;
    public bool flipX, flipY;
    public SpriteDrawMode drawMode;
    /// <summary>Size in world units when <see cref="drawMode"/> is <see cref="SpriteDrawMode.Sliced"/>.</summary>
    public Vector2 size = Vector2.One;

    /// <summary>The drawn picture's box in local space (empty when there is no sprite).</summary>
    public Bounds localBounds
    {
        get
        {
            if (sprite is null) return default;
            var b = sprite.bounds;
            if (drawMode == SpriteDrawMode.Sliced)
            {
                var p = sprite.normalizedPivot;
                b = new Bounds(new Vector3((0.5f - p.X) * size.X, (0.5f - p.Y) * size.Y, 0f), new Vector3(size.X, size.Y, 0f));
            }
            if (flipX) b.center = new Vector3(-b.center.X, b.center.Y, 0f);
            if (flipY) b.center = new Vector3(b.center.X, -b.center.Y, 0f);
            return b;
        }
    }

    public override Bounds bounds
    {
        get
        {
            var t = gameObjectField.transformField;
            return sprite is null ? new Bounds(t.position, default) : localBounds.Transformed(t.localToWorldMatrix);
        }
    }

    internal override void Register(RenderWorld world) => world.spriteRenderers.Add(this);
    internal override void Unregister(RenderWorld world) => world.spriteRenderers.Remove(this);
}
