// Minimal for now: the shot inside a firing clip; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Receives the soldier's clip events: the shot of a firing clip.</summary>
public class AnimationCallBack : MonoBehaviour
{
    public NavCivilienMovement? _NavCivilienMovement;
    public float mfGunPower = 5f;
    public bool mbIsLife = true;

    /// <summary>The shot moment of a firing clip: a held civilian dies, the player bleeds and loses life.</summary>
    public void SetShootFlame()
    {
        var self = GetComponent<SoldierAnimation>();
        if (self != null && self.mbIsDead) return;
        if (_NavCivilienMovement != null) _NavCivilienMovement.SetDead(true);
        var hub = GameHandler.Find();
        if (hub == null || hub._EventHandler == null || hub._EventHandler._IsGameOver) return;
        if (hub._LifeBar != null && mbIsLife && hub._LifeBar.gameObject.activeInHierarchy) hub._LifeBar.SetPercentageReduce(mfGunPower);
    }

    public void OnCompleteKnockedBackward()
    {
        var s = GetComponent<SoldierAnimation>();
        if (s != null) s.SetAnimationState(EnemiesState.SquatFire);
    }

    public void OnCaptinCallsTeam() { }
}
