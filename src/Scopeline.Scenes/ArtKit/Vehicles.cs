/*
 * Builds a car and a truck out of simple boxes and cylinders, with the root on the ground between
 * the wheels. Both builders take the same path: a root node, body meshes fetched by key from
 * ArtLibrary, then Wheels for the running gear, Body for the collider, and a ground shadow. Meshes
 * are shared between vehicles of a kind, so whatever differs from one to the next, such as a car's
 * paint, has to come in through the material or the node. The object returned is also parts.root;
 * parts adds the wheels and seat for code that drives the vehicle.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using static System.FormattableString;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// Cars and a military truck facing +Z, wheels on the ground at the root. Vehicles move, so they are not static;
/// each carries one box collider over its body.
/// </summary>
public static class Vehicles
{
    // See-through, so a driver can be seen and shot.
    static Material Glass => ArtLibrary.Transparent("VehicleGlass", new Color(0.25f, 0.32f, 0.38f, 0.35f));
    static readonly Color tyre = new(0.08f, 0.08f, 0.08f);

    /// <summary>A saloon car about 4.3 units long in the given paint colour; its cabin is closed (no seat).</summary>
    public static GameObject Car(Transform? parent, Vector3 position, float yaw, Color paint, out VehicleParts parts)
    {
        var root = ArtParts.Node(parent, "Car", position, new Vector3(0, yaw, 0));
        // The key names no colour because the paint is only in the material. The cabin box starts
        // at 0.9, just under the lower body's top at 0.92, so no gap shows between them.
        ArtParts.Show(root, ArtLibrary.Get("mesh:car-body", () => new MeshBuilder()
            .Box(new Vector3(0, 0.62f, 0), new Vector3(1.75f, 0.6f, 4.3f))
            .Box(new Vector3(0, 1.15f, -0.25f), new Vector3(1.6f, 0.5f, 2.2f))
            .Build("CarBody")), ArtLibrary.Solid(paint));
        // The side glass is 1.64 wide against the cabin's 1.6, so it stands 0.02 proud on each
        // side instead of lying in the same plane as the paint and flickering.
        ArtParts.Part(root.transform, "Windows", ArtLibrary.Get("mesh:car-glass", () => new MeshBuilder()
            .Box(new Vector3(0, 1.16f, -0.25f), new Vector3(1.64f, 0.36f, 2.0f))
            .Box(new Vector3(0, 1.12f, 0.87f), new Vector3(1.5f, 0.4f, 0.06f), Rotation.Euler(-30, 0, 0))
            .Build("CarGlass")), Glass, Vector3.Zero);
        ArtParts.Part(root.transform, "Lights", ArtLibrary.Get("mesh:car-lights", () => new MeshBuilder()
            .Box(new Vector3(-0.6f, 0.7f, 2.16f), new Vector3(0.3f, 0.12f, 0.02f))
            .Box(new Vector3(0.6f, 0.7f, 2.16f), new Vector3(0.3f, 0.12f, 0.02f))
            .Build("CarLights")), ArtLibrary.Unlit(new Color(1f, 0.95f, 0.8f)), Vector3.Zero);
        var wheels = Wheels(root.transform, 0.34f, 0.22f, 0.8f, 1.35f, -1.35f);
        Body(root, new Vector3(0, 0.8f, 0), new Vector3(1.75f, 1.3f, 4.3f));
        GroundShadow.Under(root.transform, new Vector2(2.3f, 5f), 0.6f);
        parts = new VehicleParts(root, wheels, null);
        return root;
    }

    /// <summary>A canvas-backed army truck about 6.5 units long, six wheels.</summary>
    public static GameObject Truck(Transform? parent, Vector3 position, float yaw, out VehicleParts parts)
    {
        var root = ArtParts.Node(parent, "Truck", position, new Vector3(0, yaw, 0));
        var olive = ArtLibrary.Solid(new Color(0.3f, 0.34f, 0.22f));
        // The cab is open inside (panels, pillars and glass) so the driver shows through the windows.
        ArtParts.Show(root, ArtLibrary.Get("mesh:truck-body", () => new MeshBuilder()
            .Box(new Vector3(0, 0.85f, 0), new Vector3(2.2f, 0.3f, 6.4f))           // chassis
            .Box(new Vector3(0, 2.33f, 2.35f), new Vector3(2.3f, 0.08f, 1.7f))       // cab roof
            .Box(new Vector3(0, 1.6f, 1.55f), new Vector3(2.3f, 1.5f, 0.1f))         // cab back
            .Box(new Vector3(0, 1.25f, 3.15f), new Vector3(2.3f, 0.5f, 0.1f))        // below the windscreen
            .Box(new Vector3(-1.12f, 1.3f, 2.35f), new Vector3(0.06f, 0.6f, 1.7f))   // doors
            .Box(new Vector3(1.12f, 1.3f, 2.35f), new Vector3(0.06f, 0.6f, 1.7f))
            .Box(new Vector3(-1.1f, 1.95f, 3.15f), new Vector3(0.1f, 0.76f, 0.1f))   // pillars
            .Box(new Vector3(1.1f, 1.95f, 3.15f), new Vector3(0.1f, 0.76f, 0.1f))
            .Box(new Vector3(0, 1.05f, 3.5f), new Vector3(2.2f, 0.7f, 0.6f))         // bonnet front
            .Box(new Vector3(0, 1.25f, -0.9f), new Vector3(2.3f, 0.5f, 4.4f))        // cargo bed sides
            .Box(new Vector3(-0.5f, 1.02f, 2.2f), new Vector3(0.6f, 0.12f, 0.55f))   // seat
            .Add(Mesh.Cylinder(0.2f, 0.04f, 10), new Vector3(-0.5f, 1.55f, 2.85f), Rotation.Euler(-60, 0, 0)) // steering wheel
            .Build("TruckBody")), olive);
        // The cylinder is flattened to 0.35 of its 1.15 radius, about 0.4, which arches the roof
        // from the box top at 3.1 to about 3.5, the top of the collider.
        ArtParts.Part(root.transform, "Canvas", ArtLibrary.Get("mesh:truck-canvas", () => new MeshBuilder()
            .Box(new Vector3(0, 2.3f, -0.9f), new Vector3(2.3f, 1.6f, 4.4f))
            .Add(Mesh.Cylinder(1.15f, 4.4f, 10), new Vector3(0, 3.1f, -0.9f), Rotation.Euler(90, 0, 0), new Vector3(1f, 1f, 0.35f))
            .Build("TruckCanvas")), ArtLibrary.Solid(new Color(0.4f, 0.42f, 0.3f)), Vector3.Zero);
        // The side panes run from 1.57 to 2.33, overlapping the door tops at 1.6 and the roof's
        // underside at 2.29.
        ArtParts.Part(root.transform, "Windows", ArtLibrary.Get("mesh:truck-glass", () => new MeshBuilder()
            .Box(new Vector3(0, 1.95f, 3.16f), new Vector3(2.1f, 0.76f, 0.03f))
            .Box(new Vector3(-1.12f, 1.95f, 2.3f), new Vector3(0.03f, 0.76f, 1.5f))
            .Box(new Vector3(1.12f, 1.95f, 2.3f), new Vector3(0.03f, 0.76f, 1.5f))
            .Build("TruckGlass")), Glass, Vector3.Zero);
        var wheels = Wheels(root.transform, 0.5f, 0.35f, 0.95f, 2.4f, -1.4f, -2.6f);
        // SoldierPoses.Seated holds the hips 0.5 above the figure's root, so a root at 0.6 puts
        // them at 1.1, just over the cushion's top at 1.08. Move the seat box and this node
        // together.
        var seat = ArtParts.Node(root.transform, "Seat", new Vector3(-0.5f, 0.6f, 2.05f)).transform;
        Body(root, new Vector3(0, 1.9f, 0), new Vector3(2.3f, 3.2f, 6.6f));
        GroundShadow.Under(root.transform, new Vector2(3f, 7.4f), 0.6f);
        parts = new VehicleParts(root, wheels, seat);
        return root;
    }

    /// <summary>
    /// Makes a left and a right wheel for each axle, given as z positions. The front axle must come
    /// first, since the names and the order promised by VehicleParts.wheels depend on it.
    /// </summary>
    static Transform[] Wheels(Transform root, float radius, float width, float halfTrack, params float[] axles)
    {
        // Radius and width are in the key because they shape the mesh; without them the truck
        // could get the car's wheels. Invariant keeps the key the same under any culture's decimal
        // sign. The cylinder is laid over so its axle lies along X, the axis it rolls about.
        var mesh = ArtLibrary.Get(Invariant($"mesh:wheel:{radius}:{width}"), () => new MeshBuilder()
            .Add(Mesh.Cylinder(radius, width, 12), Vector3.Zero, Rotation.Euler(0, 0, 90))
            .Build("Wheel"));
        var hub = ArtLibrary.Get(Invariant($"mesh:hub:{radius}:{width}"), () => new MeshBuilder()
            .Add(Mesh.Cylinder(radius * 0.5f, width * 1.05f, 8), Vector3.Zero, Rotation.Euler(0, 0, 90))
            .Build("Hub"));
        var wheels = new Transform[axles.Length * 2];
        for (int a = 0; a < axles.Length; a++)
            for (int side = 0; side < 2; side++)
            {
                float x = side == 0 ? -halfTrack : halfTrack;
                // Raising the centre by the radius rests the tyre on the root's ground plane.
                var w = ArtParts.Part(root, (a == 0 ? "WheelFront" : "WheelRear" + a) + (side == 0 ? "L" : "R"), mesh,
                    ArtLibrary.Solid(tyre), new Vector3(x, radius, axles[a]));
                // As a child of the wheel the hub rolls and steers with it, and being 5% wider it
                // shows on both faces of the tyre.
                ArtParts.Part(w.transform, "Hub", hub, ArtLibrary.Solid(new Color(0.55f, 0.55f, 0.52f)), Vector3.Zero);
                // Left wheels get even indices and right ones odd: the truck's third axle fills 4
                // and 5.
                wheels[a * 2 + side] = w.transform;
            }
        return wheels;
    }

    /// <summary>
    /// Puts the collider and the shot surface on the root itself, so a hit on the box finds both on
    /// one object. A ShotSurface already there keeps its kind.
    /// </summary>
    static void Body(GameObject root, Vector3 center, Vector3 size)
    {
        var c = root.AddComponent<BoxCollider>();
        c.center = center;
        c.size = size;
        // A shot that misses into a vehicle strikes sparks off its body.
        if (root.GetComponent<ShotSurface>() == null) root.AddComponent<ShotSurface>()._Kind = eSurface.Metal;
    }
}
