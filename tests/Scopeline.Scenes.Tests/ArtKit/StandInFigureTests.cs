using System.Numerics;
using Scopeline.Engine;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.Tests.ArtKit;

/// <summary>The far figure: every part of the body has a cheap twin on the same joint, and it changes nothing but drawing.</summary>
public class StandInFigureTests
{
    static GameObject Build(HeadlessHost host, bool soldier)
    {
        GameObject go = null!;
        host.LoadScene("fixture", s => go = soldier ? Soldiers.Build(null, Livery.Enemy, out FigureParts _) : Civilians.Build(null, 2, out FigureParts _));
        return go;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryBodyPartDrawsAFewBoxesFarAway(bool soldier)
    {
        using var host = new HeadlessHost();
        var go = Build(host, soldier);
        var standIn = go.GetComponent<StandIn>();
        Assert.NotNull(standIn);
        int full = 0, far = 0, parts = 0;
        foreach (var r in go.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.gameObject.name == "Ground shadow" || r.gameObject.name == "Blood pool") { Assert.Null(r.standIn); continue; }
            Assert.Same(standIn, r.standIn);
            full += r.mesh!.triangleCount;
            if (r.standInMesh is { } m) { far += m.triangleCount; parts++; }
        }
        Assert.InRange(far, 60, 220);
        Assert.True(far * 5 < full, $"the stand-in draws {far} of the figure's {full} triangles");
        // Spine and head ride on the chest, a soldier's forearms on the rifle's bar: fewer draws than the full figure.
        Assert.Equal(soldier ? 9 : 10, parts);
    }

    [Fact]
    public void TheStandInAddsNoColliderSoHitsLandOnTheSameZones()
    {
        using var host = new HeadlessHost();
        FigureParts parts = null!;
        host.LoadScene("fixture", s => Soldiers.Build(null, Livery.Enemy, out parts));
        host.Step(2);
        var colliders = parts.root.GetComponentsInChildren<Collider>();
        Assert.Equal(parts.zones.Count, colliders.Length);
        foreach (var c in colliders) Assert.Equal(Figures.HitTag, c.gameObject.tag);
        // A shot through the chest from the front finds the body zone, and the head shot the head.
        foreach (var (height, zone) in new[] { (1.35f, "HitBody"), (1.68f, "HitHead") })
        {
            var ray = new Ray(new Vector3(0f, height, 30f), -Vector3.UnitZ);
            Assert.True(Physics.Raycast(ray, out var hit, 100f), $"nothing at {height}");
            Assert.Equal(zone, hit.collider.gameObject.name);
        }
    }
}
