/*
 * Builds a jointed figure from empty joint objects with scaled box children, then animates it from
 * a running clock. Build hangs the body parts and limbs under the hips, stores the four limb
 * joints in the component and places the root on its circle. From then on Update moves the root,
 * which carries the whole body, and turns the stored joints.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Scenes.Demo;

/// <summary>An articulated figure of boxes that walks in a circle, swinging its arms and legs.</summary>
public sealed class DemoFigure : MonoBehaviour
{
    public Transform? leftArm, rightArm, leftLeg, rightLeg;
    public Vector3 centre;
    public float radius = 3f;
    float t;

    static readonly Mesh part = Mesh.Box(1f, 1f, 1f);
    /// <summary>
    /// Shared by all figures, so recolouring one of these materials at run time changes every
    /// figure.
    /// </summary>
    static readonly Material body = new(Shader.Standard) { color = new Color(0.3f, 0.34f, 0.2f, 1f) };
    static readonly Material skin = new(Shader.Standard) { color = new Color(0.85f, 0.65f, 0.5f, 1f) };

    /// <summary>Builds a figure walking around <paramref name="centre"/>.</summary>
    public static DemoFigure Build(Vector3 centre, float radius = 3f)
    {
        var root = new GameObject("Figure");
        var hips = Part("Hips", root.transform, new Vector3(0, 1f, 0), new Vector3(0.5f, 0.25f, 0.3f), body);
        Part("Spine", hips, new Vector3(0, 0.45f, 0), new Vector3(0.55f, 0.65f, 0.32f), body);
        Part("Head", hips, new Vector3(0, 1.0f, 0), new Vector3(0.3f, 0.3f, 0.3f), skin);
        var f = root.AddComponent<DemoFigure>();
        f.leftArm = Limb("LeftArm", hips, new Vector3(-0.38f, 0.72f, 0), 0.65f, skin);
        f.rightArm = Limb("RightArm", hips, new Vector3(0.38f, 0.72f, 0), 0.65f, skin);
        // With the hips at 1, a joint 0.1 below them and a length of 0.9, the feet reach height 0,
        // level with the centre.
        f.leftLeg = Limb("LeftLeg", hips, new Vector3(-0.14f, -0.1f, 0), 0.9f, body);
        f.rightLeg = Limb("RightLeg", hips, new Vector3(0.14f, -0.1f, 0), 0.9f, body);
        f.centre = centre;
        f.radius = radius;
        // Matches what Update computes at t = 0, so the first frame causes no jump.
        root.transform.position = centre + new Vector3(radius, 0, 0);
        return f;
    }

    /// <summary>
    /// The size goes on a child shape, not on the returned transform; otherwise whatever is
    /// parented to the hips would be stretched too.
    /// </summary>
    static Transform Part(string name, Transform parent, Vector3 local, Vector3 size, Material m)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = local;
        var shape = new GameObject(name + " shape");
        shape.transform.SetParent(go.transform, false);
        shape.transform.localScale = size;
        shape.AddComponent<MeshFilter>().sharedMesh = part;
        shape.AddComponent<MeshRenderer>().sharedMaterial = m;
        return go.transform;
    }

    /// <summary>A limb hanging from a joint, so that turning the joint swings it.</summary>
    static Transform Limb(string name, Transform parent, Vector3 joint, float length, Material m)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = joint;
        var shape = new GameObject(name + " shape");
        shape.transform.SetParent(go.transform, false);
        // Lowering the box by half its length puts its top at the joint, the point it swings
        // about.
        shape.transform.localPosition = new Vector3(0, -length * 0.5f, 0);
        shape.transform.localScale = new Vector3(0.16f, length, 0.16f);
        shape.AddComponent<MeshFilter>().sharedMesh = part;
        shape.AddComponent<MeshRenderer>().sharedMaterial = m;
        return go.transform;
    }

    protected override void Update()
    {
        t += Time.deltaTime;
        // Half a radian per second: one lap takes about 12.6 seconds, and radius 3 gives 1.5 units
        // per second.
        float angle = t * 0.5f;
        var p = centre + new Vector3(MathF.Cos(angle) * radius, 0, MathF.Sin(angle) * radius);
        // Derivative of the position by angle, without the radius: a unit vector along the path.
        var ahead = new Vector3(-MathF.Sin(angle), 0, MathF.Cos(angle));
        transform.SetPositionAndRotation(p, Rotation.LookRotation(ahead));
        // Swings 35 degrees either way, about every 1.26 seconds. Each arm shares its sign with
        // the opposite leg, as in a walk.
        float swing = MathF.Sin(t * 5f) * 35f;
        if (leftArm is not null) leftArm.localRotation = Rotation.Euler(swing, 0, 0);
        if (rightArm is not null) rightArm.localRotation = Rotation.Euler(-swing, 0, 0);
        if (leftLeg is not null) leftLeg.localRotation = Rotation.Euler(-swing, 0, 0);
        if (rightLeg is not null) rightLeg.localRotation = Rotation.Euler(swing, 0, 0);
    }
}
