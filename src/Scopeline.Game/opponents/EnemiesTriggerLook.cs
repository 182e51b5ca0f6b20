using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// A soldier's sight volume (a trigger): the first hit zone of a living friendly soldier (a body is no target) that enters it makes
/// the soldier attack that soldier. It fires once.
/// </summary>
public class EnemiesTriggerLook : MonoBehaviour
{
    /// <summary>The tag of hit-zone colliders.</summary>
    public const string HitPartsTag = "HitParts";

    public SoldierAnimation? _Animations;
    public NavEnemyMovement? _NavEnemyMovement;
    public bool mbIsStopCalculateTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (mbIsStopCalculateTrigger || _NavEnemyMovement == null) return;
        if (!other.CompareTag(HitPartsTag)) return;
        var zone = other.GetComponent<HitId>();
        if (zone == null || !zone._IsYourSolider) return;
        if (zone._Animation != null && zone._Animation.mbIsDead) return;
        _NavEnemyMovement.SetTargetAttack(other.transform);
        mbIsStopCalculateTrigger = true;
    }
}
