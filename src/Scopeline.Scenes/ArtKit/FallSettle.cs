using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// Lays a falling figure on what is actually under it. The death clips fall onto a flat floor at the feet; this
/// looks down at points along the body, from the legs through the hips to the head, as the body goes down, and
/// lifts, lowers or tilts the body onto the surfaces it finds (a roof, a street, the steps of a stair); where the
/// clip would throw the body over an edge (a roof's, a platform's) it draws the body back until it lies on the
/// surface it stood on. Surfaces are the scene's colliders, not the figures' hit zones; a surface more than a step
/// above or below the feet (more up a stair, farther from the feet) is not the one the figure stood on and is not
/// used, and a figure whose floor is not a collider keeps the floor at its feet. Once the body has settled the
/// correction is kept and nothing more is cast.
/// </summary>
public sealed class FallSettle : MonoBehaviour
{
    /// <summary>How far above and below the feet a surface still counts as the one the figure fell on.</summary>
    public const float StepUp = 0.45f, StepDown = 0.7f;
    /// <summary>Seconds after the death over which the correction comes in (the body is still upright at first).</summary>
    public const float EaseIn = 0.6f;
    /// <summary>Seconds after the death when the body lies still and the correction is fixed.</summary>
    public const float SettleAfter = 2.6f;
    const float MaxTilt = 40f, PullStep = 0.15f, MaxPull = 1.8f;
    /// <summary>How much higher a surface may be per metre away from the feet (a steep stair's rise).</summary>
    const float StairRise = 0.7f;
    /// <summary>How near the feet the surface under them must be to be the one he stood on.</summary>
    const float StandingTolerance = 0.1f;

    public SoldierAnimation? _Soldier;
    public CivilinAnimation? _Civilian;
    public Transform? _Hips, _Head;

    [NonSerialized] float sinceDeath = -1f;
    [NonSerialized] bool settled;
    [NonSerialized] Vector3 shiftLocal;
    [NonSerialized] Quaternion tiltLocal = Quaternion.Identity;
    [NonSerialized] Vector3 shiftWorld;
    [NonSerialized] Quaternion tiltWorld = Quaternion.Identity;
    [NonSerialized] int measured;
    const int MeasureEvery = 3;

    /// <summary>The height of the surface under the hips (world), once the body is falling; the blood pool spreads on it.</summary>
    public float? groundUnderHips { get; private set; }

    static readonly RaycastHit[] hits = new RaycastHit[16];

    /// <summary>Adds the settling to a figure's root; the soldier's or civilian's pose component is found on the first frame.</summary>
    internal static FallSettle Add(GameObject figure, Transform hips, Transform head)
    {
        var s = figure.AddComponent<FallSettle>();
        s._Hips = hips;
        s._Head = head;
        return s;
    }

    protected override void Start()
    {
        if (_Soldier == null) _Soldier = GetComponent<SoldierAnimation>();
        if (_Civilian == null) _Civilian = GetComponent<CivilinAnimation>();
        // Nothing here ever dies: no need to look each frame.
        if (_Soldier == null && _Civilian == null) enabled = false;
    }

    bool Dead => (_Soldier != null && _Soldier.mbIsDead) || (_Civilian != null && _Civilian.mbIsDead);

    protected override void LateUpdate()
    {
        if (_Hips == null || _Head == null) return;
        if (sinceDeath < 0f)
        {
            if (!Dead) return;
            // A driver slumps in his seat: the seat holds him.
            if (_Soldier != null && _Soldier._CurrentState == EnemiesState.DeadOnDriving) { enabled = false; return; }
            sinceDeath = 0f;
        }
        else sinceDeath += Time.deltaTime;
        if (!settled)
        {
            // The body moves little between frames: looking every third frame is enough as the correction eases in.
            if (measured++ % MeasureEvery == 0) Measure(out shiftWorld, out tiltWorld);
            float w = Math.Clamp(sinceDeath / EaseIn, 0f, 1f);
            var root = transform.rotation;
            var inverse = Quaternion.Inverse(root);
            shiftLocal = Vector3.Transform(shiftWorld * w, inverse);
            tiltLocal = inverse * Quaternion.Slerp(Quaternion.Identity, tiltWorld, w) * root;
            if (sinceDeath >= SettleAfter)
            {
                // The last look at the body as it lies.
                Measure(out shiftWorld, out tiltWorld);
                shiftLocal = Vector3.Transform(shiftWorld, inverse);
                tiltLocal = inverse * tiltWorld * root;
                settled = true;
            }
        }
        _Hips.localPosition += shiftLocal;
        _Hips.localRotation = Quaternion.Normalize(tiltLocal * _Hips.localRotation);
    }

    /// <summary>The move (world) and the turn about the hips that lay the animated body on the surfaces under it.</summary>
    void Measure(out Vector3 shift, out Quaternion tilt)
    {
        shift = Vector3.Zero;
        tilt = Quaternion.Identity;
        float feet = transform.position.Y;
        groundUnderHips = feet;
        // What he stood on must be among the colliders (a platform drawn without one is not): else the
        // colliders around say nothing about where he lies, and he keeps the floor at his feet.
        if (!Ground(transform.position, feet, StandingTolerance, out float stood) || MathF.Abs(stood - feet) > StandingTolerance) return;
        var hips = _Hips!.position;
        var head = _Head!.position;
        // Along the body, from the legs' side through the hips to the head.
        var along = Flat(head - hips);
        float headAt = along.Length();
        var axis = headAt > 0.3f ? along / headAt : Vector3.Zero;
        int count = 0;
        foreach (float at in Stations) if (axis != Vector3.Zero || at == 0f) offsets[count++] = at;
        if (axis != Vector3.Zero) offsets[count++] = headAt;
        // Back towards where he stood, from the far end of the body.
        var back = transform.position - (Flat(head - transform.position).LengthSquared() > Flat(hips - transform.position).LengthSquared() ? head : hips);
        back.Y = 0f;
        float reach = back.Length();
        var dir = reach > 1e-4f ? back / reach : Vector3.Zero;
        float pull = -1f;
        for (float k = 0f; k <= MathF.Min(MaxPull, reach + PullStep) + 1e-4f; k += PullStep)
        {
            bool all = true;
            for (int i = 0; i < count && all; i++)
            {
                var p = hips + dir * k + axis * offsets[i];
                // Farther from the feet the surface may rise more (up a stair), not more than a stair rises.
                float rise = StepUp + StairRise * Flat(p - transform.position).Length();
                all = Ground(p, feet, rise, out heights[i]);
            }
            if (all) { pull = k; break; }
        }
        // Nothing the figure stood on reaches under the body: it keeps the floor at its feet.
        if (pull < 0f) return;
        FitOnTop(count, out float floor, out float slope);
        for (int i = 0; i < count; i++) if (offsets[i] == 0f) groundUnderHips = heights[i];
        shift = dir * pull + new Vector3(0f, floor - feet, 0f);
        if (axis == Vector3.Zero || MathF.Abs(slope) < 1e-4f) return;
        // Tilt along the body so it follows the surface's rise or fall (stairs, a kerb, a slope).
        float angle = MathF.Atan(slope);
        var to = Vector3.Normalize(axis * MathF.Cos(angle) + Vector3.UnitY * MathF.Sin(angle));
        tilt = Quaternion.Normalize(new Quaternion(Vector3.Cross(axis, to), 1f + Vector3.Dot(axis, to)));
    }

    // Where along the body the surface is looked for (metres from the hips; the head's place is added).
    static readonly float[] Stations = [-0.6f, -0.3f, -0.15f, 0f, 0.15f, 0.35f];
    static readonly float[] offsets = new float[8], heights = new float[8];

    /// <summary>
    /// The lowest line over every sampled surface point (the one the body rests on, touching the highest supports),
    /// as its height at the hips and its slope, the slope no steeper than the body may lie.
    /// </summary>
    static void FitOnTop(int count, out float floor, out float slope)
    {
        float highest = float.NegativeInfinity;
        for (int i = 0; i < count; i++) highest = MathF.Max(highest, heights[i]);
        floor = highest;
        slope = 0f;
        float maxSlope = MathF.Tan(MaxTilt * Mathf.Deg2Rad);
        for (int i = 0; i < count; i++)
            for (int j = 0; j < count; j++)
            {
                if (offsets[i] > 0f || offsets[j] < 0f || offsets[j] - offsets[i] < 0.1f) continue;
                float b = (heights[j] - heights[i]) / (offsets[j] - offsets[i]);
                if (MathF.Abs(b) > maxSlope) continue;
                float a = heights[i] - b * offsets[i];
                if (a >= floor) continue;
                bool over = true;
                for (int k = 0; k < count && over; k++) over = a + b * offsets[k] >= heights[k] - 1e-4f;
                if (over) { floor = a; slope = b; }
            }
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>The highest surface under <paramref name="at"/> from <paramref name="up"/> above the feet to a step below them; false over a drop.</summary>
    static bool Ground(Vector3 at, float feet, float up, out float height)
    {
        height = feet;
        var ray = new Ray(new Vector3(at.X, feet + up, at.Z), -Vector3.UnitY);
        int n = Physics.RaycastNonAlloc(ray, hits, up + StepDown);
        bool any = false;
        float best = float.NegativeInfinity;
        for (int i = 0; i < n; i++)
        {
            var c = hits[i].collider;
            if (c == null || c.gameObject.tag == Figures.HitTag) continue;
            if (hits[i].point.Y > best) { best = hits[i].point.Y; any = true; }
        }
        Array.Clear(hits, 0, n);
        if (any) height = best;
        return any;
    }
}
