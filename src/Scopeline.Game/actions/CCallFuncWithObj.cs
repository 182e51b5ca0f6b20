/*
 * Invokes a callback with one stored object, which may be null, and completes within the same
 * runAction call, without entering the running state or waiting for an Update.
 */
using Scopeline.Engine;

namespace Vantorin.CAction;

/// <summary>Calls a function with a scene object and finishes at once.</summary>
public class CCallFuncWithObj : CAction
{
    public delegate void CallBack(GameObject? obj);

    protected internal CallBack? animationCompleteCallBack;
    protected internal GameObject? mCallBackSceneObject;

    public static CCallFuncWithObj CallBackWith(CallBack? pCompletionCallBack, GameObject? pSceneObject)
    {
        var c = new CCallFuncWithObj();
        c.actionWithCallBack(pCompletionCallBack, pSceneObject);
        return c;
    }

    protected void actionWithCallBack(CallBack? pCompletionCallBack, GameObject? pSceneObject)
    {
        // Replaces the base default of 1 second, so code that reads the duration sees an action
        // that takes no time.
        _Duration = 0f;
        mfCompletion = 0f;
        animationCompleteCallBack = pCompletionCallBack;
        mCallBackSceneObject = pSceneObject;
    }

    public override void runAction()
    {
        animationCompleteCallBack?.Invoke(mCallBackSceneObject);
        OnActionComplete();
    }

    /// <summary>
    /// Skipping still invokes the callback, then completes.
    /// </summary>
    public override void skipAction() => runAction();
}
