using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A parent whose children are soldiers with shooting movers, activated per level.</summary>
public class ActiveSoldiers : MonoBehaviour
{
    /// <summary>
    /// Activates the first <paramref name="pLength"/> children and gives each one's shooting mover a copy of
    /// the points of the matching record of <paramref name="_Target"/>'s <see cref="LevelSoldierPivots"/>.
    /// </summary>
    public void SetActiveSoliders(int pLength, Transform _Target)
    {
        var pivots = _Target.GetComponent<LevelSoldierPivots>();
        for (int i = 0; i < pLength; i++)
        {
            var child = transform.GetChild(i);
            child.gameObject.SetActive(true);
            var shooter = child.GetComponent<NavTargetShoot>();
            if (shooter == null || pivots == null) continue;
            var source = pivots._SoliderPivots[i].Pivots;
            var copy = new List<Transform>(source.Length);
            for (int k = 0; k < source.Length; k++) copy.Add(source[k]);
            shooter._Targets = copy;
        }
    }
}
