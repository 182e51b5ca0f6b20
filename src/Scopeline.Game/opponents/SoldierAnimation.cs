// Minimal for now: the members the mission code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A soldier's pose, hit points and death.</summary>
public class SoldierAnimation : MonoBehaviour
{
    public GameHandler? _Handler;
    public EnemiesArrow? mcRespectiveArrow;
    public EnemiesState _CurrentState;
    public bool mbIsDead;
    public int miHealth = 100;

    /// <summary>The player's bullet hit this soldier.</summary>
    public void SetOnHitByPlayer(int pGunPower) => miHealth -= pGunPower;

    /// <summary>Requests a pose; ignored once dead, and the standing fall kills.</summary>
    public void SetAnimationState(EnemiesState state)
    {
        if (mbIsDead) return;
        if (state == EnemiesState.DieStand) mbIsDead = true;
        _CurrentState = state;
    }
}
