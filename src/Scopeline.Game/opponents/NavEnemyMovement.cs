// Minimal for now: the members the bystander and threat code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>An enemy soldier's patrol, alarm and attack.</summary>
public class NavEnemyMovement : MonoBehaviour
{
    public bool _IsSingleShoot;
    public bool mbIsDead;
    public bool mbIsAlert;
    public Transform? TargetToAttack;

    public void SetSoliderAlert() => SetSoliderAlertNeighbourAlert();

    public void SetSoliderAlertNeighbourAlert()
    {
        if (mbIsDead) return;
        if (_IsSingleShoot) Debug.Log("_IsSingleShoot_" + _IsSingleShoot);
        mbIsAlert = true;
    }

    public void SetTargetAttack(Transform pTrans) => TargetToAttack = pTrans;

    public void SetDead(bool pState) => mbIsDead = pState;
}
