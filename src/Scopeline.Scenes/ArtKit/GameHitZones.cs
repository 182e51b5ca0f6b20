using Scopeline.Engine;
using Scopeline.Game;

namespace Scopeline.Scenes.ArtKit;

/// <summary>Ready-made hit-zone hooks for the figure builders: each zone gets the game's <see cref="HitId"/>.</summary>
public static class GameHitZones
{
    /// <summary>A hook that marks each zone with its place and side; the soldier links itself on its first frame.</summary>
    public static Action<GameObject, HitZone> ForSoldier(bool isYourSoldier) => (go, kind) =>
    {
        var id = go.AddComponent<HitId>();
        id._HitPlace = (eHitPlace)(int)kind;
        id._IsYourSolider = isYourSoldier;
    };

    /// <summary>A hook for a civilian's zones, pointing them at its movement component.</summary>
    public static Action<GameObject, HitZone> ForCivilian(NavCivilienMovement? civilian) => (go, kind) =>
    {
        var id = go.AddComponent<HitId>();
        id._HitPlace = (eHitPlace)(int)kind;
        id._CivilinAnimation = civilian;
    };
}
