using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// Blood left on walls and on the ground by a shot through a figure: where the bullet carries on behind the wound
/// and meets something solid, and on the ground under the spray. The marks are a fixed pool made with the scene
/// (hidden until used, each with its own material so it can fade alone); a new mark takes the oldest one, so
/// shooting makes no garbage. A mark lies on the surface, turned to it, with its splash running the way the bullet
/// went, stays for a while and then fades out.
/// </summary>
public class BloodDecals : MonoBehaviour
{
    /// <summary>How far behind the wound the spray still reaches a wall (scene units).</summary>
    public const float Reach = 4f;
    /// <summary>How far below the spray the ground may lie.</summary>
    public const float GroundReach = 2.5f;
    /// <summary>Height of a mark over its surface; the renderer also draws blended surfaces a little towards the eye.</summary>
    public const float Lift = 0.01f;
    public const float HoldSeconds = 40f;
    public const float FadeSeconds = 10f;

    /// <summary>The pool of marks: unit quads facing their local −Z, hidden until used.</summary>
    public GameObject[] _Marks = [];
    /// <summary>Size of a mark on a wall and on the ground, in scene units.</summary>
    public float _WallSize = 1.3f;
    public float _GroundSize = 1.1f;

    [NonSerialized] float[] ages = [];
    [NonSerialized] float[] opacity = [];
    [NonSerialized] Material?[] materials = [];
    [NonSerialized] int next;
    [NonSerialized] readonly RaycastHit[] hits = new RaycastHit[32];

    /// <summary>Marks in use (placed and not yet faded out).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var m in _Marks) if (m != null && m.activeSelf) n++;
            return n;
        }
    }

    protected override void Awake() => Prepare();

    void Prepare()
    {
        if (ages.Length == _Marks.Length) return;
        ages = new float[_Marks.Length];
        opacity = new float[_Marks.Length];
        materials = new Material?[_Marks.Length];
        for (int i = 0; i < _Marks.Length; i++)
        {
            var r = _Marks[i] != null ? _Marks[i].GetComponent<MeshRenderer>() : null;
            // Each mark fades alone: it needs a material of its own (made here, once).
            if (r != null && r.sharedMaterial != null) r.sharedMaterial = new Material(r.sharedMaterial);
            materials[i] = r?.sharedMaterial;
            opacity[i] = materials[i]?.color.a ?? 1f;
            if (_Marks[i] != null) _Marks[i].SetActive(false);
        }
    }

    /// <summary>
    /// A shot wounded a figure at <paramref name="wound"/>, travelling along <paramref name="direction"/>: blood on the
    /// first solid surface within <see cref="Reach"/> behind, and on the ground under the spray unless that was it.
    /// </summary>
    public void SplashBehind(Vector3 wound, Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-8f) return;
        var dir = Vector3.Normalize(direction);
        bool onGround = false;
        if (NearestSurface(new Ray(wound, dir), Reach, out var behind))
        {
            Place(behind.point, behind.normal, dir, _WallSize);
            onGround = behind.normal.Y > 0.7f;
        }
        if (!onGround && NearestSurface(new Ray(wound + dir * 0.5f, -Vector3.UnitY), GroundReach, out var below))
            Place(below.point, below.normal, dir, _GroundSize);
    }

    /// <summary>Puts the oldest mark at <paramref name="point"/> on a surface facing <paramref name="normal"/>.</summary>
    public void Place(Vector3 point, Vector3 normal, Vector3 along, float size)
    {
        Prepare();
        if (_Marks.Length == 0 || normal.LengthSquared() < 1e-8f) return;
        int i = next;
        next = (next + 1) % _Marks.Length;
        var mark = _Marks[i];
        if (mark == null) return;
        var n = Vector3.Normalize(normal);
        var t = mark.transform;
        t.position = point + n * Lift;
        t.rotation = Facing(n, along);
        float s = size * Scopeline.Engine.Random.Range(0.8f, 1.2f);
        t.localScale = new Vector3(s, s, 1f);
        ages[i] = 0f;
        SetOpacity(i, 1f);
        mark.SetActive(true);
    }

    /// <summary>
    /// The turn of a mark on a surface facing <paramref name="normal"/>: the quad faces its −Z, so its forward goes
    /// into the surface, and its +X (the splash's run) lies along <paramref name="along"/> laid into the surface
    /// (straight at a wall: downwards).
    /// </summary>
    public static Quaternion Facing(Vector3 normal, Vector3 along)
    {
        var n = Vector3.Normalize(normal);
        var run = along - n * Vector3.Dot(along, n);
        if (run.LengthSquared() < 0.04f * Math.Max(along.LengthSquared(), 1e-6f)) run = -Vector3.UnitY - n * Vector3.Dot(-Vector3.UnitY, n);
        if (run.LengthSquared() < 1e-6f) run = Vector3.Cross(n, Vector3.UnitX);
        run = Vector3.Normalize(run);
        return Rotation.LookRotation(-n, Vector3.Cross(-n, run));
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        for (int i = 0; i < _Marks.Length && i < ages.Length; i++)
        {
            var mark = _Marks[i];
            if (mark == null || !mark.activeSelf) continue;
            ages[i] += dt;
            float fade = (ages[i] - HoldSeconds) / FadeSeconds;
            if (fade >= 1f) mark.SetActive(false);
            else if (fade > 0f) SetOpacity(i, 1f - fade);
        }
    }

    void SetOpacity(int i, float k)
    {
        var m = materials[i];
        if (m == null) return;
        var c = m.color;
        m.color = new Color(c.r, c.g, c.b, opacity[i] * k);
    }

    /// <summary>The nearest scenery along the ray: figures (their hit zones and bodies), vehicles and triggers do not take blood.</summary>
    bool NearestSurface(Ray ray, float maxDistance, out RaycastHit nearest)
    {
        nearest = default;
        float best = float.PositiveInfinity;
        int count = Physics.RaycastNonAlloc(ray, hits, maxDistance);
        for (int i = 0; i < count; i++)
        {
            var c = hits[i].collider;
            if (c == null || c.isTrigger || hits[i].distance >= best) continue;
            if (c.GetComponent<HitId>() != null || c.GetComponentInParent<SoldierAnimation>() != null || c.GetComponentInParent<CivilinAnimation>() != null) continue;
            // Metal is vehicles, which drive off: a mark left in the air where one stood would float.
            var surface = c.GetComponentInParent<ShotSurface>();
            if (surface != null && surface._Kind == eSurface.Metal) continue;
            best = hits[i].distance;
            nearest = hits[i];
        }
        Array.Clear(hits, 0, count);
        return best < float.PositiveInfinity;
    }
}
