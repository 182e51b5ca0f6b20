using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.MissionKit;

/// <summary>The enemy tracer rounds of a mission scene.</summary>
static class TracerPools
{
    /// <summary>One pool of enemy tracer rounds per soldier a level can field, each round flying at the post.</summary>
    public static BulletRayHandler[] Build(Transform root, Transform player)
    {
        const int Pools = 4, Rounds = 3;
        var holder = ArtParts.Node(root, "Tracers", Vector3.Zero);
        var mesh = ArtLibrary.Box(new Vector3(0.05f, 0.05f, 1.6f));
        var glow = ArtLibrary.Unlit(new Color(1f, 0.9f, 0.45f));
        var pools = new BulletRayHandler[Pools];
        for (int p = 0; p < Pools; p++)
        {
            var pool = ArtParts.Node(holder.transform, "BulletRayHandler " + (p + 1), Vector3.Zero).AddComponent<BulletRayHandler>();
            pool._BulletRay = new BulletRay[Rounds];
            for (int r = 0; r < Rounds; r++)
            {
                var round = ArtParts.Part(pool.transform, "BulletRay", mesh, glow, Vector3.Zero);
                var ray = round.AddComponent<BulletRay>();
                ray._Speed = 2.5f;
                ray._Target = player;
                round.SetActive(false);
                pool._BulletRay[r] = ray;
            }
            pools[p] = pool;
        }
        return pools;
    }
}
