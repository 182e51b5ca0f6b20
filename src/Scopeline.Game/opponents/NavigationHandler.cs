// Minimal for now: the members the soldier, level and effect code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Moves the two squads between their positions.</summary>
public class NavigationHandler : MonoBehaviour
{
    public void SetDestinationToCaptan(int pWhichTeam, int pDestinationId) { }
    public void SetToDestination(int pWhichTeam, int pDestinationId) { }
    public float GetDelay(int pWhichTeam, int pDestinationId) => 0f;
}
