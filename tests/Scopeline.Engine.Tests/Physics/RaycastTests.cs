/*
 * Checks which colliders a ray hits, in what order, and what distance, normal and texture
 * coordinate it reports. Add places a collider in the scene, and the tests then call the static
 * Physics queries, nearly always without stepping a frame, so a query must see the current
 * transforms and settings. The Physics alias is needed because inside this namespace the bare name
 * would mean the namespace itself. The two comparers at the end allow for rounding in vector
 * results and also serve other tests.
 */
using System.Numerics;

namespace Scopeline.Engine.Tests.Physics;

using Physics = Scopeline.Engine.Physics;

public class RaycastTests
{
    /// <summary>
    /// Meant to be called inside a scene callback. The setup runs after the component exists, so
    /// its changes reach a collider that has already been added.
    /// </summary>
    static T Add<T>(string name, Vector3 pos, Action<T>? setup = null) where T : Collider, new()
    {
        var go = new GameObject(name);
        go.transform.position = pos;
        var c = go.AddComponent<T>();
        setup?.Invoke(c);
        return c;
    }

    static readonly Ray AlongZ = new(Vector3.Zero, Vector3.UnitZ);

    [Fact]
    public void TwoBoxesOnOneRayGiveTwoHitsInRegistrationOrderAndTheNearestForTheSingleCast()
    {
        using var host = new HeadlessHost();
        host.LoadScene("fixture", s =>
        {
            // The farther box is added first, so registration order and distance order differ and
            // the two kinds of query cannot pass by accident.
            Add<BoxCollider>("far", new Vector3(0, 0, 10));
            Add<BoxCollider>("near", new Vector3(0, 0, 5));
        });

        Assert.True(Physics.Raycast(AlongZ, out var hit, 100f));
        Assert.Equal("near", hit.collider.name);
        Assert.Equal(4.5f, hit.distance, 4);
        Assert.Equal(new Vector3(0, 0, 4.5f), hit.point);
        Assert.Equal(-Vector3.UnitZ, hit.normal);
        Assert.Same(hit.collider.transform, hit.transform);

        var all = Physics.RaycastAll(AlongZ, 100f);
        Assert.Equal(new[] { "far", "near" }, all.Select(h => h.collider.name));
        Assert.Equal(9.5f, all[0].distance, 4);

        // The near box is entered at 4.5 and the far one at 9.5, so a length of 7 reaches one box
        // and a length of 4 reaches none.
        Assert.Single(Physics.RaycastAll(AlongZ, 7f));
        Assert.False(Physics.Raycast(AlongZ, out _, 4f));
    }

    /// <summary>
    /// Centres are 5 units away. The shapes have a half-depth of 0.5, except the capsule lying
    /// along Z, whose half-length of 1 gives 4. The offset sphere is met off-centre: 5 − √(0.25 −
    /// 0.09) = 4.6.
    /// </summary>
    public static TheoryData<string, Vector3, float> Shapes => new()
    {
        // shape, position, expected entry distance along +Z from the origin
        { "box", new Vector3(0, 0, 5), 4.5f },
        { "sphere", new Vector3(0, 0, 5), 4.5f },
        { "capsule-side", new Vector3(0, 0, 5), 4.5f },
        { "capsule-end", new Vector3(0, 0, 5), 4f },
        { "sphere-offset", new Vector3(0.3f, 0, 5), 5f - MathF.Sqrt(0.25f - 0.09f) },
    };

    [Theory, MemberData(nameof(Shapes))]
    public void EachShapeReportsItsEntryPointAndNormal(string shape, Vector3 pos, float expected)
    {
        using var host = new HeadlessHost();
        host.LoadScene("fixture", s =>
        {
            switch (shape)
            {
                case "box": Add<BoxCollider>(shape, pos); break;
                case "sphere" or "sphere-offset": Add<SphereCollider>(shape, pos); break;
                case "capsule-side": Add<CapsuleCollider>(shape, pos); break; // upright, radius 0.5
                case "capsule-end": Add<CapsuleCollider>(shape, pos, c => c.direction = 2); break; // along Z, length 2
            }
        });
        Assert.True(Physics.Raycast(AlongZ, out var hit));
        Assert.Equal(expected, hit.distance, 4);
        Assert.Equal(1f, hit.normal.Length(), 4);
        // Only the sign is checked, because the offset sphere's normal is tilted: the entry point
        // minus the centre is (−0.3, 0, −0.4), which gives (−0.6, 0, −0.8).
        Assert.True(hit.normal.Z < 0f);
    }

    [Fact]
    public void CollidersFollowScaleRotationAndAnimatedParents()
    {
        using var host = new HeadlessHost();
        BoxCollider box = null!;
        host.LoadScene("fixture", s =>
        {
            var parent = new GameObject("parent");
            parent.transform.localScale = new Vector3(1, 1, 4);
            box = Add<BoxCollider>("child", Vector3.Zero);
            // Passing false keeps the child's local values, so the parent's scale of 4 along Z
            // stretches the box instead of being compensated for.
            box.transform.SetParent(parent.transform, false);
        });
        var parentT = box.transform.parent!;
        parentT.position = new Vector3(0, 0, 10);
        Assert.True(Physics.Raycast(AlongZ, out var hit));
        // Half of the stretched depth is 2, so the front face is at 10 − 2 = 8. No frame is
        // stepped after the move.
        Assert.Equal(8f, hit.distance, 4); // depth 1 scaled to 4

        parentT.rotation = Rotation.Euler(0, 90, 0); // now 4 wide along X, 1 deep along Z
        Assert.True(Physics.Raycast(AlongZ, out hit));
        Assert.Equal(9.5f, hit.distance, 4);

        box.size = new Vector3(3, 1, 1); // setting changes are seen too; local X now lies along world Z
        Assert.True(Physics.Raycast(AlongZ, out hit));
        // Size 3 along local X, which the rotation has laid along world Z, gives a half-depth of
        // 1.5 and a face at 8.5. The half-width along X stays 2 from the scaled Z side.
        Assert.Equal(8.5f, hit.distance, 4);
        Assert.Equal(new Vector3(-2, -0.5f, 8.5f), box.bounds.min, new Vec3Comparer());
    }

    [Fact]
    public void MeshCollidersHitFrontFacesAndReportTheTextureCoordinate()
    {
        using var host = new HeadlessHost();
        MeshCollider quad = null!;
        host.LoadScene("fixture", s =>
        {
            var go = new GameObject("screen");
            go.transform.position = new Vector3(0, 0, 6);
            go.transform.localScale = new Vector3(4, 2, 1);
            go.AddComponent<MeshFilter>().sharedMesh = Mesh.Quad(); // faces -Z, towards the ray
            // The collider is given no mesh here, so it has to take the one in the MeshFilter,
            // which is added first.
            quad = go.AddComponent<MeshCollider>();
        });
        Assert.True(Physics.Raycast(new Ray(new Vector3(1, 0.5f, 0), Vector3.UnitZ), out var hit));
        Assert.Same(quad, hit.collider);
        Assert.Equal(6f, hit.distance, 4);
        // The quad is 4 wide and 2 high about its centre, so the ray at (1, 0.5) gives 1/4 + 0.5
        // and 0.5/2 + 0.5, both 0.75.
        Assert.Equal(new Vector2(0.75f, 0.75f), hit.textureCoord, new Vec2Comparer());
        Assert.Equal(-Vector3.UnitZ, hit.normal, new Vec3Comparer());

        Assert.False(Physics.Raycast(new Ray(new Vector3(0, 0, 12), -Vector3.UnitZ), out _)); // its back
        // The quad's right edge is at x = 2, so a ray at 2.5 misses it.
        Assert.False(Physics.Raycast(new Ray(new Vector3(2.5f, 0, 0), Vector3.UnitZ), out _)); // beside it
    }

    [Theory]
    [InlineData("trigger")]
    [InlineData("origin-inside")]
    [InlineData("disabled")]
    [InlineData("inactive")]
    [InlineData("ignore-raycast-layer")]
    [InlineData("gui-layer")]
    public void RaysSkipColliders(string why)
    {
        using var host = new HeadlessHost();
        BoxCollider skipped = null!;
        host.LoadScene("fixture", s =>
        {
            // At 0.2 the box spans z −0.3 to 0.7 and so contains the ray's origin. That case is
            // complete here and needs no branch in the switch below.
            skipped = Add<BoxCollider>("skipped", new Vector3(0, 0, why == "origin-inside" ? 0.2f : 3f));
            Add<BoxCollider>("behind", new Vector3(0, 0, 8f));
        });
        switch (why)
        {
            case "trigger": skipped.isTrigger = true; break;
            case "disabled": skipped.enabled = false; break;
            case "inactive": skipped.gameObject.SetActive(false); break;
            case "ignore-raycast-layer": skipped.gameObject.layer = Layers.IgnoreRaycast; break;
            case "gui-layer": skipped.gameObject.layer = Layers.GUI; break;
        }
        // The same exclusion has to hold for the three query forms: nearest hit, list and caller's
        // buffer. The buffer has room for four, so a count of 1 is not the effect of a full
        // buffer.
        Assert.True(Physics.Raycast(AlongZ, out var hit));
        Assert.Equal("behind", hit.collider.name);
        Assert.Single(Physics.RaycastAll(AlongZ));
        var buffer = new RaycastHit[4];
        Assert.Equal(1, Physics.RaycastNonAlloc(AlongZ, buffer));
    }

    [Fact]
    public void LayerMasksSelectLayersAndReEnabledCollidersGoLastInOrder()
    {
        using var host = new HeadlessHost();
        BoxCollider a = null!, gui = null!;
        host.LoadScene("fixture", s =>
        {
            a = Add<BoxCollider>("a", new Vector3(0, 0, 3));
            Add<BoxCollider>("b", new Vector3(0, 0, 6));
            gui = Add<BoxCollider>("gui", new Vector3(0, 0, 9));
            gui.gameObject.layer = Layers.GUI;
        });
        // The default mask passes over the GUI layer, so it has to be asked for; boxes a and b lie
        // nearer on the ray but are masked out.
        Assert.True(Physics.Raycast(AlongZ, out var hit, 100f, Layers.Mask(Layers.GUI)));
        Assert.Equal("gui", hit.collider.name);

        a.enabled = false;
        // Enabling registers the collider anew behind the others, so a moves from first to last
        // although its distance has not changed.
        a.enabled = true;
        host.Step();
        Assert.Equal(new[] { "b", "gui", "a" }, Physics.RaycastAll(AlongZ, 100f, Physics.AllLayers).Select(h => h.collider.name));
    }
}

/// <summary>
/// Treats vectors less than 1e-4 apart as equal, for results that carry rounding errors.
/// </summary>
sealed class Vec2Comparer : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => (a - b).Length() < 1e-4f;
    /// <summary>
    /// Nearly equal vectors would hash differently, so one constant keeps the rule that equal items
    /// share a hash code.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}

/// <summary>
/// The three-component counterpart, with the same tolerance and the same constant hash.
/// </summary>
sealed class Vec3Comparer : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => (a - b).Length() < 1e-4f;
    public int GetHashCode(Vector3 v) => 0;
}
