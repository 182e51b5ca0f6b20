using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// The moment an alarmed infiltration guard opens fire on the post (the shot inside his firing clip): a fixed
/// time later he has got the player and the mission ends, as lost unless it was already won.
/// </summary>
public sealed class GuardFire : MonoBehaviour
{
    public NavTargetSniperShoot? _Guard;
    public bool mbHasFired;

    /// <summary>Called by the firing clips, like the soldier's own shot receiver.</summary>
    public void SetShootFlame()
    {
        if (mbHasFired || _Guard == null || _Guard.mbIsDead || !_Guard.mbIsAlert) return;
        mbHasFired = true;
        Invoke(nameof(GotThePlayer), _Guard.mfGameOverDelay);
    }

    void GotThePlayer()
    {
        if (_Guard == null) return;
        MissionHub.Events(_Guard.Hub())?.SetFailReason(EventHandler.PlayerKilledReason);
        _Guard.SetGameOver();
    }
}
