/*
 * Covers the city scenery builders: vehicles, buildings, props, ground and weather. Each test
 * builds its pieces in the LoadScene callback of a fresh HeadlessHost and then reads the resulting
 * objects, meshes or render settings. Between them they pin what callers depend on: wheel order,
 * static renderers, shared wall meshes, colliders that stop rays, and texture coordinates that
 * count bays and floors.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Scenes.ArtKit;

namespace Scopeline.Scenes.Tests.ArtKit;

public class SceneryTests
{
    [Fact]
    public void VehiclesExposeTheirWheelsAndSeat()
    {
        using var host = new HeadlessHost();
        VehicleParts car = null!, truck = null!;
        host.LoadScene("fixture", s =>
        {
            Vehicles.Car(null, Vector3.Zero, 0f, Color.red, out car);
            Vehicles.Truck(null, new Vector3(10, 0, 0), 90f, out truck);
        });
        Assert.Equal(4, car.wheels.Length);
        Assert.Equal(6, truck.wheels.Length);
        // The truck is built turned and away from the origin, so its wheels are checked by
        // ancestry, which holds for any placement.
        foreach (var w in truck.wheels) Assert.True(w.IsChildOf(truck.root.transform));
        // Front wheels first, left before right.
        Assert.True(car.wheels[0].localPosition.Z > car.wheels[2].localPosition.Z);
        // Indexes 0 and 1 form the front pair and index 2 begins the rear one, so code that steers
        // or spins wheels by index relies on this order.
        Assert.True(car.wheels[0].localPosition.X < car.wheels[1].localPosition.X);
        Assert.NotNull(truck.seat);
        Assert.NotNull(truck.root.GetComponent<BoxCollider>());
    }

    [Fact]
    public void SceneryIsStaticSharesMeshesAndBlocksShots()
    {
        using var host = new HeadlessHost();
        GameObject a = null!, b = null!;
        var built = new List<GameObject>();
        host.LoadScene("fixture", s =>
        {
            a = Buildings.Block(null, new Vector3(0, 0, 30), 0f, 4, 3, 5, Facade.Brick, shops: true);
            b = Buildings.Block(null, new Vector3(20, 0, 30), 0f, 4, 3, 5, Facade.Brick, shops: true);
            built.Add(Buildings.Ruin(null, new Vector3(-20, 0, 30), 0f, 3, 2, 3));
            built.Add(Buildings.Wall(null, new Vector3(0, 0, 10), 0f, 6f));
            built.Add(Props.Lamp(null, new Vector3(3, 0, 0)));
            built.Add(Props.Sandbags(null, new Vector3(0, 0, 5)));
            built.Add(Props.Tree(null, new Vector3(-5, 0, 0)));
            built.Add(Props.Palm(null, new Vector3(-8, 0, 0)));
            built.Add(Ground.Road(null, Vector3.Zero, 0f, 60f));
        });
        // Block b stays out of the list: it repeats a's arguments at another position and serves
        // only the mesh comparison below.
        built.Add(a);
        foreach (var go in built)
            foreach (var r in go.GetComponentsInChildren<MeshRenderer>())
                Assert.True(r.isStatic, $"{go.name}/{r.gameObject.name} is not static");
        Assert.Same(a.transform.Find("Walls")!.GetComponent<MeshFilter>()!.sharedMesh, b.transform.Find("Walls")!.GetComponent<MeshFilter>()!.sharedMesh);
        // At height 5 the ray must clear the sandbags at Z = 5 and the wall at Z = 10 before it
        // reaches block a at Z = 30; anything nearer that stopped it would fail the identity
        // check.
        Assert.True(Physics.Raycast(new Ray(new Vector3(0, 5, 0), Vector3.UnitZ), out var hit, 100f));
        Assert.Same(a, hit.collider.gameObject);
    }

    [Fact]
    public void FacadeWindowsRepeatPerBayAndFloor()
    {
        using var host = new HeadlessHost();
        GameObject block = null!;
        host.LoadScene("fixture", s => block = Buildings.Block(null, Vector3.Zero, 0f, 5, 2, 4));
        var mesh = block.transform.Find("Walls")!.GetComponent<MeshFilter>()!.sharedMesh!;
        float maxU = 0f, maxV = 0f;
        // The largest coordinates give the repeat counts: arguments 5, 2, 4 must yield U = 5 and V
        // = 4, one texture repeat per bay and per floor. The shorter side of 2 bays stays below
        // the maximum.
        foreach (var uv in mesh.UvSpan) { maxU = MathF.Max(maxU, uv.X); maxV = MathF.Max(maxV, uv.Y); }
        Assert.Equal(5f, maxU, 3);
        Assert.Equal(4f, maxV, 3);
    }

    [Fact]
    public void WeatherSetsFogAndSun()
    {
        using var host = new HeadlessHost();
        Light sun = null!;
        host.LoadScene("fixture", s => sun = Atmosphere.Apply(Weather.DustStorm));
        Assert.Equal(LightType.Directional, sun.type);
        // RenderSettings is read statically, so this host's engine is made current before the fog
        // values are looked at.
        host.Engine.MakeCurrent();
        Assert.True(RenderSettings.fog);
        Assert.True(RenderSettings.fogEndDistance < 200f);
    }
}
