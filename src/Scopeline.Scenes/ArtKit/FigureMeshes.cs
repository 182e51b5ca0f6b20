using System.Numerics;
using Scopeline.Engine;
using static System.FormattableString;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// One mesh per joint of a figure, its colours in the vertices, so a whole figure draws with one white material
/// and figures in the same clothes share every mesh.
/// </summary>
internal static class FigureMeshes
{
    const int Round = 6;

    public static Mesh For(Bone bone, Outfit o, HeadGear gear) =>
        ArtLibrary.Get(Invariant($"figure:{bone}:{gear}:{Key(o)}"), () => Make(bone, o, gear).Build("Figure " + bone));

    static MeshBuilder Make(Bone bone, Outfit o, HeadGear gear)
    {
        var b = new MeshBuilder();
        bool soldier = gear is HeadGear.Helmet or HeadGear.HeadWrap;
        switch (bone)
        {
            case Bone.Hips:
                b.Tint(o.trousers).Box(Vector3.Zero, new(0.34f, 0.2f, 0.22f));
                if (soldier) b.Tint(o.gear).Box(new(0, 0.07f, 0), new(0.36f, 0.06f, 0.24f));
                break;
            case Bone.Spine:
                b.Tint(o.shirt).Box(new(0, 0.1f, 0), new(0.33f, 0.22f, 0.2f));
                break;
            case Bone.Chest:
                b.Tint(o.shirt).Box(new(0, 0.15f, 0), new(0.42f, 0.32f, 0.24f));
                if (soldier) b.Tint(o.gear).Box(new(0, 0.14f, 0), new(0.44f, 0.24f, 0.27f));
                break;
            case Bone.Head:
                b.Tint(o.skin).Add(Mesh.Sphere(1f, 8), new(0, 0.12f, 0.005f), Quaternion.Identity, new(0.099f, 0.1155f, 0.11f));
                HeadGearBuilder.Put(b, gear, o);
                break;
            case Bone.UpperArmL or Bone.UpperArmR:
                b.Tint(o.shirt).Add(Mesh.Capsule(0.055f, 0.32f, Round), new(0, -0.13f, 0));
                break;
            case Bone.LowerArmL or Bone.LowerArmR:
                b.Tint(soldier ? o.shirt : o.skin).Add(Mesh.Capsule(0.05f, 0.28f, Round), new(0, -0.12f, 0));
                b.Tint(o.skin).Add(Mesh.Sphere(0.048f, 6), new(0, -FigureRig.LowerArm + 0.01f, 0.01f));
                break;
            case Bone.UpperLegL or Bone.UpperLegR:
                b.Tint(o.trousers).Add(Mesh.Capsule(0.08f, 0.5f, Round), new(0, -0.2f, 0));
                break;
            case Bone.LowerLegL or Bone.LowerLegR:
                b.Tint(o.trousers).Add(Mesh.Capsule(0.07f, 0.44f, Round), new(0, -0.2f, 0));
                b.Tint(o.boots).Box(new(0, -0.41f, 0.04f), new(0.12f, 0.1f, 0.26f));
                break;
        }
        return b;
    }

    static string Key(Outfit o) =>
        string.Join('/', ArtLibrary.Key(o.shirt), ArtLibrary.Key(o.trousers), ArtLibrary.Key(o.skin), ArtLibrary.Key(o.headgear), ArtLibrary.Key(o.boots), ArtLibrary.Key(o.gear));
}
