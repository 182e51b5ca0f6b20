namespace Vantorin.CAction;

/// <summary>
/// Base of every timed action: a linear completion from 0 to 1 over <see cref="_Duration"/> seconds,
/// an optional ease that warps it before it reaches the target, and one completion hook for the owner.
/// All timing arithmetic is single precision on purpose: step counts (a 1 s action finishing on its
/// 51st 0.02 s step) depend on it. The "to" actions land on exactly their end value at a completion of 1:
/// start + (end − start) × 1 is not always the end in single precision.
/// </summary>
public class CAction
{
    /// <summary>Completion hook; always bound to one method of the action's owner.</summary>
    public delegate void internalCallBack(CAction pAction);

    protected internal internalCallBack? internalAnimationCallBack;
    public float _Duration = 1f;
    protected internal CEaseAction? mEase;
    protected internal float mfRate = 1f;
    protected internal float mfCompletion;
    protected internal float mfTimeModifier = 1f;
    protected internal float mfDefaultFrameRate = 0.02f;
    protected internal float mfEvaluatedValue;
    protected internal ActionState meState = ActionState.ActionNotRunning;
    protected internal bool mbReverse;

    // Owners bind this into their inner actions' hooks; made once so that starts allocate nothing.
    internalCallBack? mOwnHook;
    bool mbStartPrepared;

    public ActionState State => meState;

    public internalCallBack? InternalCallBack { set => internalAnimationCallBack = value; }

    /// <summary>This action's own <see cref="OnInternalCallBack"/> as a hook, for its inner actions.</summary>
    protected internalCallBack OwnHook => mOwnHook ??= OnInternalCallBack;

    public virtual void Update(float dt)
    {
        if (meState != ActionState.ActionRun) return;
        mfCompletion += mfRate * dt;
        PerformAction();
    }

    /// <summary>Captures what the action starts from (members that interpolate from the target's state).</summary>
    protected virtual void PrepareStart() { }

    /// <summary>
    /// Captures the start state if the action never started: a skip (or an owner's skip) of an action that
    /// never ran must still land on its end value rather than interpolate from an empty start.
    /// </summary>
    internal void EnsureStartPrepared()
    {
        if (!mbStartPrepared) PrepareStartState();
    }

    void PrepareStartState()
    {
        mbStartPrepared = true;
        PrepareStart();
    }

    /// <summary>Prepares the start state, then finishes at once (duration 0 or less) or starts running.</summary>
    public virtual void runAction()
    {
        PrepareStartState();
        if (_Duration <= 0f)
        {
            skipAction();
            return;
        }
        mfCompletion = 0f;
        meState = ActionState.ActionRun;
        mfRate = 1f / _Duration;
    }

    public virtual void pauseAction()
    {
        if (meState == ActionState.ActionRun) meState = ActionState.ActionPause;
    }

    public virtual void resumeAction()
    {
        if (meState == ActionState.ActionPause) meState = ActionState.ActionRun;
    }

    /// <summary>Applies exactly 1 (the ease is not consulted) and finishes, in any state.</summary>
    public virtual void skipAction()
    {
        EnsureStartPrepared();
        setCompletion(1f);
        OnActionComplete();
    }

    /// <summary>Applies an already eased completion to the target; a plain action only takes time.</summary>
    public virtual void setCompletion(float pfCompletion) { }

    public virtual void setTimeModifier(float pfModifier) => mfTimeModifier = pfModifier;

    public virtual CAction reverseAction() => new CAction();

    public virtual bool setEase(CEaseAction? pEase)
    {
        mEase = pEase;
        return true;
    }

    protected virtual void PerformAction()
    {
        float c = mfCompletion;
        if (c >= 0f && c < 1f)
        {
            float e = mEase is null ? c : mEase.Evaluate(c);
            mfEvaluatedValue = e;
            setCompletion(e);
        }
        else if (c >= 1f)
        {
            // Left-over time of the last step is dropped; the ease decides what "the end" applies.
            mfCompletion = 1f;
            float e = mEase is null ? 1f : mEase.Evaluate(1f);
            mfEvaluatedValue = e;
            setCompletion(e);
            OnActionComplete();
        }
    }

    /// <summary>Not running any more, then tells the owner synchronously (it may start the next action).</summary>
    protected virtual void OnActionComplete()
    {
        meState = ActionState.ActionNotRunning;
        internalAnimationCallBack?.Invoke(this);
    }

    protected virtual void OnInternalCallBack(CAction pAction) => OnActionComplete();
}
