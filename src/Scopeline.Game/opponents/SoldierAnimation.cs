// Minimal for now: the members the mission code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A soldier's pose, hit points and death.</summary>
public class SoldierAnimation : MonoBehaviour
{
    public int miHealth = 100;

    /// <summary>The player's bullet hit this soldier.</summary>
    public void SetOnHitByPlayer(int pGunPower) => miHealth -= pGunPower;
}
