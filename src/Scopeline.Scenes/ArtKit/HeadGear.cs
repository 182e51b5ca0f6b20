using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Scenes.ArtKit;

/// <summary>What a figure wears on its head.</summary>
public enum HeadGear { None, Hair, Helmet, HeadWrap }

internal static class HeadGearBuilder
{
    /// <summary>Adds the headgear to the head's mesh (head joint space).</summary>
    public static void Put(MeshBuilder b, HeadGear gear, Outfit o)
    {
        var ball = Mesh.Sphere(1f, 8);
        b.Tint(o.headgear);
        switch (gear)
        {
            case HeadGear.Helmet:
                b.Add(ball, new Vector3(0, 0.15f, 0f), Quaternion.Identity, new Vector3(0.135f, 0.084f, 0.146f));
                // The rim that flares out over the brow and the neck, and the chin strap.
                b.Lathe(new Vector3(0, 0.13f, -0.005f), [new(0.13f, 0.02f), new(0.155f, 0f), new(0.15f, -0.01f), new(0.12f, 0.01f)], 12);
                b.Box(new Vector3(-0.095f, 0.07f, 0.02f), new Vector3(0.012f, 0.11f, 0.02f)).Box(new Vector3(0.095f, 0.07f, 0.02f), new Vector3(0.012f, 0.11f, 0.02f));
                break;
            case HeadGear.HeadWrap:
                // A wrap over the head and round the face, leaving the eyes' band open.
                b.Add(ball, new Vector3(0, 0.17f, -0.01f), Quaternion.Identity, new Vector3(0.114f, 0.084f, 0.122f));
                b.Box(new Vector3(0, 0.06f, 0.03f), new Vector3(0.2f, 0.09f, 0.16f));
                break;
            case HeadGear.Hair:
                b.Add(ball, new Vector3(0, 0.185f, -0.03f), Quaternion.Identity, new Vector3(0.112f, 0.069f, 0.112f));
                break;
        }
    }
}
