using Scopeline.Engine;
using Scopeline.Game;

namespace Scopeline.Scenes.ArtKit;

/// <summary>Civilian figures: everyday clothes, no rifle, the civilian animator.</summary>
public static class Civilians
{
    /// <summary>Builds a civilian; <paramref name="variant"/> picks the clothes. The root carries the animator.</summary>
    public static GameObject Build(Transform? parent, int variant, out FigureParts parts, Action<GameObject, HitZone>? onHitZone = null)
    {
        parts = Figures.Build(parent, "Civilian", Outfit.Civilian(variant), HeadGear.Hair, false, CivilianClips.Controller(), onHitZone);
        parts.animator.SetInteger(AnimatorController.StateParameter, (int)CivilenState.Idle);
        return parts.root;
    }
}
