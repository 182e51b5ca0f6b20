// Minimal for now: the members the mission code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The rules of one level template.</summary>
public class LevelImplementation : MonoBehaviour
{
    public NavEnemyMovement[] _NavEnemyMovement = [];

    /// <summary>A hit asks for the "spotted" voice line once per attempt.</summary>
    public void SetAlertAudioPlayer() { }

    /// <summary>Every enemy of the level takes cover.</summary>
    public void SetEnemiesAlert()
    {
        for (int i = 0; i < _NavEnemyMovement.Length; i++)
            if (_NavEnemyMovement[i] != null) _NavEnemyMovement[i].SetSoliderAlert();
    }
}
