using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Scenes.ArtKit;

/// <summary>Small helpers that make the scene objects every builder is made of.</summary>
public static class ArtParts
{
    /// <summary>An empty object under <paramref name="parent"/> (a joint, pivot or group).</summary>
    public static GameObject Node(Transform? parent, string name, Vector3 localPosition, Vector3 localEuler = default)
    {
        var go = new GameObject(name);
        var t = go.transform;
        if (parent is not null) t.SetParent(parent, false);
        t.localPosition = localPosition;
        t.localRotation = Rotation.Euler(localEuler.X, localEuler.Y, localEuler.Z);
        return go;
    }

    /// <summary>Puts a shared mesh and material on an object.</summary>
    public static MeshRenderer Show(GameObject go, Mesh mesh, Material material, bool isStatic = false)
    {
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = material;
        r.isStatic = isStatic;
        return r;
    }

    /// <summary>A visible part: a new object with a shared mesh and material.</summary>
    public static GameObject Part(Transform? parent, string name, Mesh mesh, Material material, Vector3 localPosition,
        Vector3 localEuler = default, bool isStatic = false)
    {
        var go = Node(parent, name, localPosition, localEuler);
        Show(go, mesh, material, isStatic);
        return go;
    }

    /// <summary>Triangles drawn by every mesh renderer at or below <paramref name="root"/>.</summary>
    public static int TriangleCount(GameObject root)
    {
        int sum = 0;
        foreach (var f in root.GetComponentsInChildren<MeshFilter>(true))
            if (f.sharedMesh is { } m) sum += m.triangleCount;
        return sum;
    }
}
