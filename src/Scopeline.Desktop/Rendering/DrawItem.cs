using System.Numerics;
using RlTexture = Raylib_cs.Texture2D;

namespace Scopeline.Desktop;

/// <summary>One mesh draw of a camera pass. Opaque items sort by what they share so runs can be instanced.</summary>
public struct DrawItem
{
    public GpuMesh mesh;
    public RlTexture texture;
    public uint color;
    public bool unlit;
    /// <summary>Model matrix in the drawing library's layout.</summary>
    public Matrix4x4 modelGl;
    /// <summary>Squared distance from the eye (transparent items draw far to near).</summary>
    public float distance;

    public readonly bool SameBatch(in DrawItem o)
        => ReferenceEquals(mesh, o.mesh) && texture.Id == o.texture.Id && color == o.color && unlit == o.unlit;
}

/// <summary>
/// Orders opaque items by mesh, texture, colour and shading, transparent ones far to near. The comparisons are
/// cached delegates: sorting with an IComparer would make a new delegate on every sort.
/// </summary>
static class DrawItemOrder
{
    public static readonly Comparison<DrawItem> Opaque = CompareLook;
    public static readonly Comparison<DrawItem> BackToFront = static (a, b) => b.distance.CompareTo(a.distance);

    static int CompareLook(DrawItem a, DrawItem b)
    {
        int c = a.mesh.Id.CompareTo(b.mesh.Id);
        if (c != 0) return c;
        c = a.texture.Id.CompareTo(b.texture.Id);
        if (c != 0) return c;
        c = a.color.CompareTo(b.color);
        if (c != 0) return c;
        return a.unlit.CompareTo(b.unlit);
    }
}
