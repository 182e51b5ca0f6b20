/*
 * Reshapes an inner action's progress with a power curve. EaseWith binds the action and the curve
 * choice, runAction starts the timed ease, and Evaluate maps a progress value and hands the result
 * to Chain. OnTimed must have run before an ease-out is evaluated, because it fills mfInverseRate.
 */
namespace Vantorin.CAction;

/// <summary>A power ease whose exponent follows the ease's duration (linear for a 1 s action).</summary>
public class CEaseCubic : CEaseAction
{
    public EaseType meEaseType = EaseType.EaseInOut;
    protected internal float mfInverseRate;

    public static CEaseCubic EaseWith(CAction pAction, EaseType pEaseType)
    {
        var e = new CEaseCubic();
        e.actionWithAction(pAction, pEaseType);
        return e;
    }

    protected void actionWithAction(CAction pAction, EaseType pEaseType)
    {
        BindInner(pAction);
        meEaseType = pEaseType;
    }

    public override void runAction() => StartTimedEase();

    protected override void OnTimed() => mfInverseRate = 1f / mfRate;

    public override float Evaluate(float pValue)
    {
        if (_Duration <= 0f) return 1f;
        float r = mfRate;
        // With a rate of 2, an input of 0.25 gives 0.0625 easing in, 0.5 easing out and 0.125
        // easing in and out.
        float v = meEaseType switch
        {
            EaseType.EaseIn => MathF.Pow(pValue, r),
            EaseType.EaseOut => MathF.Pow(pValue, mfInverseRate),
            EaseType.EaseInOut => pValue <= 0.5f
                ? 0.5f * MathF.Pow(2f * pValue, r)
                : 1f - 0.5f * MathF.Pow(2f - 2f * pValue, r),
            _ => 0f,
        };
        return Chain(v);
    }
}
