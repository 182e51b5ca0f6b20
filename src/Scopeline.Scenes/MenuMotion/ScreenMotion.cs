using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Vantorin.CAction;

namespace Scopeline.Scenes.MenuMotion;

/// <summary>
/// Builders for screen motion in scene code: the layout states a screen item slides between, and the delayed entry
/// and exit of single menu items. Screens call them on items already placed where they rest once shown.
/// </summary>
public static class ScreenMotion
{
    /// <summary>Fast start, soft landing: for things arriving.</summary>
    public static AnimationCurve EaseOut() => new(new Keyframe(0f, 0f, 2f, 2f), new Keyframe(1f, 1f, 0f, 0f));

    /// <summary>Soft start, fast end: for things leaving.</summary>
    public static AnimationCurve EaseIn() => new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 2f, 2f));

    /// <summary>
    /// Gives <paramref name="item"/> an animator with the states of a screen's entry and exit, for portrait and
    /// landscape alike: its current layout is the entered state; before the entry it waits moved by
    /// <paramref name="enterFrom"/> and, with <paramref name="fade"/>, transparent; after the exit it is moved by
    /// <paramref name="exitTo"/> (and transparent). The item is put in its before-entry state at once.
    /// </summary>
    public static GUIAnimator SlideStates(GUIItem item, Vector3 enterFrom, Vector3 exitTo, float time = 0.5f,
        float enterDelay = 0f, float exitDelay = 0f, bool fade = true)
    {
        var rt = (RectTransform)item.transform;
        var animator = item.GetComponent<GUIAnimator>() ?? item.gameObject.AddComponent<GUIAnimator>();
        var home = rt.anchoredPosition3D;
        var shown = item.GetColor();
        var hidden = fade ? shown.WithAlpha(0f) : shown;
        foreach (var (pre, post, exit) in new[]
        {
            (eAnimatedStateType.PTPreEnter, eAnimatedStateType.PTPostEnter, eAnimatedStateType.PTPostExit),
            (eAnimatedStateType.LSPreEnter, eAnimatedStateType.LSPostEnter, eAnimatedStateType.LSPostExit),
        })
        {
            animator.AddAnimationState(State(pre, rt, home + enterFrom, hidden, EaseOut(), time, 0f));
            animator.AddAnimationState(State(post, rt, home, shown, EaseOut(), time, enterDelay));
            animator.AddAnimationState(State(exit, rt, home + exitTo, hidden, EaseIn(), time, exitDelay));
        }
        animator.LoadAnimationStateWithType(eAnimatedStateType.LSPreEnter);
        return animator;
    }

    static GUIAnimationState State(eAnimatedStateType type, RectTransform rt, Vector3 position, Color color, AnimationCurve curve, float time, float delay) => new()
    {
        _AnimatedStateType = type,
        _Curve = curve,
        _Position = position,
        _Size = rt.sizeDelta,
        _AnchorMin = rt.anchorMin,
        _AnchorMax = rt.anchorMax,
        _Pivot = rt.pivot,
        _Rotation = rt.eulerAngles,
        _Scale = rt.localScale,
        _Color = color,
        _AnimationTime = time,
        _Delay = delay,
    };

    /// <summary>
    /// A menu item's delayed entry: hidden until <paramref name="delay"/> has passed, then it fades in from
    /// transparent to <paramref name="color"/>, grows from <paramref name="startScale"/> to its full size and moves
    /// to <paramref name="end"/> (its local position) with an ease-out. Laid out in canvas units, so the 3:4
    /// screen-shape adaptation is off.
    /// </summary>
    public static MenuItemEntryAnim MenuEntry(GameObject item, Vector3 end, Color color, Vector2 startScale, float delay, float duration = 0.5f)
    {
        var a = item.AddComponent<MenuItemEntryAnim>();
        a._EndPos = end;
        a._StartScale = startScale;
        a._EndScale = Vector2.One;
        a._textColor = color;
        a._InitialStartDelay = delay;
        a._duration = duration;
        a._VisibleOnStart = false;
        a._actionType = EaseActionType.EaseCubic;
        a._easeType = EaseType.EaseOut;
        a._alignCenterAccordingToScreen = false;
        a._adjustSizeAccordingToScreen = false;
        return a;
    }

    /// <summary>
    /// A menu item's delayed exit: after <paramref name="delay"/> it moves to <paramref name="end"/> (its local
    /// position), shrinks to <paramref name="endScale"/> and fades out with an ease-in. Canvas units, no screen-shape
    /// adaptation.
    /// </summary>
    public static MenuItemExitAnim MenuExit(GameObject item, Vector3 end, Vector2 endScale, float delay, float duration = 0.4f)
    {
        var a = item.AddComponent<MenuItemExitAnim>();
        a._EndPos = end;
        a._StartScale = Vector2.One;
        a._EndScale = endScale;
        a._InitialStartDelay = delay;
        a._duration = duration;
        a._actionType = EaseActionType.EaseCubic;
        a._easeType = EaseType.EaseIn;
        a._alignCenterAccordingToScreen = false;
        a._adjustSizeAccordingToScreen = false;
        return a;
    }
}
