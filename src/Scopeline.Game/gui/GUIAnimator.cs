using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Vantorin.CAction;

namespace Scopeline.Game;

/// <summary>
/// Gives one GUI item a set of named layout snapshots and moves it between them: one tween per property that differs
/// from the current layout, run together on the action framework at a fixed step per frame (so screens also animate
/// while the game is paused), and one completion report at the end.
/// </summary>
public class GUIAnimator : MonoBehaviour
{
    /// <summary>A property gets a tween only when it differs from the current value by at least this squared distance.</summary>
    public const float MinSquaredDifference = 0.001f;

    /// <summary>The delay used instead of the state's own when the caller asks for an immediate layout.</summary>
    public const float ImmediateDelay = 0.01f;

    public List<GUIAnimationState> _GUIAnimationState = new();
    public RectTransform? mRectTransform;
    public GUIItem? mItem;
    public Action? mOnAnimationComplete;
    public GUIAnimationState? mTargetAnimationState;
    public CActionSet? mActionSet;
    public eAnimatedStateType _EditorCurrentAnimationState;
    public bool _EditorStateExisting;

    [NonSerialized] CActionSet.CActionSetDelegate? mOnComplete;
    // The tweens of the last start (tests read how many were needed).
    [NonSerialized] internal readonly List<CAction> mTweens = new(7);
    // Set while the action set is being made: a tree that ends inside that call must not report before the caller
    // has counted the animation it was just promised.
    [NonSerialized] bool mbStarting;
    [NonSerialized] bool mbEndedWhileStarting;

    protected override void Awake() => Take();

    void Take()
    {
        mRectTransform = transform as RectTransform;
        mItem = GetComponent<GUIItem>();
    }

    /// <summary>
    /// Starts the animation to the last state of <paramref name="pType"/>: 1 when one was started (the callback then
    /// comes exactly once, never inside this call), 0 when the item has no such state (no callback will come).
    /// A running animation is stopped where it is, without its callback.
    /// </summary>
    public virtual int AnimateToState(eAnimatedStateType pType, Action? pActionComplete, bool pbImmediate)
    {
        StopAllActions();
        mOnAnimationComplete = pActionComplete;
        var state = GetAnimationStateWithType(pType);
        if (state == null) return 0;
        if (mRectTransform == null) Take();
        mTargetAnimationState = state;

        var rt = mRectTransform;
        mTweens.Clear();
        float time = state._AnimationTime;
        if (rt != null)
        {
            if (Differs(rt.anchoredPosition3D, state._Position)) mTweens.Add(CRTMoveTo.MoveTo(rt, state._Position, time));
            if (Differs(rt.sizeDelta, state._Size)) mTweens.Add(CRTChangeSizeTo.ChangeSizeTo(rt, state._Size, time));
            if (Differs(rt.anchorMin, state._AnchorMin) || Differs(rt.anchorMax, state._AnchorMax))
                mTweens.Add(CRTAnchorTo.ChangeAnchorTo(rt, state._AnchorMin, state._AnchorMax, time));
            if (Differs(rt.pivot, state._Pivot)) mTweens.Add(CRTPivotTo.ChangePivotTo(rt, state._Pivot, time));
            if (Differs(rt.eulerAngles, state._Rotation)) mTweens.Add(CRTRotateTo.Rotate(rt, state._Rotation, time));
            if (Differs(rt.localScale, state._Scale)) mTweens.Add(CRTScaleTo.ScaleTo(rt, state._Scale, time));
        }
        if (mItem != null && Differs(mItem.GetColor(), state._Color)) mTweens.Add(CUIChageColorTo.ChangeColorTo(mItem, state._Color, time));

        var together = CEaseWRTCurve.EaseWith(CSpawnAction.SpawnWithActions(mTweens.ToArray()), state._Curve);
        var root = CSequence.SequenceWithActions(CDelayTime.Delay(pbImmediate ? ImmediateDelay : state._Delay), together);

        mbStarting = true;
        mbEndedWhileStarting = false;
        mActionSet = CActionSet.CreateAndRunWithMainAction(root, mOnComplete ??= OnAnimationsComplete, eActionUpdateMode.Frame_FPSIndependant);
        mbStarting = false;
        if (mbEndedWhileStarting)
        {
            // Nothing to wait for (no delay, nothing to change): report on the next frame instead.
            mActionSet.Stop();
            mActionSet = null;
            Invoke(nameof(ReportLateCompletion), 0f);
        }
        return 1;
    }

    /// <summary>Stops the running animation where it is, without its callback.</summary>
    public void StopAllActions()
    {
        CancelInvoke(nameof(ReportLateCompletion));
        if (mActionSet == null) return;
        mActionSet.Stop();
        mActionSet = null;
    }

    void OnAnimationsComplete()
    {
        if (mbStarting)
        {
            mbEndedWhileStarting = true;
            return;
        }
        var callback = mOnAnimationComplete;
        callback?.Invoke();
        if (mActionSet != null) mActionSet.Stop();
        mActionSet = null;
    }

    void ReportLateCompletion() => mOnAnimationComplete?.Invoke();

    /// <summary>The last state of <paramref name="pType"/> in the list, or none.</summary>
    public GUIAnimationState? GetAnimationStateWithType(eAnimatedStateType pType)
    {
        for (int i = _GUIAnimationState.Count - 1; i >= 0; i--)
            if (_GUIAnimationState[i]._AnimatedStateType == pType) return _GUIAnimationState[i];
        return null;
    }

    /// <summary>Applies a state at once, without animation.</summary>
    public virtual void LoadAnimationStateWithType(eAnimatedStateType pType)
    {
        _EditorCurrentAnimationState = pType;
        Take();
        var state = GetAnimationStateWithType(pType);
        if (state == null) return;
        _EditorStateExisting = true;
        var rt = mRectTransform;
        if (rt != null)
        {
            rt.anchoredPosition3D = state._Position;
            rt.anchorMin = state._AnchorMin;
            rt.anchorMax = state._AnchorMax;
            rt.pivot = state._Pivot;
            rt.sizeDelta = state._Size;
            rt.eulerAngles = state._Rotation;
            rt.localScale = state._Scale;
        }
        if (mItem != null) mItem.SetColor(state._Color);
    }

    /// <summary>Records the item's current layout as <paramref name="pType"/>, in place when that state exists.</summary>
    public virtual void SetAnimationStateWithType(eAnimatedStateType pType)
    {
        Take();
        _EditorStateExisting = true;
        var state = GetAnimationStateWithType(pType);
        if (state == null)
        {
            state = new GUIAnimationState { _AnimatedStateType = pType };
            _GUIAnimationState.Add(state);
        }
        var rt = mRectTransform;
        if (rt != null)
        {
            state._Position = rt.anchoredPosition3D;
            state._AnchorMin = rt.anchorMin;
            state._AnchorMax = rt.anchorMax;
            state._Pivot = rt.pivot;
            state._Size = rt.sizeDelta;
            state._Rotation = rt.eulerAngles;
            state._Scale = rt.localScale;
        }
        if (mItem != null) state._Color = mItem.GetColor();
    }

    public void AddAnimationState(GUIAnimationState pState) => _GUIAnimationState.Add(pState);

    public void RemoveAnimationState(eAnimatedStateType pType)
    {
        Debug.Log(pType.ToString());
        if (GetAnimationStateWithType(pType) == null)
        {
            Debug.Log("No animation data found with type: " + pType);
            return;
        }
        _EditorStateExisting = false;
        _GUIAnimationState.RemoveAll(s => s._AnimatedStateType == pType);
    }

    public void ClearAllAnimationState()
    {
        _GUIAnimationState.Clear();
        _EditorStateExisting = false;
    }

    static bool Differs(Vector3 a, Vector3 b) => (a - b).LengthSquared() >= MinSquaredDifference;
    static bool Differs(Vector2 a, Vector2 b) => (a - b).LengthSquared() >= MinSquaredDifference;

    static bool Differs(Color a, Color b)
    {
        var d = a - b;
        return d.r * d.r + d.g * d.g + d.b * d.b + d.a * d.a >= MinSquaredDifference;
    }
}
