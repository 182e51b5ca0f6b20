namespace Vantorin.CAction;

/// <summary>
/// Wraps one inner action and reshapes its progress: the inner action keeps its own timing, and each
/// completion it computes passes through <see cref="Evaluate"/> before it reaches the target.
/// </summary>
public class CEaseAction : CAction
{
    public EaseType meEasetype;
    protected internal CAction? mInnerAction;
    protected internal float mfInnerActionCompletion;
    protected internal float mfTime;
    protected internal float mfTimeRatio;

    public void setInnerAction(CAction pInnerAction)
    {
        mInnerAction = pInnerAction;
        _Duration = pInnerAction._Duration;
        // The hook is bound only at the start; make it now so that starting allocates nothing.
        _ = OwnHook;
    }

    /// <summary>Stores the inner action, binds its hook to this ease and copies its duration.</summary>
    protected void BindInner(CAction pAction)
    {
        mInnerAction = pAction;
        pAction.InternalCallBack = OwnHook;
        _Duration = pAction._Duration;
    }

    public virtual float Evaluate(float pValue) => 1f;

    /// <summary>Passes a value through the ease this ease itself is under, if any (inner eases apply first).</summary>
    protected float Chain(float v) => mEase is null ? v : mEase.Evaluate(v);

    /// <summary>Starts the ease and its inner action; without an inner action the ease never runs.</summary>
    protected void StartEase(bool pbTimed)
    {
        var inner = mInnerAction;
        if (inner is null) return;
        mfCompletion = 0f;
        mfInnerActionCompletion = 0f;
        if (pbTimed) mfRate = 1f / _Duration;
        OnTimed();
        inner.setEase(this);
        inner.InternalCallBack = OwnHook;
        meState = ActionState.ActionRun;
        inner.runAction();
    }

    /// <summary>Starts the ease on its own clock; with no time to run (duration 0 or less) it finishes at once.</summary>
    protected void StartTimedEase()
    {
        if (_Duration <= 0f)
        {
            skipAction();
            return;
        }
        StartEase(true);
    }

    /// <summary>Called while starting, after the rate was set (the cubic ease derives its exponents here).</summary>
    protected virtual void OnTimed() { }

    public override void Update(float dt)
    {
        if (meState != ActionState.ActionRun) return;
        mInnerAction?.Update(dt);
    }

    public override void setCompletion(float pfCompletion) => mInnerAction?.setCompletion(pfCompletion);

    /// <summary>
    /// Hands exactly 1 to the inner action and finishes; the inner action is not finished through its own path.
    /// An inner action that never started first captures its start state, so that it lands on its end value.
    /// </summary>
    public override void skipAction()
    {
        mInnerAction?.EnsureStartPrepared();
        setCompletion(1f);
        OnActionComplete();
    }

    protected override void OnInternalCallBack(CAction pAction)
    {
        mInnerAction?.setEase(null);
        OnActionComplete();
    }
}
