using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Hands each stealth level's guard routes to the guard pool.</summary>
public class InFiltrateLevelManager : MonoBehaviour
{
    public InFiltrateHandler? _InFiltrateHandler;
    /// <summary>One set of guard routes per level.</summary>
    public LevelSoldierPivots[] _LevelSoldierPivots = [];

    public void SetLevel(int pLevel)
    {
        int entry = pLevel - 1;
        if (_InFiltrateHandler == null || entry < 0 || entry >= _LevelSoldierPivots.Length || _LevelSoldierPivots[entry] == null) return;
        var records = _LevelSoldierPivots[entry]._SoliderPivots;
        for (int i = 0; i < records.Length; i++)
            if (records[i] != null) _InFiltrateHandler.SetTargetToEnemy(records[i].Pivots);
    }
}
