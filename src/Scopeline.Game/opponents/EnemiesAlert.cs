using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A one-shot switch that alarms a list of soldiers.</summary>
public class EnemiesAlert : MonoBehaviour
{
    public List<NavEnemyMovement> _NavEnemyMovement = new();
    public bool mbIsAlert;

    /// <summary>Alarms every soldier of the list, in order; later calls do nothing.</summary>
    public void SetAllSoliderAlert()
    {
        if (mbIsAlert) return;
        // Marked first, so an alarm that comes back here while the list is being worked through does not repeat it.
        mbIsAlert = true;
        for (int i = 0; i < _NavEnemyMovement.Count; i++)
            if (_NavEnemyMovement[i] != null) _NavEnemyMovement[i].SetSoliderAlert();
    }
}
