// Minimal for now: the members the mission code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The moving snipers of a stealth level.</summary>
public class InFiltrateHandler : MonoBehaviour
{
    /// <summary>Every activated sniper becomes alert.</summary>
    public void SetAlertEnemies() { }
}
