using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;

namespace Scopeline.Scenes.ArtKit;

/// <summary>
/// A pool of blood that spreads on the ground under a figure once it is dead: made with the figure (hidden),
/// shown and grown over a few seconds when the figure's death flag is set, so nothing is made during play.
/// </summary>
public sealed class BloodPool : MonoBehaviour
{
    public SoldierAnimation? _Soldier;
    public CivilinAnimation? _Civilian;
    /// <summary>The pool (a flat soft disc), hidden until the death.</summary>
    public GameObject? _Pool;
    /// <summary>The joint the pool spreads under (the hips: where the body comes to rest).</summary>
    public Transform? _Under;
    public float _GrowSeconds = 3f;
    public float _Size = 1.6f;
    [NonSerialized] float grown = -1f;
    [NonSerialized] FallSettle? settle;

    /// <summary>Adds a hidden pool to <paramref name="figure"/>, spreading under <paramref name="under"/>.</summary>
    public static BloodPool Add(GameObject figure, Transform under)
    {
        var pool = GroundShadow.Under(figure.transform, Vector2.One, 0.85f, BloodColour, "Blood pool");
        pool.SetActive(false);
        var b = figure.AddComponent<BloodPool>();
        b._Pool = pool;
        b._Under = under;
        b._Soldier = figure.GetComponent<SoldierAnimation>();
        b._Civilian = figure.GetComponent<CivilinAnimation>();
        return b;
    }

    static readonly Color BloodColour = new(0.32f, 0.02f, 0.02f, 1f);

    bool Dead => (_Soldier != null && _Soldier.mbIsDead) || (_Civilian != null && _Civilian.mbIsDead);

    protected override void LateUpdate()
    {
        if (_Pool == null) return;
        if (grown < 0f)
        {
            if (_Soldier == null) _Soldier = GetComponent<SoldierAnimation>();
            if (_Civilian == null) _Civilian = GetComponent<CivilinAnimation>();
            if (!Dead) return;
            grown = 0f;
            _Pool.SetActive(true);
        }
        if (grown >= 1f) return;
        grown = Math.Min(1f, grown + Time.deltaTime / Math.Max(_GrowSeconds, 0.01f));
        // Fast at first, slowing as it soaks in.
        float k = 1f - (1f - grown) * (1f - grown);
        var t = _Pool.transform;
        if (_Under != null)
        {
            var under = transform.InverseTransformPoint(_Under.position);
            // On the surface the body was laid on (a step, a lower floor), else at the feet.
            settle ??= GetComponent<FallSettle>();
            float ground = settle != null && settle.groundUnderHips is float g ? g - transform.position.Y : 0f;
            t.localPosition = new Vector3(under.X, ground + GroundShadow.Lift + 0.01f, under.Z);
        }
        t.localScale = new Vector3(_Size * (0.15f + 0.85f * k), 1f, _Size * (0.15f + 0.85f * k));
    }
}
