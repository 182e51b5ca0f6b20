using Scopeline.Engine;
using Scopeline.Game;

namespace Scopeline.Scenes.Behaviours;

/// <summary>
/// In the fixed layout one set of soldiers serves every level, so the side each of them faces is only known once
/// a level is picked. This sits on a level's soldier group beside the group's side list; when the level turns the
/// group on, the soldiers of the other side that are on duty take this list as the one they shoot at, with the
/// level's damage per shot.
/// </summary>
public sealed class SideLink : MonoBehaviour
{
    /// <summary>The holder of the soldiers who fire at this side.</summary>
    public Transform? _Shooters;
    public OpponentTarget? _Side;
    public float _Damage = 5f;

    protected override void Awake()
    {
        if (_Shooters == null || _Side == null) return;
        for (int i = 0; i < _Shooters.childCount; i++)
        {
            var child = _Shooters.GetChild(i);
            if (!child.gameObject.activeSelf) continue;
            if (child.GetComponent<TargetShoot>() is { } gunner) gunner._OpponentTarget = _Side;
            var fighter = child.GetComponent<NavTargetShoot>();
            if (fighter == null) continue;
            fighter._OpponentTarget = _Side;
            fighter._EnemyShootDamage = _Damage;
        }
    }
}
