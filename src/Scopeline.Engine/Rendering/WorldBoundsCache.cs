namespace Scopeline.Engine;

/// <summary>
/// A mesh's box carried into world space, kept until the mesh, its contents or the object's pose change
/// (culling reads it for every renderer every frame).
/// </summary>
internal struct WorldBoundsCache
{
    Bounds bounds;
    Mesh? mesh;
    int meshVersion, poseVersion;

    /// <summary>The box of <paramref name="m"/> under <paramref name="t"/>; a zero-size box at the object when there is no mesh.</summary>
    public Bounds Get(Mesh? m, Transform t)
    {
        if (m is null) return new Bounds(t.position, default);
        if (!ReferenceEquals(m, mesh) || m.version != meshVersion || t.version != poseVersion)
        {
            bounds = m.bounds.Transformed(t.localToWorldMatrix);
            mesh = m;
            meshVersion = m.version;
            poseVersion = t.version;
        }
        return bounds;
    }
}
