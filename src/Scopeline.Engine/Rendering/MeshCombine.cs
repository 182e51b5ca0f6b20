using System.Numerics;

namespace Scopeline.Engine;

/// <summary>One mesh and the matrix that places it, for <see cref="Mesh.CombineMeshes"/>.</summary>
public struct CombineInstance
{
    public Mesh mesh;
    /// <summary>Local to target space (row-vector convention), for instance a renderer's local-to-world matrix.</summary>
    public Matrix4x4 transform;

    public CombineInstance(Mesh mesh, Matrix4x4 transform) { this.mesh = mesh; this.transform = transform; }
}

// Merging meshes into one, for drawing static scenery with few draw calls.
public sealed partial class Mesh
{
    /// <summary>
    /// Replaces this mesh with all the given meshes, each carried through its matrix. Normals follow the
    /// inverse-transpose; a mirroring matrix (negative determinant) reverses that part's triangles so its
    /// front faces stay clockwise. Parts without normals get smooth ones from their triangles. Texture coordinates and colours are kept (white where a part has none,
    /// if any part has colours). The result is not split: a backend with 16-bit indices must keep each
    /// combined set under 65,536 vertices.
    /// </summary>
    public void CombineMeshes(ReadOnlySpan<CombineInstance> parts)
    {
        int vertexTotal = 0, indexTotal = 0;
        bool anyColors = false;
        foreach (var p in parts)
        {
            ArgumentNullException.ThrowIfNull(p.mesh, nameof(parts));
            vertexTotal += p.mesh.vertexData.Length;
            indexTotal += p.mesh.triangleData.Length;
            anyColors |= p.mesh.colorData.Length > 0;
        }
        var pos = new Vector3[vertexTotal];
        var nor = new Vector3[vertexTotal];
        var uvs = new Vector2[vertexTotal];
        var col = anyColors ? new Color[vertexTotal] : [];
        var idx = new int[indexTotal];
        int vBase = 0, iBase = 0;
        foreach (var p in parts)
        {
            var m = p.mesh;
            var mat = p.transform;
            if (!Matrix4x4.Invert(mat, out var inv)) inv = Matrix4x4.Identity;
            var normalMatrix = Matrix4x4.Transpose(inv);
            int n = m.vertexData.Length;
            bool hasNormals = m.normalData.Length == n, hasUv = m.uvData.Length == n, hasColors = m.colorData.Length == n;
            for (int i = 0; i < n; i++)
            {
                pos[vBase + i] = Vector3.Transform(m.vertexData[i], mat);
                if (hasNormals) nor[vBase + i] = Unit(Vector3.TransformNormal(m.normalData[i], normalMatrix));
                if (hasUv) uvs[vBase + i] = m.uvData[i];
                if (anyColors) col[vBase + i] = hasColors ? m.colorData[i] : Color.white;
            }
            bool mirrored = mat.GetDeterminant() < 0f;
            var tris = m.triangleData;
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                idx[iBase + i] = vBase + tris[i];
                idx[iBase + i + 1] = vBase + (mirrored ? tris[i + 2] : tris[i + 1]);
                idx[iBase + i + 2] = vBase + (mirrored ? tris[i + 1] : tris[i + 2]);
            }
            if (!hasNormals) FaceNormalsInto(pos, nor, idx.AsSpan(iBase, tris.Length), vBase, n);
            vBase += n;
            iBase += tris.Length;
        }
        vertexData = pos;
        normalData = nor;
        uvData = uvs;
        colorData = col;
        triangleData = idx;
        RecalculateBoundsCore();
        version++;
    }

    // Smooth normals for one part that came without any, from its already placed triangles.
    static void FaceNormalsInto(Vector3[] pos, Vector3[] nor, ReadOnlySpan<int> tris, int first, int count)
    {
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            int a = tris[i], b = tris[i + 1], c = tris[i + 2];
            var face = FaceNormal(pos[a], pos[b], pos[c]);
            nor[a] += face;
            nor[b] += face;
            nor[c] += face;
        }
        for (int i = first; i < first + count; i++) nor[i] = Unit(nor[i]);
    }
}
