using Scopeline.Engine;
using static System.FormattableString;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// The far figure: a box or two per joint in the figure's own colours, with the outline of the full figure. Shown in
/// place of the full meshes where a figure is only a few pixels tall; it rides on the same joints, so it walks, aims
/// and falls the same. Each part is a draw of its own, so what moves too little to show at that size rides on its
/// neighbour: the spine and head on the chest, and a soldier's forearms, which lie along the rifle, are the rifle's bar.
/// </summary>
internal static class FigureStandIns
{
    /// <summary>Below this projected height (pixels) a figure shows its stand-in, above the next it is full again.</summary>
    public const float StandInBelowPixels = 22f, FullAbovePixels = 30f;

    /// <summary>The stand-in part for a joint, or null where the joint shows nothing far away.</summary>
    public static Mesh? For(Bone bone, Outfit o, HeadGear gear) =>
        bone is Bone.Spine or Bone.Head || (bone is Bone.LowerArmL or Bone.LowerArmR && IsSoldier(gear)) ? null
        : ArtLibrary.Get(Invariant($"figure-far:{bone}:{gear}:{FigureMeshes.Key(o)}"), () => Make(bone, o, gear).Build("Far figure " + bone));

    /// <summary>The carried rifle far away: one bar.</summary>
    public static Mesh Rifle => ArtLibrary.Get("mesh:carried-rifle-far", () => new MeshBuilder()
        .Tint(Rifles.Gunmetal).Box(new(0, 0.02f, 0.2f), new(0.05f, 0.1f, 0.9f)).Build("FarRifle"));

    static bool IsSoldier(HeadGear gear) => gear is HeadGear.Helmet or HeadGear.HeadWrap;

    static MeshBuilder Make(Bone bone, Outfit o, HeadGear gear)
    {
        var b = new MeshBuilder();
        bool soldier = IsSoldier(gear);
        switch (bone)
        {
            case Bone.Hips:
                b.Tint(o.trousers).Box(new(0, 0.01f, 0), new(0.34f, 0.22f, 0.22f));
                break;
            case Bone.Chest:
                // Down over the spine's place to the hips.
                if (soldier) b.Tint(o.shirt).Box(new(0, -0.1f, 0), new(0.33f, 0.22f, 0.21f)).Tint(o.gear).Box(new(0, 0.14f, 0), new(0.44f, 0.3f, 0.28f));
                else b.Tint(o.shirt).Box(new(0, 0.05f, 0), new(0.4f, 0.52f, 0.24f));
                // The head where it sits on the chest (the head joint is 0.3 up).
                b.Tint(o.skin).Box(new(0, 0.4f, 0.005f), new(0.19f, 0.22f, 0.21f));
                if (gear != HeadGear.None) b.Tint(o.headgear).Box(new(0, 0.5f, -0.01f), new(gear == HeadGear.Helmet ? 0.27f : 0.22f, 0.09f, gear == HeadGear.Helmet ? 0.29f : 0.24f));
                break;
            case Bone.UpperArmL or Bone.UpperArmR:
                b.Tint(o.shirt).Box(new(0, -0.14f, 0), new(0.1f, 0.32f, 0.1f));
                break;
            case Bone.LowerArmL or Bone.LowerArmR:
                b.Tint(soldier ? o.shirt : o.skin).Box(new(0, -0.14f, 0), new(0.09f, 0.3f, 0.09f));
                break;
            case Bone.UpperLegL or Bone.UpperLegR:
                b.Tint(o.trousers).Box(new(0, -0.21f, 0), new(0.15f, 0.48f, 0.15f));
                break;
            case Bone.LowerLegL or Bone.LowerLegR:
                b.Tint(o.trousers).Box(new(0, -0.18f, 0), new(0.13f, 0.38f, 0.13f));
                b.Tint(o.boots).Box(new(0, -0.41f, 0.04f), new(0.12f, 0.1f, 0.26f));
                break;
        }
        return b;
    }
}
