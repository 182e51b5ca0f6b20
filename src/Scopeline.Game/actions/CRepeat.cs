namespace Vantorin.CAction;

/// <summary>Runs one action a number of times, or for ever when the count is negative.</summary>
public class CRepeat : CAction
{
    protected internal CAction mInnerAction = null!;
    /// <summary>Runs still to go.</summary>
    protected internal int miRepeatCount;
    protected internal int miRepeatCountRequired;

    // An inner action that finishes inside its own start would restart itself recursively, once per run:
    // the restarts are made in a loop instead, and an endless repeat of such an action restarts at most
    // once per step rather than locking the frame.
    bool mbRestarting, mbRestartPending, mbRestartDeferred;

    public static CRepeat Repeat(CAction pAction, int pLoops)
    {
        var r = new CRepeat();
        r.actionWithAction(pAction, pLoops);
        return r;
    }

    protected void actionWithAction(CAction pAction, int pLoops)
    {
        mInnerAction = pAction;
        pAction.InternalCallBack = OwnHook;
        miRepeatCountRequired = pLoops;
    }

    public override void runAction()
    {
        meState = ActionState.ActionRun;
        miRepeatCount = miRepeatCountRequired;
        mbRestartDeferred = false;
        if (miRepeatCount == 0)
        {
            OnActionComplete();
            return;
        }
        mInnerAction.runAction();
    }

    public override void Update(float dt)
    {
        if (mbRestartDeferred && meState == ActionState.ActionRun)
        {
            mbRestartDeferred = false;
            Restart();
            return;
        }
        if (mInnerAction.State == ActionState.ActionRun) mInnerAction.Update(dt);
    }

    protected override void OnInternalCallBack(CAction pAction)
    {
        if (miRepeatCount >= 1) miRepeatCount--;
        if (miRepeatCount == 0)
        {
            OnActionComplete();
            return;
        }
        if (mbRestarting)
        {
            mbRestartPending = true;
            return;
        }
        Restart();
    }

    void Restart()
    {
        mbRestarting = true;
        try
        {
            do
            {
                mbRestartPending = false;
                mInnerAction.runAction();
                if (mbRestartPending && miRepeatCount < 0)
                {
                    mbRestartPending = false;
                    mbRestartDeferred = true;
                }
            } while (mbRestartPending);
        }
        finally { mbRestarting = false; }
    }

    public override void pauseAction()
    {
        meState = ActionState.ActionPause;
        mInnerAction.pauseAction();
    }

    public override void resumeAction()
    {
        meState = ActionState.ActionRun;
        mInnerAction.resumeAction();
    }

    /// <summary>Ends the current run of the inner action; the repeat goes on with the next run or finishes.</summary>
    public override void skipAction() => mInnerAction.skipAction();
}
