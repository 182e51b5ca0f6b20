using System.Numerics;
using Scopeline.Engine;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.Tests.ArtKit;

/// <summary>Walls, towers, pavilions and bazaar pieces stop shots where their stone is and nowhere else.</summary>
public class FortificationTests
{
    static readonly Color Stone = new(0.66f, 0.28f, 0.2f), Trim = new(0.5f, 0.2f, 0.15f);

    [Theory]
    // From the field in front of a wall 10 m high and 4 m thick (outer face at z = −2):
    [InlineData(5f, true)]     // into the masonry
    [InlineData(10.5f, true)]  // into the breastwork on the walk's outer edge
    [InlineData(11.3f, false)] // over the breastwork, between the merlons, onto the walk: nothing in the way
    public void ACrenellatedWallStopsShotsAtItsMasonryAndBreastwork(float height, bool stopped)
    {
        using var host = new HeadlessHost();
        host.LoadScene("fixture", _ => Fortifications.CrenellatedWall(null, Vector3.Zero, 0f, 30f, 10f, 4f, Stone, Trim));
        var from = new Vector3(0f, height, -30f);
        bool hit = Physics.Raycast(new Ray(from, Vector3.UnitZ), out var h, 29.5f);
        Assert.Equal(stopped, hit);
        if (hit) Assert.InRange(h.point.Z, -2.05f, -1.2f);
    }

    [Fact]
    public void PiecesOfOneSizeShareTheirMeshAndATowerWithoutMerlonsDrawsLess()
    {
        using var host = new HeadlessHost();
        GameObject a = null!, b = null!, plain = null!, pavilion = null!, stall = null!;
        host.LoadScene("fixture", _ =>
        {
            a = Fortifications.Tower(null, Vector3.Zero, 6f, 12f, Stone, Trim);
            b = Fortifications.Tower(null, new Vector3(30f, 0f, 0f), 6f, 12f, Stone, Trim);
            plain = Fortifications.Tower(null, new Vector3(60f, 0f, 0f), 6f, 12f, Stone, Trim, merlons: false);
            pavilion = Fortifications.DomedPavilion(null, new Vector3(0f, 0f, 40f), 4f, Stone, Color.white);
            stall = Bazaar.Stall(null, new Vector3(20f, 0f, 40f), 90f, Color.red);
        });
        Assert.Same(a.GetComponent<MeshFilter>()!.sharedMesh, b.GetComponent<MeshFilter>()!.sharedMesh);
        Assert.True(ArtParts.TriangleCount(plain) < ArtParts.TriangleCount(a));
        // One sees between a pavilion's columns: a shot through it at chest height meets nothing.
        Assert.False(Physics.Raycast(new Ray(new Vector3(-10f, 2f, 40f), Vector3.UnitX), 20f));
        // Its plinth does stop a shot, and a stall's counter does.
        Assert.True(Physics.Raycast(new Ray(new Vector3(-10f, 0.2f, 40f), Vector3.UnitX), 20f));
        Assert.True(Physics.Raycast(new Ray(new Vector3(10f, 0.5f, 40f), Vector3.UnitX), 20f));
        Assert.All([pavilion, stall], go => Assert.True(go.GetComponentsInChildren<MeshRenderer>()[0].isStatic));
    }
}
