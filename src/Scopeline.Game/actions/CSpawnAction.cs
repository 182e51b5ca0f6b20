/*
 * Groups actions so that they run at the same time and end as one. The factories hook each child's
 * callback to the group and take the longest child duration as the group's own. After runAction
 * has started the children, Update passes them the same time step, and each completion reaching
 * OnInternalCallBack raises a counter until the group completes.
 */
namespace Vantorin.CAction;

/// <summary>Runs its children side by side, each with the full step; finishes after as many completions as children.</summary>
public class CSpawnAction : CAction
{
    protected internal CAction[] marrActions = [];
    /// <summary>Number of children finished.</summary>
    protected internal int miActionIndex;
    protected internal int miActionCount;

    public static CSpawnAction SpawnWithActions(params CAction[] actions)
    {
        var s = new CSpawnAction();
        s.actionWithActions(actions);
        return s;
    }

    public static CSpawnAction SpawnWithActions(List<CAction> pActionList) => SpawnWithActions(pActionList.ToArray());

    protected void actionWithActions(CAction[] actions)
    {
        marrActions = actions;
        miActionCount = actions.Length;
        // Children of 1, 3 and 2 seconds give the group 3.
        float longest = actions.Length == 0 ? 0f : actions[0]._Duration;
        for (int i = 0; i < actions.Length; i++)
        {
            // This overwrites the child's callback, so an action can report to only one group at a
            // time.
            actions[i].InternalCallBack = OwnHook;
            if (actions[i]._Duration > longest) longest = actions[i]._Duration;
        }
        _Duration = longest;
        mfRate = 1f / longest;
    }

    public override void runAction()
    {
        // An empty group has no child to report back, so counting could never complete it; it
        // completes here at once.
        if (miActionCount == 0 || _Duration == 0f)
        {
            OnActionComplete();
            return;
        }
        mfCompletion = 0f;
        // Reset before the children start, because a child that finishes inside its own runAction
        // is counted immediately.
        miActionIndex = 0;
        meState = ActionState.ActionRun;
        for (int i = 0; i < miActionCount; i++) marrActions[i].runAction();
    }

    public override void Update(float dt)
    {
        if (meState != ActionState.ActionRun) return;
        for (int i = 0; i < miActionCount; i++) marrActions[i].Update(dt);
    }

    protected override void OnInternalCallBack(CAction pAction)
    {
        // Completions are counted, not matched to children.
        miActionIndex++;
        if (miActionIndex == miActionCount) OnActionComplete();
    }

    public override void pauseAction() => ActionGroup.Pause(this, marrActions, miActionCount);

    public override void resumeAction() => ActionGroup.Resume(this, marrActions, miActionCount);

    public override void skipAction()
    {
        for (int i = 0; i < miActionCount; i++) marrActions[i].skipAction();
    }

    public override bool setEase(CEaseAction? pEase) => ActionGroup.SetEase(this, marrActions, miActionCount, pEase);

    public override CAction reverseAction() => SpawnWithActions(ActionGroup.Reversed(marrActions, miActionCount));
}
