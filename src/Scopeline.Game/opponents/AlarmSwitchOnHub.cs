using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>While its level is in play, the hub's alarm switch is this level's; when the level goes, the hub lets go of it.</summary>
public sealed class AlarmSwitchOnHub : MonoBehaviour
{
    public EnemiesAlert? _Switch;

    protected override void Start()
    {
        var hub = MissionHub.Of(this);
        if (hub != null) hub._EnemiesAlert = _Switch;
    }

    protected override void OnDestroy()
    {
        var hub = MissionHub.Of(this);
        if (hub != null && hub._EnemiesAlert == _Switch) hub._EnemiesAlert = null;
    }
}
