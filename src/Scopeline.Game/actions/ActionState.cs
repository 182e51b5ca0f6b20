namespace Vantorin.CAction;

/// <summary>Running state of an action.</summary>
public enum ActionState
{
    ActionNotRunning = 0,
    ActionRun = 1,
    ActionPause = 2,
}
