using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// The place an infiltrator is making for, the last point of his route: if he gets there alive he is in, and the
/// mission is lost (as the fail reason says). Alarmed or calm makes no difference; only killing him first does.
/// </summary>
public sealed class InfiltratorGoal : MonoBehaviour
{
    public NavTargetSniperShoot? _Guard;
    public bool mbReached;

    protected override void Update()
    {
        if (mbReached || _Guard == null || _Guard.mbIsDead || !_Guard.gameObject.activeInHierarchy) return;
        int last = _Guard._Target.Count - 1;
        // The route's first point is where he appears; a goal is only reached by walking to it.
        if (last < 1 || _Guard.miTargetIndex != last || _Guard.mbIsMove) return;
        mbReached = true;
        MissionHub.Events(_Guard.Hub())?.SetFailReason(EventHandler.InfiltratedReason);
        _Guard.SetGameOver();
    }
}
