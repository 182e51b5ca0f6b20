namespace Vantorin.CAction;

/// <summary>Passes the completion through unchanged (it still chains into an outer ease).</summary>
public class CEaseNone : CEaseAction
{
    public static CEaseNone EaseWith(CAction pAction)
    {
        var e = new CEaseNone();
        e.setInnerAction(pAction);
        return e;
    }

    public override void runAction() => StartEase(false);

    public override float Evaluate(float pValue) => Chain(pValue);
}
