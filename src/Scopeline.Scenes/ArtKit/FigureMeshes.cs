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
    const int Round = 8;

    // A barrel of unit radius and height, rounded at both ends: scaled per axis it makes a torso part.
    static readonly Vector2[] Barrel = [new(0f, 0f), new(0.85f, 0.06f), new(1f, 0.5f), new(0.85f, 0.94f), new(0f, 1f)];

    static void Torso(MeshBuilder b, Vector3 foot, Vector3 size) =>
        b.Add(new MeshBuilder().Lathe(Vector3.Zero, Barrel, Round).Build("Barrel"), foot, Quaternion.Identity, new Vector3(size.X * 0.5f, size.Y, size.Z * 0.5f));

    public static Mesh For(Bone bone, Outfit o, HeadGear gear) =>
        ArtLibrary.Get(Invariant($"figure:{bone}:{gear}:{Key(o)}"), () => Make(bone, o, gear).Build("Figure " + bone));

    static MeshBuilder Make(Bone bone, Outfit o, HeadGear gear)
    {
        var b = new MeshBuilder();
        bool soldier = gear is HeadGear.Helmet or HeadGear.HeadWrap;
        switch (bone)
        {
            case Bone.Hips:
                Torso(b.Tint(o.trousers), new(0, -0.1f, 0), new(0.35f, 0.22f, 0.23f));
                if (soldier)
                {
                    // The belt with a pouch on each hip.
                    b.Tint(o.gear).Box(new(0, 0.07f, 0), new(0.37f, 0.06f, 0.25f));
                    b.Box(new(-0.16f, 0.03f, 0.06f), new(0.07f, 0.09f, 0.09f)).Box(new(0.16f, 0.03f, 0.06f), new(0.07f, 0.09f, 0.09f));
                }
                break;
            case Bone.Spine:
                Torso(b.Tint(o.shirt), new(0, -0.01f, 0), new(0.34f, 0.24f, 0.21f));
                break;
            case Bone.Chest:
                Torso(b.Tint(o.shirt), new(0, -0.01f, 0), new(0.43f, 0.34f, 0.25f));
                // Shoulders: rounded caps where the arms hang.
                b.Add(Mesh.Sphere(1f, 6), new(-0.19f, 0.27f, 0), Quaternion.Identity, new(0.075f, 0.07f, 0.08f));
                b.Add(Mesh.Sphere(1f, 6), new(0.19f, 0.27f, 0), Quaternion.Identity, new(0.075f, 0.07f, 0.08f));
                if (soldier)
                {
                    // The vest over the chest, with magazine pouches in front.
                    Torso(b.Tint(o.gear), new(0, 0.02f, 0), new(0.45f, 0.27f, 0.28f));
                    for (int i = -1; i <= 1; i++) b.Box(new(i * 0.09f, 0.08f, 0.145f), new(0.07f, 0.1f, 0.05f));
                }
                break;
            case Bone.Head:
                b.Tint(o.skin).Add(Mesh.Sphere(1f, 8), new(0, 0.12f, 0.005f), Quaternion.Identity, new(0.099f, 0.1155f, 0.11f));
                // A face in profile: nose and chin; the neck under the head.
                b.Box(new(0, 0.11f, 0.108f), new(0.026f, 0.045f, 0.03f));
                b.Add(Mesh.Sphere(1f, 6), new(0, 0.045f, 0.06f), Quaternion.Identity, new(0.05f, 0.035f, 0.04f));
                b.Add(Mesh.Cylinder(0.045f, 0.08f, 6), new(0, 0.0f, 0f));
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

    internal static string Key(Outfit o) =>
        string.Join('/', ArtLibrary.Key(o.shirt), ArtLibrary.Key(o.trousers), ArtLibrary.Key(o.skin), ArtLibrary.Key(o.headgear), ArtLibrary.Key(o.boots), ArtLibrary.Key(o.gear));
}
