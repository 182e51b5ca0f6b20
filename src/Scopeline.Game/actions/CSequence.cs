namespace Vantorin.CAction;

/// <summary>Runs its children one after another; a child's finishing step starts the next but gives it no time.</summary>
public class CSequence : CAction
{
    protected internal CAction[] marrActions = [];
    protected internal int miActionIndex;
    protected internal int miActionCount;

    public static CSequence SequenceWithActions(params CAction[] actions)
    {
        var s = new CSequence();
        s.actionWithActions(actions);
        return s;
    }

    public static CSequence SequenceWithActions(List<CAction> pActionList) => SequenceWithActions(pActionList.ToArray());

    protected void actionWithActions(CAction[] actions)
    {
        marrActions = actions;
        miActionCount = actions.Length;
        float total = 0f;
        for (int i = 0; i < actions.Length; i++)
        {
            actions[i].InternalCallBack = OwnHook;
            total += actions[i]._Duration;
        }
        _Duration = total;
    }

    public override void runAction()
    {
        if (miActionCount == 0 || _Duration == 0f)
        {
            OnActionComplete();
            return;
        }
        miActionIndex = 0;
        mfCompletion = 0f;
        meState = ActionState.ActionRun;
        marrActions[0].runAction();
    }

    public override void Update(float dt)
    {
        if (meState != ActionState.ActionRun || miActionIndex < 0 || miActionIndex >= miActionCount) return;
        marrActions[miActionIndex].Update(dt);
    }

    protected override void OnInternalCallBack(CAction pAction)
    {
        miActionIndex++;
        if (miActionIndex < miActionCount) marrActions[miActionIndex].runAction();
        else OnActionComplete();
    }

    public override void pauseAction() => ActionGroup.Pause(this, marrActions, miActionCount);

    public override void resumeAction() => ActionGroup.Resume(this, marrActions, miActionCount);

    public override void skipAction()
    {
        // Each skipped child advances the sequence through its hook, which may start (and finish) later
        // children at once; children the sequence has already passed are not skipped a second time, so
        // the sequence finishes once and call actions run once.
        int first = miActionIndex;
        for (int i = first; i < miActionCount; i++)
        {
            if (i < miActionIndex) continue;
            marrActions[i].skipAction();
        }
    }

    public override bool setEase(CEaseAction? pEase) => ActionGroup.SetEase(this, marrActions, miActionCount, pEase);

    public override CAction reverseAction() => SequenceWithActions(ActionGroup.Reversed(marrActions, miActionCount));
}
