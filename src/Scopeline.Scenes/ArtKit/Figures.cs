using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// Builds the jointed figure shared by soldiers and civilians: a box-and-capsule body on the <see cref="FigureRig"/>
/// joints, hit-zone colliders tagged "HitParts" riding on the joints, and an animator on the root.
/// </summary>
public static class Figures
{
    public const string HitTag = "HitParts";

    /// <summary>Builds a figure under <paramref name="parent"/> (null: a scene root).</summary>
    /// <param name="onHitZone">Called for each hit-zone object with its kind, so scene code can attach its hit component.</param>
    public static FigureParts Build(Transform? parent, string name, Outfit outfit, HeadGear gear, bool withRifle,
        AnimatorController controller, Action<GameObject, HitZone>? onHitZone)
    {
        var root = new GameObject(name);
        if (parent is not null) root.transform.SetParent(parent, false);
        var bones = new Transform[FigureRig.BoneCount];
        for (int i = 0; i < FigureRig.BoneCount; i++)
        {
            var b = (Bone)i;
            if (b == Bone.Rifle && !withRifle) continue;
            var up = FigureRig.Parent(b) is Bone p ? bones[(int)p] : root.transform;
            bones[i] = ArtParts.Node(up, FigureRig.Name(b), FigureRig.RestPosition(b)).transform;
        }
        Dress(bones, outfit, gear);
        // On the ground under the figure's feet (the root): it stays there through a fall.
        GroundShadow.Under(root.transform, new Vector2(1.1f, 1.1f), 0.65f);
        var zones = new List<(HitZone, GameObject)>();
        AddZones(bones, zones, onHitZone);
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        var parts = new FigureParts(root, animator, bones, zones);
        if (withRifle) parts.muzzle = Rifles.CarriedRifle(bones[(int)Bone.Rifle]);
        AddStandIn(root, bones, outfit, gear);
        FallSettle.Add(root, bones[(int)Bone.Hips], bones[(int)Bone.Head]);
        return parts;
    }

    static void Dress(Transform[] b, Outfit o, HeadGear gear)
    {
        for (int i = 0; i < FigureRig.BoneCount; i++)
            if ((Bone)i != Bone.Rifle) ArtParts.Show(b[i].gameObject, FigureMeshes.For((Bone)i, o, gear), ArtLibrary.VertexColored);
    }

    /// <summary>The far figure on the same joints; the renderer picks it per camera by the figure's height on screen.</summary>
    static void AddStandIn(GameObject root, Transform?[] bones, Outfit o, HeadGear gear)
    {
        var standIn = root.AddComponent<StandIn>();
        standIn.height = 1.8f;
        standIn.standInBelowPixels = FigureStandIns.StandInBelowPixels;
        standIn.fullAbovePixels = FigureStandIns.FullAbovePixels;
        for (int i = 0; i < FigureRig.BoneCount; i++)
        {
            var bone = bones[i];
            var r = bone?.gameObject.GetComponent<MeshRenderer>();
            if (r is null) continue;
            r.standIn = standIn;
            r.standInMesh = (Bone)i == Bone.Rifle ? FigureStandIns.Rifle : FigureStandIns.For((Bone)i, o, gear);
        }
    }

    static void AddZones(Transform[] b, List<(HitZone, GameObject)> zones, Action<GameObject, HitZone>? onHitZone)
    {
        void Zone(Bone bone, HitZone kind, Action<GameObject> shape)
        {
            var go = ArtParts.Node(b[(int)bone], "Hit" + kind, Vector3.Zero);
            go.tag = HitTag;
            shape(go);
            zones.Add((kind, go));
            onHitZone?.Invoke(go, kind);
        }
        Zone(Bone.Head, HitZone.Head, go => { var s = go.AddComponent<SphereCollider>(); s.center = new(0, 0.12f, 0); s.radius = 0.12f; });
        Zone(Bone.Chest, HitZone.Body, go => { var c = go.AddComponent<BoxCollider>(); c.center = new(0, 0.13f, 0); c.size = new(0.46f, 0.38f, 0.28f); });
        Zone(Bone.Hips, HitZone.Body, go => { var c = go.AddComponent<BoxCollider>(); c.center = new(0, 0.06f, 0); c.size = new(0.38f, 0.3f, 0.24f); });
        foreach (var leg in (ReadOnlySpan<Bone>)[Bone.UpperLegL, Bone.LowerLegL, Bone.UpperLegR, Bone.LowerLegR])
            Zone(leg, HitZone.Leg, go =>
            {
                var c = go.AddComponent<CapsuleCollider>();
                c.center = new(0, -0.21f, 0);
                c.radius = 0.09f;
                c.height = 0.5f;
                c.direction = 1;
            });
    }
}
