/*
 * Drives one transform property from three curves, one per axis, in one of three coroutines.
 * OnEnable records the starting pose and, if asked, calls Animate, which picks the coroutine by
 * name; OnDisable stops it. Each frame the coroutine calls AdvanceCurveTime, Sample and the
 * matching Apply method. Apart from Sample these steps are virtual, so a subclass can change the
 * clock or the way values are written and keep the loops.
 */
using System.Collections;
using System.Numerics;
using Scopeline.Engine;
using Vantorin.CAction;

namespace Scopeline.Game;

/// <summary>
/// Plays three keyframed curves onto a transform's position, rotation or scale for as long as it is enabled. The
/// curve time follows the frame time (so it stops while the game is paused); what happens after the last key is
/// the curves' own wrap setting.
/// </summary>
public class AnimationWithCurves : ActionScript
{
    public eProperty _ModifyProperty = eProperty.Position;
    public AnimationCurve _Xcurve = new();
    public AnimationCurve _Ycurve = new();
    public AnimationCurve _Zcurve = new();
    public bool _SelfStart = true;
    public bool _ConsiderInialValues = true;
    public Transform? mT_Transform;
    public Vector3 mTargetVector = Vector3.Zero;
    public Vector3 mTargetRot = Vector3.Zero;
    public Vector3 mInitialPos = Vector3.Zero;
    public Vector3 mInitialRot = Vector3.Zero;
    public Vector3 mInitialScale = Vector3.Zero;
    public float mfValue;

    protected override void OnEnable()
    {
        mT_Transform = transform;
        if (_ConsiderInialValues)
        {
            // Read anew at every enabling, so the base is wherever the transform stands then. When
            // this is skipped the fields keep their values, zero by default, which makes position
            // and scale curves absolute.
            mInitialPos = mT_Transform.position;
            mInitialRot = mT_Transform.localEulerAngles;
            mInitialScale = mT_Transform.localScale;
        }
        if (_SelfStart) Animate();
    }

    protected override void OnDisable() => StopAnimating();

    public override void Animate()
    {
        mfValue = 0f;
        string? routine = RoutineName(_ModifyProperty);
        if (routine is null) return;
        // Stopping first keeps a repeated Animate call from leaving two copies that both advance
        // mfValue.
        StopCoroutine(routine);
        StartCoroutine(routine);
    }

    public override void StopAnimating()
    {
        // The name comes from the current _ModifyProperty, so that field must still hold the value
        // it had at the start for the running coroutine to be stopped.
        string? routine = RoutineName(_ModifyProperty);
        if (routine is not null) StopCoroutine(routine);
        mfValue = 0f;
    }

    static string? RoutineName(eProperty p) => p switch
    {
        eProperty.Position => nameof(StartAnimation_Position),
        eProperty.Rotation => nameof(StartAnimation_Rotation),
        eProperty.Scale => nameof(StartAnimation_Scale),
        _ => null,
    };

    /// <summary>Advances the curve time by one frame and gives the time to sample the curves at.</summary>
    protected virtual float AdvanceCurveTime()
    {
        mfValue += Time.deltaTime * LevelHandler._TimeScale;
        return mfValue;
    }

    protected Vector3 Sample(float t) => new(_Xcurve.Evaluate(t), _Ycurve.Evaluate(t), _Zcurve.Evaluate(t));

    protected virtual void ApplyPosition(Vector3 v)
    {
        mTargetVector = v;
        mT_Transform!.position = mInitialPos + v;
    }

    protected virtual void ApplyRotation(Vector3 v)
    {
        mTargetVector = v;
        // Sampled angles replace the local rotation outright, unlike position and scale, which add
        // to their starting values.
        mT_Transform!.localEulerAngles = v;
    }

    protected virtual void ApplyScale(Vector3 v)
    {
        mTargetVector = v;
        mT_Transform!.localScale = mInitialScale + v;
    }

    IEnumerator StartAnimation_Position()
    {
        mfValue = 0f;
        // Animate itself therefore leaves the transform untouched; the first write comes a frame
        // later.
        yield return null;
        while (true)
        {
            ApplyPosition(Sample(AdvanceCurveTime()));
            yield return null;
        }
    }

    IEnumerator StartAnimation_Rotation()
    {
        mfValue = 0f;
        yield return null;
        while (true)
        {
            ApplyRotation(Sample(AdvanceCurveTime()));
            yield return null;
        }
    }

    IEnumerator StartAnimation_Scale()
    {
        mfValue = 0f;
        yield return null;
        while (true)
        {
            ApplyScale(Sample(AdvanceCurveTime()));
            yield return null;
        }
    }
}
