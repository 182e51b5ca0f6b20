using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The HUD's hit marker: on a hit it spins and pulses along two curves for one run.</summary>
public class TargetEffect : MonoBehaviour
{
    /// <summary>Roll in degrees at a curve value of 1.</summary>
    public const float RollScale = 50f;

    public AnimationCurve? _AniCureZ;
    public AnimationCurve? _AniCureScale;
    public GameHandler? _Handler;
    public GameObject? _Base;
    public float mfSpeed = 1f;
    public Vector3 mvInitScale;
    public float mfTime;
    public bool mbIsAnimating;

    protected override void Awake()
    {
        if (_Handler == null) _Handler = GameHandler.Find();
    }

    protected override void Start()
    {
        if (_Handler == null) _Handler = GameHandler.Find();
        mvInitScale = transform.localScale;
        // At rest the marker keeps the pose its run ends on (with a scale curve that ends at 0: out of sight).
        mfTime = 1f;
        Pose();
    }

    /// <summary>Starts (true) or stops the marker run; nothing while the marker's parent is hidden.</summary>
    public void SetTargetEffect(bool state)
    {
        if (_Base == null || !_Base.activeInHierarchy) return;
        mbIsAnimating = state;
        mfTime = 0f;
    }

    protected override void Update()
    {
        if (!mbIsAnimating) return;
        mfTime += mfSpeed * Time.deltaTime;
        if (mfTime >= 1f)
        {
            mfTime = 1f;
            mbIsAnimating = false;
        }
        Pose();
    }

    void Pose()
    {
        var e = transform.localEulerAngles;
        float roll = _AniCureZ != null ? _AniCureZ.Evaluate(mfTime) * RollScale : e.Z;
        transform.localEulerAngles = new Vector3(e.X, e.Y, roll);
        if (_AniCureScale != null) transform.localScale = mvInitScale * _AniCureScale.Evaluate(mfTime);
    }
}
