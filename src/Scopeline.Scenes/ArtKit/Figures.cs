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

    const int Round = 6;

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
        var zones = new List<(HitZone, GameObject)>();
        AddZones(bones, zones, onHitZone);
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        var parts = new FigureParts(root, animator, bones, zones);
        if (withRifle) parts.muzzle = Rifles.CarriedRifle(bones[(int)Bone.Rifle]);
        return parts;
    }

    static void Dress(Transform[] b, Outfit o, HeadGear gear)
    {
        var shirt = ArtLibrary.Solid(o.shirt);
        var trousers = ArtLibrary.Solid(o.trousers);
        var skin = ArtLibrary.Solid(o.skin);
        ArtParts.Show(b[(int)Bone.Hips].gameObject, ArtLibrary.Box(new(0.34f, 0.2f, 0.22f), new(0, 0f, 0)), trousers);
        ArtParts.Show(b[(int)Bone.Spine].gameObject, ArtLibrary.Box(new(0.33f, 0.22f, 0.2f), new(0, 0.1f, 0)), shirt);
        ArtParts.Show(b[(int)Bone.Chest].gameObject, ArtLibrary.Box(new(0.42f, 0.32f, 0.24f), new(0, 0.15f, 0)), shirt);
        ArtParts.Show(b[(int)Bone.Head].gameObject, ArtLibrary.Sphere(0.11f, 8, new(0, 0.12f, 0.005f), new(0.9f, 1.05f, 1f)), skin);
        ArtParts.Show(b[(int)Bone.UpperArmL].gameObject, ArtLibrary.Capsule(0.055f, 0.32f, Round, new(0, -0.13f, 0)), shirt);
        ArtParts.Show(b[(int)Bone.UpperArmR].gameObject, ArtLibrary.Capsule(0.055f, 0.32f, Round, new(0, -0.13f, 0)), shirt);
        var forearm = gear == HeadGear.None ? skin : shirt;
        ArtParts.Show(b[(int)Bone.LowerArmL].gameObject, ArtLibrary.Capsule(0.05f, 0.3f, Round, new(0, -0.13f, 0)), forearm);
        ArtParts.Show(b[(int)Bone.LowerArmR].gameObject, ArtLibrary.Capsule(0.05f, 0.3f, Round, new(0, -0.13f, 0)), forearm);
        foreach (var leg in (ReadOnlySpan<Bone>)[Bone.UpperLegL, Bone.UpperLegR])
            ArtParts.Show(b[(int)leg].gameObject, ArtLibrary.Capsule(0.08f, 0.5f, Round, new(0, -0.2f, 0)), trousers);
        var boots = ArtLibrary.Solid(o.boots);
        foreach (var leg in (ReadOnlySpan<Bone>)[Bone.LowerLegL, Bone.LowerLegR])
        {
            ArtParts.Show(b[(int)leg].gameObject, ArtLibrary.Capsule(0.07f, 0.44f, Round, new(0, -0.2f, 0)), trousers);
            ArtParts.Part(b[(int)leg], "Boot", ArtLibrary.Box(new(0.12f, 0.1f, 0.26f)), boots, new(0, -0.41f, 0.04f));
        }
        HeadGearBuilder.Put(b[(int)Bone.Head], gear, o);
        if (gear is HeadGear.Helmet or HeadGear.HeadWrap)
            ArtParts.Part(b[(int)Bone.Chest], "Vest", ArtLibrary.Box(new(0.44f, 0.24f, 0.27f)), ArtLibrary.Solid(o.gear), new(0, 0.14f, 0));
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
