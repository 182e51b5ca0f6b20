// Minimal for now: the members the mission code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Spawns the current level of a city environment and holds its rules.</summary>
public class CityLevelHandler : MonoBehaviour
{
    public GameHandler? _Handler;

    /// <summary>The rules of the spawned level.</summary>
    public LevelImplementation? _CurrentLevelImplementation;

    /// <summary>Alerts every enemy of the current level.</summary>
    public void SetAlertEnemies() { }
}
