using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.Tests.ArtKit;

/// <summary>A falling figure ends lying on the surface under it: on the roof it stood on, on the steps of a stair.</summary>
public class FallSettleTests
{
    public enum Ground { Street, RoofEdgeBehind, RoofEdgeAhead, StairsBehind, StairsAhead, Platform, UnseenPlatform }

    const float RoofTop = 6f, StepHeight = 0.15f, StepDepth = 0.3f;

    static void Box(string name, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = centre;
        go.AddComponent<BoxCollider>().size = size;
    }

    /// <summary>The scene, and where the soldier stands on it facing +Z.</summary>
    static Vector3 Build(Ground g)
    {
        // The street everywhere, a collider under the whole fixture.
        Box("Street", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f));
        switch (g)
        {
            case Ground.RoofEdgeBehind:
                // The roof ends 0.6 m behind his heels; a backward fall would throw him over its edge.
                Box("Roof", new Vector3(0f, RoofTop - 2f, 2.4f), new Vector3(8f, 4f, 6f));
                return new Vector3(0f, RoofTop, -0.0f);
            case Ground.RoofEdgeAhead:
                Box("Roof", new Vector3(0f, RoofTop - 2f, -2.4f), new Vector3(8f, 4f, 6f));
                return new Vector3(0f, RoofTop, 0f);
            case Ground.StairsBehind or Ground.StairsAhead:
                // Steps rising away from him (behind or ahead), from his heels on.
                float sign = g == Ground.StairsBehind ? -1f : 1f;
                for (int i = 1; i <= 10; i++)
                    Box("Step " + i, new Vector3(0f, i * StepHeight * 0.5f, sign * (0.25f + (i - 0.5f) * StepDepth + (10 - i) * StepDepth * 0.5f)),
                        new Vector3(3f, i * StepHeight, (11 - i) * StepDepth));
                return Vector3.Zero;
            case Ground.Platform:
                Box("Platform", new Vector3(0f, 0.2f, 0f), new Vector3(1.6f, 0.4f, 1.6f));
                return new Vector3(0f, 0.4f, 0f);
            case Ground.UnseenPlatform:
                // A platform drawn without a collider: the street's collider is not what he stood on.
                return new Vector3(0f, 0.4f, 0f);
            default:
                return Vector3.Zero;
        }
    }

    /// <summary>The highest collider top under a point (within a few metres above it).</summary>
    static float SurfaceUnder(Vector3 p)
    {
        var ray = new Ray(new Vector3(p.X, p.Y + 3f, p.Z), -Vector3.UnitY);
        var hits = new RaycastHit[16];
        int n = Physics.RaycastNonAlloc(ray, hits, 30f);
        float best = float.NegativeInfinity;
        for (int i = 0; i < n; i++)
            if (hits[i].collider.gameObject.tag != Figures.HitTag) best = MathF.Max(best, hits[i].point.Y);
        return best;
    }

    [Theory]
    [InlineData(Ground.Street, EnemiesState.DieBackwards)]
    [InlineData(Ground.RoofEdgeBehind, EnemiesState.DieBackwards)]
    [InlineData(Ground.RoofEdgeBehind, EnemiesState.DieBackFast)]
    [InlineData(Ground.RoofEdgeAhead, EnemiesState.DieStand)]
    [InlineData(Ground.RoofEdgeAhead, EnemiesState.DieFrontFast)]
    [InlineData(Ground.StairsBehind, EnemiesState.DieBackwards)]
    [InlineData(Ground.StairsAhead, EnemiesState.DieFrontFast)]
    [InlineData(Ground.Platform, EnemiesState.DieSquat)]
    [InlineData(Ground.UnseenPlatform, EnemiesState.DieBackwards)]
    public void TheFallEndsLyingOnTheSurfaceUnderTheBody(Ground ground, EnemiesState death)
    {
        using var host = new HeadlessHost();
        FigureParts parts = null!;
        SoldierAnimation soldier = null!;
        Vector3 at = default;
        host.LoadScene("fixture", s =>
        {
            at = Build(ground);
            var go = Soldiers.Build(null, Livery.Enemy, out parts, (zone, _) => zone.tag = Figures.HitTag);
            go.transform.position = at;
            soldier = go.AddComponent<SoldierAnimation>();
            soldier._StartState = EnemiesState.Idle;
            BloodPool.Add(go, parts.Bone(Bone.Hips)!);
        });
        host.Step(10);
        // The pose the death clip plays, and the soldier's death flag, as his hit would set them.
        parts.animator.SetInteger(AnimatorController.StateParameter, (int)death);
        soldier.mbIsDead = true;
        host.StepSeconds(4f);

        var hips = parts.Bone(Bone.Hips)!.position;
        foreach (var r in parts.root.GetComponentsInChildren<MeshRenderer>())
        {
            string name = r.gameObject.name;
            if (name is "Ground shadow" or "Blood pool" or "Rifle") continue;
            var b = r.bounds;
            float under = ground == Ground.UnseenPlatform ? at.Y : SurfaceUnder(b.center);
            Assert.True(b.min.Y > under - 0.08f, $"{name} sinks to {b.min.Y:0.00} into the surface at {under:0.00} ({ground}, {death})");
            if (name is "Hips" or "Chest")
                Assert.True(b.min.Y < under + 0.3f, $"{name} floats at {b.min.Y:0.00} over the surface at {under:0.00} ({ground}, {death})");
        }
        // On the same floor he stood on: a roof keeps him.
        if (ground is Ground.RoofEdgeBehind or Ground.RoofEdgeAhead or Ground.Platform)
            Assert.True(SurfaceUnder(hips) > at.Y - 0.01f, $"the body went over the edge: hips at {hips}");
        // The blood spreads on the surface under the hips.
        var pool = parts.root.transform.Find("Blood pool")!;
        float floor = ground == Ground.UnseenPlatform ? at.Y : SurfaceUnder(hips);
        Assert.InRange(pool.position.Y, floor, floor + 0.1f);
    }

    [Fact]
    public void OnceSettledTheBodyCastsNoMoreAndStaysPut()
    {
        using var host = new HeadlessHost();
        FigureParts parts = null!;
        SoldierAnimation soldier = null!;
        host.LoadScene("fixture", s =>
        {
            Build(Ground.RoofEdgeBehind);
            var go = Soldiers.Build(null, Livery.Enemy, out parts);
            go.transform.position = new Vector3(0f, RoofTop, 0f);
            soldier = go.AddComponent<SoldierAnimation>();
        });
        host.Step(5);
        parts.animator.SetInteger(AnimatorController.StateParameter, (int)EnemiesState.DieBackwards);
        soldier.mbIsDead = true;
        host.StepSeconds(FallSettle.SettleAfter + 0.5f);
        var settled = parts.Bone(Bone.Hips)!.position;
        // The roof goes away: a settled body is not measured again.
        GameObject.Find("Roof")!.SetActive(false);
        host.StepSeconds(1f);
        Assert.True(Vector3.Distance(settled, parts.Bone(Bone.Hips)!.position) < 1e-3f);
    }
}
