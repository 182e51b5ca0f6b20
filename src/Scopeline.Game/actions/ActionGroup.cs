namespace Vantorin.CAction;

/// <summary>What a sequence and a spawn do alike to all their children: pausing, resuming, easing, reversing.</summary>
internal static class ActionGroup
{
    public static void Pause(CAction group, CAction[] children, int count)
    {
        group.meState = ActionState.ActionPause;
        for (int i = 0; i < count; i++) children[i].pauseAction();
    }

    public static void Resume(CAction group, CAction[] children, int count)
    {
        group.meState = ActionState.ActionRun;
        for (int i = 0; i < count; i++) children[i].resumeAction();
    }

    /// <summary>The ease goes to the group and to every child.</summary>
    public static bool SetEase(CAction group, CAction[] children, int count, CEaseAction? ease)
    {
        group.mEase = ease;
        for (int i = 0; i < count; i++) children[i].setEase(ease);
        return true;
    }

    /// <summary>Each child's reverse, last child first.</summary>
    public static CAction[] Reversed(CAction[] children, int count)
    {
        var reversed = new CAction[count];
        for (int i = 0; i < count; i++) reversed[i] = children[count - 1 - i].reverseAction();
        return reversed;
    }
}
