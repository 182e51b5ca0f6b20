// Minimal for now: the members the mission code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Rules of the fixed-layout environment.</summary>
public class LevelHandlerAfgan : MonoBehaviour
{
    public TankerLevel? _TankerLevel;
    public int miCurrLevel;

    public int GetCurrentLevel() => miCurrLevel;
}
