// Minimal for now: the members the screen canvas and its items call; the full per-item animator comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Moves one GUI item between its named layout states.</summary>
public class GUIAnimator : MonoBehaviour
{
    /// <summary>Starts an animation to <paramref name="pType"/>; 1 when one was started (its callback comes once), else 0.</summary>
    public virtual int AnimateToState(eAnimatedStateType pType, Action? pCallBack, bool pImmediate) => 0;

    /// <summary>Applies a state at once, without animation.</summary>
    public virtual void LoadAnimationStateType(eAnimatedStateType pType) { }

    /// <summary>Records the item's current layout as <paramref name="pType"/>.</summary>
    public virtual void SetAnimationStateWithType(eAnimatedStateType pType) { }
}
