using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// Sets up a level's infiltration guards when the level starts: the hub learns of the guard pool (so every hit
/// alarms them) and the level manager hands each guard his route for <see cref="_Level"/>, in order. When the level
/// goes, the hub forgets the pool.
/// </summary>
public sealed class InfiltrationStart : MonoBehaviour
{
    public InFiltrateHandler? _Pool;
    public InFiltrateLevelManager? _LevelManager;
    /// <summary>Which of the manager's route sets this level uses (1-based).</summary>
    public int _Level = 1;

    protected override void Start()
    {
        var hub = MissionHub.Of(this);
        if (hub != null) hub._InFiltrateHandler = _Pool;
        if (_Pool == null || _LevelManager == null) return;
        _LevelManager._InFiltrateHandler = _Pool;
        _LevelManager.SetLevel(_Level);
    }

    protected override void OnDestroy()
    {
        var hub = MissionHub.Of(this);
        if (hub != null && hub._InFiltrateHandler == _Pool) hub._InFiltrateHandler = null;
    }
}
