using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// The wake of the bullet in the bullet camera: a thin streak of disturbed air from behind the bullet to the
/// bullet, growing to <see cref="_Length"/> as it flies and shown only while the bullet's model is.
/// </summary>
public sealed class BulletTrail : MonoBehaviour
{
    public Transform? _Bullet;
    public GameObject? _Model;
    public LineRenderer? _Line;
    public float _Length = 7f;
    [NonSerialized] Vector3 start;
    [NonSerialized] bool flying;

    /// <summary>Adds the trail to a bullet whose model is <paramref name="model"/>.</summary>
    public static BulletTrail Add(GameObject bullet, GameObject model)
    {
        var go = ArtParts.Node(bullet.transform, "Trail", Vector3.Zero);
        var line = go.AddComponent<LineRenderer>();
        line.positionCount = 2;
        line.useWorldSpace = true;
        line.startWidth = 0.004f;
        line.endWidth = 0.03f;
        line.startColor = new Color(0.9f, 0.92f, 1f, 0f);
        line.endColor = new Color(0.95f, 0.95f, 1f, 0.55f);
        line.sharedMaterial = ArtLibrary.Glow("Bullet trail", Color.white, null);
        line.enabled = false;
        var trail = go.AddComponent<BulletTrail>();
        trail._Bullet = bullet.transform;
        trail._Model = model;
        trail._Line = line;
        return trail;
    }

    protected override void LateUpdate()
    {
        if (_Bullet == null || _Line == null) return;
        bool shown = _Model != null && _Model.activeInHierarchy;
        var head = _Bullet.position;
        if (shown && !flying) start = head;
        flying = shown;
        if (_Line.enabled != shown) _Line.enabled = shown;
        if (!shown) return;
        var back = start - head;
        float travelled = back.Length();
        var tail = travelled > _Length ? head + back * (_Length / travelled) : start;
        _Line.SetPosition(0, tail);
        _Line.SetPosition(1, head);
    }
}
