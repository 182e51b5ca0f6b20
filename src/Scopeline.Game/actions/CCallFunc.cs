namespace Vantorin.CAction;

/// <summary>Calls a function and finishes at once; in a sequence the function runs before the next child starts.</summary>
public class CCallFunc : CAction
{
    public delegate void CallBack();

    protected internal CallBack? animationCompleteCallBack;

    public static CCallFunc CallBackWith(CallBack? pCompletionCallBack)
    {
        var c = new CCallFunc();
        c.actionWithCallBack(pCompletionCallBack);
        return c;
    }

    protected void actionWithCallBack(CallBack? pCompletionCallBack) => animationCompleteCallBack = pCompletionCallBack;

    public override void runAction()
    {
        animationCompleteCallBack?.Invoke();
        OnActionComplete();
    }

    public override void skipAction() => runAction();
}
