using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// A control of a screen canvas: forwards its widget's events to the screen it reports to and takes part in the
/// screen's layout animations through its <see cref="GUIAnimator"/>, when it has one.
/// </summary>
public class GUIItem : MonoBehaviour
{
    public GUIItemsManager? _GUIItemsManager;
    public eGUI_ITEM_TYPE meGUIItemType;

    public virtual void SetEnable(bool pEnable) { }

    public virtual void SetColor(Color pColor) { }

    public virtual Color GetColor() => new(1f, 1f, 1f, 1f);

    public virtual void LoadAnimationStateType(eAnimatedStateType pType)
    {
        var animator = GetComponent<GUIAnimator>();
        if (animator != null) animator.LoadAnimationStateWithType(pType);
    }

    public virtual void SetGUIItemsManager(GUIItemsManager pManager) => _GUIItemsManager = pManager;

    /// <summary>1 when an animation was started (its callback comes once), 0 when none (no animator or no such state).</summary>
    public virtual int AnimateToState(eAnimatedStateType pType, Action? pCallBack, bool pImmediate)
    {
        var animator = GetComponent<GUIAnimator>();
        return animator != null ? animator.AnimateToState(pType, pCallBack, pImmediate) : 0;
    }

    public virtual void SetAnimationStateWithType(eAnimatedStateType pType)
    {
        var animator = GetComponent<GUIAnimator>();
        if (animator != null) animator.SetAnimationStateWithType(pType);
    }
}
