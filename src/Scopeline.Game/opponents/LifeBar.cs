// Minimal for now: the members the mission code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The player's life bar on the HUD.</summary>
public class LifeBar : MonoBehaviour
{
    public float mfLife = 100f;

    /// <summary>Shows <paramref name="p"/> percent.</summary>
    public void SetPercentage(float p) => mfLife = p;

    /// <summary>Takes <paramref name="p"/> percent; at 0 the attempt fails.</summary>
    public void SetPercentageReduce(float p)
    {
        if (mfLife <= 0f) return;
        mfLife = MathF.Max(0f, mfLife - p);
        if (mfLife > 0f) return;
        var hub = GameHandler.Find();
        if (hub != null && hub._EventHandler != null) hub._EventHandler.OnGameOver();
    }
}
