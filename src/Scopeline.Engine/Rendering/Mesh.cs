using System.Numerics;

namespace Scopeline.Engine;

/// <summary>
/// Triangle geometry in the object's local space: positions, optional normals, texture coordinates and
/// vertex colours (one per vertex each), and a triangle index list.
/// <para>Winding: seen from the front (the side the surface faces), a triangle's corners run clockwise,
/// so in this left-handed space its outward normal is Cross(b − a, c − a). Every primitive builder follows
/// this; a right-handed drawing backend mirrors z and so must treat clockwise as its back face or flip the
/// index order.</para>
/// <para>Array properties return copies and their setters copy in, so editing a returned array changes
/// nothing until it is assigned back. Each change bumps <see cref="version"/>, which the desktop backend
/// compares to refresh its uploaded copy. A mesh is a shared asset: copying a scene object keeps it.</para>
/// </summary>
public sealed partial class Mesh
{
    Vector3[] vertexData = [];
    Vector3[] normalData = [];
    Vector2[] uvData = [];
    Color[] colorData = [];
    int[] triangleData = [];
    Bounds boundsField;

    public string name = "";

    public Mesh() { }

    public Mesh(string name) => this.name = name;

    /// <summary>Bumped by every change of the geometry or its attributes.</summary>
    public int version { get; private set; }

    public int vertexCount => vertexData.Length;
    public int triangleCount => triangleData.Length / 3;

    /// <summary>
    /// Vertex positions. Setting them recalculates <see cref="bounds"/> and drops attribute arrays whose
    /// length no longer matches; it throws when existing triangles would index past the new vertices
    /// (call <see cref="Clear"/> first to rebuild a mesh with fewer vertices).
    /// </summary>
    public Vector3[] vertices
    {
        get => (Vector3[])vertexData.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            for (int i = 0; i < triangleData.Length; i++)
                if (triangleData[i] >= value.Length)
                    throw new ArgumentException($"the triangles use vertex {triangleData[i]} but only {value.Length} vertices are given; clear the mesh first", nameof(value));
            vertexData = Copy(vertexData, value);
            if (normalData.Length != vertexData.Length) normalData = [];
            if (uvData.Length != vertexData.Length) uvData = [];
            if (colorData.Length != vertexData.Length) colorData = [];
            RecalculateBoundsCore();
            version++;
        }
    }

    /// <summary>Vertex normals, one per vertex, or empty.</summary>
    public Vector3[] normals
    {
        get => (Vector3[])normalData.Clone();
        set { normalData = Copy(normalData, CheckLength(value)); version++; }
    }

    /// <summary>Texture coordinates (0..1 from the bottom-left of the texture), one per vertex, or empty.</summary>
    public Vector2[] uv
    {
        get => (Vector2[])uvData.Clone();
        set { uvData = Copy(uvData, CheckLength(value)); version++; }
    }

    /// <summary>Vertex colours, one per vertex, or empty (drawn as white).</summary>
    public Color[] colors
    {
        get => (Color[])colorData.Clone();
        set { colorData = Copy(colorData, CheckLength(value)); version++; }
    }

    /// <summary>Vertex colours as bytes; converted from and to <see cref="colors"/>.</summary>
    public Color32[] colors32
    {
        get
        {
            var result = new Color32[colorData.Length];
            for (int i = 0; i < result.Length; i++) result[i] = colorData[i];
            return result;
        }
        set
        {
            CheckLength(value);
            if (colorData.Length != value.Length) colorData = new Color[value.Length];
            for (int i = 0; i < value.Length; i++) colorData[i] = value[i];
            version++;
        }
    }

    /// <summary>Vertex indices, three per triangle, clockwise seen from the front.</summary>
    public int[] triangles
    {
        get => (int[])triangleData.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length % 3 != 0) throw new ArgumentException($"{value.Length} indices is not a whole number of triangles", nameof(value));
            for (int i = 0; i < value.Length; i++)
                if ((uint)value[i] >= (uint)vertexData.Length)
                    throw new ArgumentException($"index {value[i]} at {i} is outside the {vertexData.Length} vertices", nameof(value));
            triangleData = Copy(triangleData, value);
            version++;
        }
    }

    /// <summary>The local-space box around the vertices (kept up to date when the vertices are set).</summary>
    public Bounds bounds
    {
        get => boundsField;
        set { boundsField = value; version++; }
    }

    public ReadOnlySpan<Vector3> VertexSpan => vertexData;
    public ReadOnlySpan<Vector3> NormalSpan => normalData;
    public ReadOnlySpan<Vector2> UvSpan => uvData;
    public ReadOnlySpan<Color> ColorSpan => colorData;
    public ReadOnlySpan<int> TriangleSpan => triangleData;

    /// <summary>Removes all geometry and attributes.</summary>
    public void Clear()
    {
        vertexData = [];
        normalData = [];
        uvData = [];
        colorData = [];
        triangleData = [];
        boundsField = default;
        version++;
    }

    public void RecalculateBounds()
    {
        RecalculateBoundsCore();
        version++;
    }

    void RecalculateBoundsCore()
    {
        if (vertexData.Length == 0) { boundsField = default; return; }
        Vector3 lo = vertexData[0], hi = lo;
        for (int i = 1; i < vertexData.Length; i++)
        {
            lo = Vector3.Min(lo, vertexData[i]);
            hi = Vector3.Max(hi, vertexData[i]);
        }
        boundsField = Bounds.FromMinMax(lo, hi);
    }

    /// <summary>Smooth normals from the triangles: each vertex gets the area-weighted sum of its faces' normals.</summary>
    public void RecalculateNormals()
    {
        var n = normalData.Length == vertexData.Length ? normalData : new Vector3[vertexData.Length];
        Array.Clear(n);
        for (int i = 0; i + 2 < triangleData.Length; i += 3)
        {
            int a = triangleData[i], b = triangleData[i + 1], c = triangleData[i + 2];
            var face = FaceNormal(vertexData[a], vertexData[b], vertexData[c]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = Unit(n[i]);
        normalData = n;
        version++;
    }

    // Unlike the general helper this keeps the direction of very small faces (tiny props, far detail).
    static Vector3 Unit(Vector3 v)
    {
        float l = v.Length();
        return l > 0f ? v / l : Vector3.Zero;
    }

    /// <summary>The (unnormalised, area-weighted) front normal of a clockwise-front triangle.</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);

    /// <summary>Sets every vertex colour to one colour.</summary>
    public void SetColors(Color color)
    {
        if (colorData.Length != vertexData.Length) colorData = new Color[vertexData.Length];
        Array.Fill(colorData, color);
        version++;
    }

    /// <summary>Marks the mesh changed without setting data (e.g. after a batch of edits through the setters).</summary>
    public void MarkModified() => version++;

    T[] CheckLength<T>(T[] value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value.Length != 0 && value.Length != vertexData.Length)
            throw new ArgumentException($"{value.Length} entries given for {vertexData.Length} vertices", nameof(value));
        return value;
    }

    // Reuses the stored array when the length is unchanged, so per-frame colour writes make no garbage.
    static T[] Copy<T>(T[] current, T[] value)
    {
        var dst = current.Length == value.Length && current.Length > 0 ? current : new T[value.Length];
        value.CopyTo(dst, 0);
        return dst;
    }

    public override string ToString() => $"{name} ({vertexData.Length} vertices, {triangleData.Length / 3} triangles)";
}
