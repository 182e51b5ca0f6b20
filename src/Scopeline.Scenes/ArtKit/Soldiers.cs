using Scopeline.Engine;

namespace Scopeline.Scenes.ArtKit;

/// <summary>Soldier figures: rifle, uniform of their side, the shared soldier animator.</summary>
public static class Soldiers
{
    /// <summary>
    /// Builds a soldier under <paramref name="parent"/>. The root carries the animator (put the soldier's own
    /// components on <c>parts.root</c> so the clips' calls reach them); hit zones are reported to
    /// <paramref name="onHitZone"/> as they are made.
    /// </summary>
    public static GameObject Build(Transform? parent, Livery livery, out FigureParts parts, Action<GameObject, HitZone>? onHitZone = null)
    {
        parts = Figures.Build(parent, livery == Livery.Enemy ? "Enemy" : "Soldier", Outfit.Of(livery),
            livery == Livery.Enemy ? HeadGear.HeadWrap : HeadGear.Helmet, true, SoldierClips.Controller(), onHitZone);
        RifleGrip.Add(parts);
        return parts.root;
    }
}
