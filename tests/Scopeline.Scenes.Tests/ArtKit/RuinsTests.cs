/*
 * Exercises the Ruins builders in headless scenes: which pieces a physics ray hits, whether equal
 * shapes share meshes, and whether renderers are static. The first test spreads four pieces along
 * X at Z = 30 and casts rays along +Z from Z = 0, so the X of a ray picks its piece. The second
 * builds two blocks with equal dimensions and seed but different placement, and compares their
 * meshes pair by pair.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.Tests.ArtKit;

/// <summary>The ruin pieces: broken blocks and burnt cars stop shots at their bodies; rubble and smoke let them through.</summary>
public class RuinsTests
{
    [Fact]
    public void BlocksAndWrecksStopShotsWhileRubbleAndSmokeDoNot()
    {
        using var host = new HeadlessHost();
        host.LoadScene("fixture", s =>
        {
            Ruins.BrokenBlock(null, new Vector3(0, 0, 30), 0f, 14f, 10f, 4, seed: 2);
            Ruins.BurntCar(null, new Vector3(20, 0, 30), 90f);
            Ruins.RubbleHeap(null, new Vector3(-20, 0, 30), 2f);
            Ruins.SmokeColumn(null, new Vector3(-40, 0, 30));
        });
        host.Step();
        // The block's intact storeys stop a shot; its blown-away top storey does not.
        Assert.True(Physics.Raycast(new Vector3(2, 4, 0), Vector3.UnitZ, out var hit, 100f));
        Assert.Equal("Broken block", hit.collider.name);
        // The block has four storeys, so three floor heights plus 1 lies just inside the fourth,
        // at the same X that was stopped lower down.
        Assert.False(Physics.Raycast(new Vector3(2, 3 * Buildings.FloorHeight + 1f, 0), Vector3.UnitZ, out _, 100f));
        Assert.True(Physics.Raycast(new Vector3(20, 0.6f, 0), Vector3.UnitZ, out hit, 100f));
        Assert.Equal("Burnt car", hit.collider.name);
        Assert.False(Physics.Raycast(new Vector3(-20, 0.5f, 0), Vector3.UnitZ, out _, 100f));
        Assert.False(Physics.Raycast(new Vector3(-40, 3f, 0), Vector3.UnitZ, out _, 100f));
    }

    [Fact]
    public void PiecesOfTheSameShapeShareTheirMeshesAndTheSceneryIsStatic()
    {
        using var host = new HeadlessHost();
        GameObject a = null!, b = null!;
        host.LoadScene("fixture", s =>
        {
            a = Ruins.BrokenBlock(null, Vector3.Zero, 0f, 12f, 9f, 3, seed: 5);
            b = Ruins.BrokenBlock(null, new Vector3(30, 0, 0), 90f, 12f, 9f, 3, seed: 5);
        });
        var ra = a.GetComponentsInChildren<MeshFilter>();
        var rb = b.GetComponentsInChildren<MeshFilter>();
        Assert.Equal(ra.Length, rb.Length);
        // Compares references, not geometry, and pairs by index, so both blocks must also list
        // their filters in the same order.
        for (int i = 0; i < ra.Length; i++) Assert.Same(ra[i].sharedMesh, rb[i].sharedMesh);
        foreach (var r in a.GetComponentsInChildren<MeshRenderer>()) Assert.True(r.isStatic, r.gameObject.name);
    }
}
