// Minimal for now: the members the mission code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The player's life bar on the HUD.</summary>
public class LifeBar : MonoBehaviour
{
    public float mfLife = 100f;

    /// <summary>Shows <paramref name="p"/> percent.</summary>
    public void SetPercentage(float p) => mfLife = p;
}
