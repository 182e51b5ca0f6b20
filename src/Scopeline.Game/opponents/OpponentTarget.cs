// Minimal for now: the members the soldier, level and effect code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The soldiers of one side.</summary>
public class OpponentTarget : MonoBehaviour
{
    public Transform? _OpponentBase;
    public List<Transform> _Opponents = new();
}
