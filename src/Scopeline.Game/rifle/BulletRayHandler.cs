using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A pool of enemy tracer rounds.</summary>
public class BulletRayHandler : MonoBehaviour
{
    public BulletRay[] _BulletRay = [];

    /// <summary>Fires the first idle round from <paramref name="pStartPos"/>; nothing happens when all are flying.</summary>
    public void SetBulletActive(Vector3 pStartPos)
    {
        for (int i = 0; i < _BulletRay.Length; i++)
        {
            var round = _BulletRay[i];
            if (round == null || round.gameObject.activeSelf) continue;
            var aim = round._Target != null ? round._Target.position : Vector3.Zero;
            var spread = new Vector3(Scopeline.Engine.Random.Range(-4, 4), Scopeline.Engine.Random.Range(-4, 4), Scopeline.Engine.Random.Range(-4, 4));
            round.SetBullet(pStartPos, aim + spread);
            return;
        }
    }
}
