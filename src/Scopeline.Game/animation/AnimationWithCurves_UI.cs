/*
 * Animates one property of a canvas element from curves, in a coroutine that Animate picks by
 * name. Start finds the transform and image, records their starting values if asked, and may call
 * Animate; OnDisable stops the coroutine and clears the curve time. Every coroutine waits one
 * frame, then on each frame calls Advance and writes the sampled value. Position, scale and fill
 * are added to the starting value, while rotation, colour and alpha replace it.
 */
using System.Collections;
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Vantorin.CAction;

namespace Scopeline.Game;

/// <summary>
/// Plays keyframed curves onto a canvas element: its position, rotation or scale, or its image's fill amount, colour
/// or alpha. The curve time runs at <see cref="mfSpeed"/> curve seconds per second of frame time.
/// </summary>
public class AnimationWithCurves_UI : ActionScript
{
    public eProperty_UI _ModifyProperty = eProperty_UI.Position;
    public AnimationCurve _Xcurve = new();
    public AnimationCurve _Ycurve = new();
    public AnimationCurve _Zcurve = new();
    public bool _SelfStart = true;
    public bool _ConsiderInialValues = true;
    public Transform? mT_Transform;
    public Vector3 mTargetVector = Vector3.Zero;
    public Color mTargetColor = new(1f, 1f, 1f, 1f);
    public Vector3 mInitialPos = Vector3.Zero;
    public Vector3 mInitialRot = Vector3.Zero;
    public Vector3 mInitialScale = Vector3.Zero;
    public Color mInitialColor = new(1f, 1f, 1f, 1f);
    public float mInitialFillValue;
    public float mInitialAlpha;
    public float mfValue;
    public float mfSpeed;
    public Image? mImage;

    protected override void Start()
    {
        mT_Transform = transform;
        // Has to come before Animate, since the fill, colour and alpha coroutines write through
        // it; without an Image they keep running but change nothing.
        mImage = GetComponent<Image>();
        if (_ConsiderInialValues)
        {
            mInitialPos = mT_Transform.position;
            mInitialRot = mT_Transform.eulerAngles;
            mInitialScale = mT_Transform.localScale;
            if (mImage != null)
            {
                mInitialColor = mImage.color;
                mInitialFillValue = mImage.fillAmount;
                mInitialAlpha = mImage.color.a;
            }
        }
        if (_SelfStart) Animate();
    }

    protected override void OnDisable() => StopAnimating();

    public override void Animate()
    {
        mfValue = 0f;
        string? routine = RoutineName(_ModifyProperty);
        if (routine is null) return;
        // A restart must not overlap the old run: two copies of one coroutine would both call
        // Advance, and the curve would play at double speed.
        StopCoroutine(routine);
        StartCoroutine(routine);
    }

    public override void StopAnimating()
    {
        // Only the coroutine for the current _ModifyProperty is stopped, so change that field
        // after StopAnimating, not while the animation plays.
        string? routine = RoutineName(_ModifyProperty);
        if (routine is not null) StopCoroutine(routine);
        mfValue = 0f;
    }

    static string? RoutineName(eProperty_UI p) => p switch
    {
        eProperty_UI.Position => nameof(StartAnimation_Position),
        eProperty_UI.Rotation => nameof(StartAnimation_Rotation),
        eProperty_UI.Scale => nameof(StartAnimation_Scale),
        eProperty_UI.FillAmount => nameof(StartAnimation_Fill),
        eProperty_UI.color => nameof(StartAnimation_Color),
        eProperty_UI.Alpha => nameof(StartAnimation_Alpha),
        _ => null,
    };

    float Advance()
    {
        // With mfSpeed 2, a frame of 0.02 s moves the curve on by 0.04. At 0, the field's default,
        // curve time stands still and the same sample is written each frame.
        mfValue += Time.deltaTime * mfSpeed;
        return mfValue;
    }

    Vector3 Sample(float t) => new(_Xcurve.Evaluate(t), _Ycurve.Evaluate(t), _Zcurve.Evaluate(t));

    IEnumerator StartAnimation_Position()
    {
        mfValue = 0f;
        yield return null;
        while (true)
        {
            mTargetVector = Sample(Advance());
            mT_Transform!.position = mInitialPos + mTargetVector;
            yield return null;
        }
    }

    IEnumerator StartAnimation_Rotation()
    {
        mfValue = 0f;
        yield return null;
        while (true)
        {
            mTargetVector = Sample(Advance());
            mT_Transform!.eulerAngles = mTargetVector;
            yield return null;
        }
    }

    IEnumerator StartAnimation_Scale()
    {
        mfValue = 0f;
        yield return null;
        while (true)
        {
            mTargetVector = Sample(Advance());
            mT_Transform!.localScale = mInitialScale + mTargetVector;
            yield return null;
        }
    }

    IEnumerator StartAnimation_Fill()
    {
        mfValue = 0f;
        yield return null;
        while (true)
        {
            float t = Advance();
            // Only the X curve counts here. A starting fill of 0.25 and a curve value of 0.5 give
            // 0.75.
            if (mImage != null) mImage.fillAmount = mInitialFillValue + _Xcurve.Evaluate(t);
            yield return null;
        }
    }

    IEnumerator StartAnimation_Color()
    {
        mfValue = 0f;
        yield return null;
        while (true)
        {
            float t = Advance();
            // The curves supply red, green and blue; alpha is the recorded starting one, or by
            // default 1 if starting values were not recorded.
            mTargetColor = new Color(_Xcurve.Evaluate(t), _Ycurve.Evaluate(t), _Zcurve.Evaluate(t), mInitialColor.a);
            if (mImage != null) mImage.color = mTargetColor;
            yield return null;
        }
    }

    IEnumerator StartAnimation_Alpha()
    {
        mfValue = 0f;
        yield return null;
        while (true)
        {
            float t = Advance();
            if (mImage != null)
            {
                // The image's present colour is read again each frame, so colour changes made
                // elsewhere during the fade survive and only alpha is overwritten, from the X
                // curve.
                var c = mImage.color;
                mTargetColor = new Color(c.r, c.g, c.b, _Xcurve.Evaluate(t));
                mImage.color = mTargetColor;
            }
            yield return null;
        }
    }
}
