using Scopeline.Engine;

namespace Scopeline.Scenes.ArtKit;

/// <summary>What a figure builder made: the root, its animator, the joints and the hit zones.</summary>
public sealed class FigureParts
{
    internal FigureParts(GameObject root, Animator animator, Transform[] bones, List<(HitZone zone, GameObject go)> zones)
    {
        this.root = root;
        this.animator = animator;
        this.bones = bones;
        this.zones = zones;
    }

    /// <summary>The figure's root object: feet on its origin, facing its +Z; it carries the animator.</summary>
    public GameObject root { get; }

    public Animator animator { get; }

    readonly Transform[] bones;

    /// <summary>A joint (null for <see cref="Bone.Rifle"/> on a figure without one).</summary>
    public Transform? Bone(Bone b) => bones[(int)b];

    /// <summary>Every hit-zone object with its kind, head first.</summary>
    public IReadOnlyList<(HitZone zone, GameObject go)> zones { get; }

    /// <summary>The hit-zone objects of one kind.</summary>
    public IEnumerable<GameObject> ZonesOf(HitZone kind)
    {
        foreach (var (zone, go) in zones) if (zone == kind) yield return go;
    }

    /// <summary>The rifle's muzzle point (null without a rifle): the place for the muzzle flash and tracer start.</summary>
    public Transform? muzzle { get; internal set; }
}
