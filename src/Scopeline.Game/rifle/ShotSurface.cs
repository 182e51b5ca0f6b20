using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>What a surface is made of, for what a missed shot throws up there.</summary>
public enum eSurface
{
    /// <summary>Ground: a puff of dust.</summary>
    Earth,
    /// <summary>Walls, stone and brick: dust and chips.</summary>
    Masonry,
    /// <summary>Vehicles, tanks, poles: sparks.</summary>
    Metal,
}

/// <summary>
/// Marks a collider's object (or everything under it) as made of <see cref="_Kind"/>. Without a mark, a surface
/// facing up counts as ground and any other as masonry.
/// </summary>
public class ShotSurface : MonoBehaviour
{
    public eSurface _Kind = eSurface.Masonry;

    /// <summary>The kind of surface a shot met: the nearest mark above the collider, else by the way the surface faces.</summary>
    public static eSurface Of(in RaycastHit hit)
    {
        var mark = hit.collider != null ? hit.collider.GetComponentInParent<ShotSurface>() : null;
        if (mark != null) return mark._Kind;
        return hit.normal.Y > 0.7f ? eSurface.Earth : eSurface.Masonry;
    }
}
