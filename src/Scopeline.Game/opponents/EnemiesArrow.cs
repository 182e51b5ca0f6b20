// Minimal for now: the members the soldier, level and effect code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The off-screen arrow pointing at one enemy.</summary>
public class EnemiesArrow : MonoBehaviour
{
    /// <summary>The enemy died: the arrow hides.</summary>
    public void OnEnemyDead() => gameObject.SetActive(false);
}
