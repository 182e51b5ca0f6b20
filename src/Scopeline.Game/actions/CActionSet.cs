using Scopeline.Engine;

namespace Vantorin.CAction;

/// <summary>
/// Runs one tree of actions: a component on a scene object of its own ("Action Set"), stepped by the
/// per-frame, after-per-frame or physics-step call of its update mode. When the main action finishes it
/// calls its delegate (whose owner then calls <see cref="Stop"/>), or, without one, destroys its object.
/// </summary>
public class CActionSet : MonoBehaviour
{
    public delegate void CActionSetDelegate();

    /// <summary>Action time per call in the fixed-step modes, whatever the real frame time or time scale.</summary>
    internal const float FixedStep = 0.02f;

    [NonSerialized] internal CActionSetDelegate? mDelegate;
    [NonSerialized] internal CAction? mMainAction;
    [NonSerialized] internal eActionUpdateMode meUpdateMode = eActionUpdateMode.Frame_FPSDependant;

    [NonSerialized] CAction.internalCallBack? mCompleteHook;
    // A stopped set waits for its end-of-frame destruction; it must not step its action meanwhile.
    [NonSerialized] bool mbStopped;

    public static CActionSet CreateWithMainAction(CAction tAction, CActionSetDelegate? pDelegate, eActionUpdateMode pUpdateMode)
    {
        var set = Make(pUpdateMode);
        set.SetAction(tAction, pDelegate, pUpdateMode);
        return set;
    }

    /// <summary>Creates the set and starts its main action; a tree that ends at once completes inside this call.</summary>
    public static CActionSet CreateAndRunWithMainAction(CAction tAction, CActionSetDelegate? pDelegate, eActionUpdateMode pUpdateMode)
    {
        var set = Make(pUpdateMode);
        set.RunAction(tAction, pDelegate, pUpdateMode);
        return set;
    }

    /// <summary>
    /// A set's mode never changes after it is made, so each set takes only the engine call its mode is
    /// stepped by (per frame, after per frame, or physics step) instead of all three.
    /// </summary>
    static CActionSet Make(eActionUpdateMode pUpdateMode)
    {
        var go = new GameObject("Action Set");
        return pUpdateMode switch
        {
            eActionUpdateMode.PhysicsStep_FPSDependant or eActionUpdateMode.PhysicsStep_FPSIndependant => go.AddComponent<PhysicsStepActionSet>(),
            eActionUpdateMode.LateFrame_FPSDependant or eActionUpdateMode.LateFrame_FPSIndependant => go.AddComponent<LateFrameActionSet>(),
            _ => go.AddComponent<FrameActionSet>(),
        };
    }

    void SetAction(CAction tAction, CActionSetDelegate? pDelegate, eActionUpdateMode pUpdateMode)
    {
        mDelegate = pDelegate;
        mMainAction = tAction;
        tAction.InternalCallBack = mCompleteHook ??= AllAnimationsComplete;
        meUpdateMode = pUpdateMode;
    }

    void RunAction(CAction tAction, CActionSetDelegate? pDelegate, eActionUpdateMode pUpdateMode)
    {
        SetAction(tAction, pDelegate, pUpdateMode);
        tAction.runAction();
    }

    public void Play() => mMainAction?.runAction();

    public void Resume() => mMainAction?.resumeAction();

    public void Pause() => mMainAction?.pauseAction();

    public void Skip() => mMainAction?.skipAction();

    public void setTimeModifier(float pTimeModifier) => mMainAction?.setTimeModifier(pTimeModifier);

    /// <summary>Ends the set without telling anyone: the target keeps the values it last received.</summary>
    public void Stop()
    {
        // Owners may still hold a set that a scene load already ended.
        if (!IsAlive(this)) return;
        mDelegate = null;
        mbStopped = true;
        Destroy(gameObject);
    }

    void AllAnimationsComplete(CAction pAction)
    {
        // The tree may outlive its set (scene unloaded, set stopped) and finish through someone else's skip.
        if (!IsAlive(this)) return;
        if (mDelegate is not null) mDelegate();
        else Destroy(gameObject);
    }

    /// <summary>Called by the hook of the set's mode with that mode's step.</summary>
    internal void Step(float dt)
    {
        // Only the root's state is tested; composites gate their children themselves.
        var main = mMainAction;
        if (mbStopped || main is null || main.State != ActionState.ActionRun) return;
        main.Update(dt);
    }

    protected override void OnDestroy() => mMainAction = null;
}
