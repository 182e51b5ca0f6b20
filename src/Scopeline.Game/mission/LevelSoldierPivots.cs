using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Waypoints or firing positions, one record per soldier.</summary>
public class LevelSoldierPivots : MonoBehaviour
{
    /// <summary>The points of one soldier.</summary>
    [Serializable]
    public class SoliderPivot
    {
        public Transform[] Pivots = [];
    }

    public SoliderPivot[] _SoliderPivots = [];
}
