using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A hit-zone collider of a soldier or a civilian.</summary>
public class HitId : MonoBehaviour
{
    /// <summary>The zone belongs to a soldier of the player's side.</summary>
    public bool _IsYourSolider;
    /// <summary>The soldier of this zone; filled in by the soldier on its first frame.</summary>
    public SoldierAnimation? _Animation;
    /// <summary>The civilian of this zone.</summary>
    public NavCivilienMovement? _CivilinAnimation;
    public eHitPlace _HitPlace;
    public Vector3 _HitPoint;

    public eHitPlace GetHitPlace() => _HitPlace;
    public Vector3 GetHitPoint() => _HitPoint;
}
