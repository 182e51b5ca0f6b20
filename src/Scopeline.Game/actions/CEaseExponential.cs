/*
 * Bends an inner action's progress along powers of two. EaseWith binds the action and curve
 * choice, runAction starts the timed ease, and Evaluate sends the shaped value on through Chain.
 */
namespace Vantorin.CAction;

/// <summary>An exponential ease; note it does not reach exactly 0 or 1 at every end (ease-in stops at 0.999).</summary>
public class CEaseExponential : CEaseAction
{
    public EaseType meEaseType = EaseType.EaseInOut;

    public static CEaseExponential EaseWith(CAction pAction, EaseType pEaseType)
    {
        var e = new CEaseExponential();
        e.actionWithAction(pAction, pEaseType);
        return e;
    }

    protected void actionWithAction(CAction pAction, EaseType pEaseType)
    {
        BindInner(pAction);
        meEaseType = pEaseType;
    }

    public override void runAction() => StartTimedEase();

    public override float Evaluate(float pValue)
    {
        // A zero or negative duration counts as finished at once and does not go through Chain.
        if (_Duration <= 0f) return 1f;
        float p = pValue;
        // Easing in and out gives about 0.0005 at 0, exactly 0.5 in the middle and about 0.9995 at
        // 1.
        float v = meEaseType switch
        {
            EaseType.EaseIn => p == 0f ? 0f : MathF.Pow(2f, 10f * (p - 1f)) - 0.001f,
            EaseType.EaseOut => p == 1f ? 1f : 1f - MathF.Pow(2f, -10f * p),
            EaseType.EaseInOut => 2f * p <= 1f
                ? 0.5f * MathF.Pow(2f, 10f * (2f * p - 1f))
                : 0.5f * (2f - MathF.Pow(2f, -10f * (2f * p - 1f))),
            _ => 0f,
        };
        return Chain(v);
    }
}
