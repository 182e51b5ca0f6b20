// Minimal for now: the members the mission code calls; the full component comes with its own work.
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The slow-motion bullet camera.</summary>
public class BulletAnimation : MonoBehaviour
{
    /// <summary>The soldier who takes the hit on arrival; may be empty.</summary>
    public SoldierAnimation? mgEnemy;
    public Vector3 mvEndPos;
    public bool mbIsBulletAniActive;

    /// <summary>Launches the bullet towards <paramref name="pEndTarget"/>.</summary>
    public void SetBulletEffect(Vector3 pEndTarget)
    {
        mbIsBulletAniActive = true;
        mvEndPos = pEndTarget;
    }

    /// <summary>The end point follows the target.</summary>
    public void SetEndPosition(Vector3 pEndPos) => mvEndPos = pEndPos;

    public bool GetIsBulletAniActive() => mbIsBulletAniActive;
}
