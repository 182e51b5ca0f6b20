using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// Sets up a level's infiltration guards when the level starts: the hub learns of the guard pool (so every shot
/// alarms them) and each guard is handed his route, in order. When the level goes, the hub forgets the pool.
/// </summary>
public sealed class InfiltrationStart : MonoBehaviour
{
    public InFiltrateHandler? _Pool;
    /// <summary>One route parent per guard, in the pool's order; its children are the route points.</summary>
    public List<Transform> _Routes = new();

    protected override void Start()
    {
        var hub = MissionHub.Of(this);
        if (hub != null) hub._InFiltrateHandler = _Pool;
        if (_Pool == null) return;
        for (int i = 0; i < _Routes.Count; i++)
        {
            var route = _Routes[i];
            if (route == null) continue;
            var points = new Transform[route.childCount];
            for (int k = 0; k < points.Length; k++) points[k] = route.GetChild(k);
            _Pool.SetTargetToEnemy(points);
        }
    }

    protected override void OnDestroy()
    {
        var hub = MissionHub.Of(this);
        if (hub != null && hub._InFiltrateHandler == _Pool) hub._InFiltrateHandler = null;
    }
}
