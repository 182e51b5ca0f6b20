using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Vantorin.CAction;

namespace Scopeline.Game;

/// <summary>
/// A single menu item's delayed exit: after a delay it moves, scales and fades to its end values with the chosen
/// ease, on the action framework's fixed step per frame, then reports with its scene object.
/// </summary>
public class MenuItemExitAnim : MonoBehaviour
{
    public delegate void callBack(GameObject pObject);

    public GameObject? mAnimObj;
    public callBack? onCallBack;
    public Vector3 _EndPos = Vector3.Zero;
    public Vector2 _StartScale = Vector2.One;
    public Vector2 _EndScale = Vector2.One;
    public bool _FadeOut = true;
    public Color _EndColor = new(0.5f, 0.5f, 0.5f, 0.5f);
    public float _InitialStartDelay = 1f;
    public float _duration = 1f;
    public bool _VisibleOnStart = true;
    public bool _alignCenterAccordingToScreen = true;
    public bool _adjustSizeAccordingToScreen = true;
    public EaseActionType _actionType = EaseActionType.EaseNormal;
    public EaseType _easeType = EaseType.EaseIn;
    public CActionSet? _actionSet;
    public float mfDefaultResolution = MenuItemMotion.DefaultResolution;
    public float mfCurrentResolution;
    public float mfResMultiplier = 1f;

    [NonSerialized] CCallFunc.CallBack? mEntryStep, mFinishedStep;
    [NonSerialized] readonly TextColourBlend mTextBlend = new();

    /// <summary>Starts the exit; the values adapted to the screen are written back, so a second call adapts them again.</summary>
    public void beginAnimationWithCallBack(callBack? pCallBack)
    {
        mfResMultiplier = MenuItemMotion.ResolutionMultiplier(mfDefaultResolution, out mfCurrentResolution);
        if (_alignCenterAccordingToScreen) _EndPos.Y = MenuItemMotion.AlignCenter(_EndPos.Y, mfResMultiplier);
        if (_adjustSizeAccordingToScreen)
        {
            _StartScale.Y /= mfResMultiplier;
            _EndScale.Y /= mfResMultiplier;
        }
        stopAllActions();
        if (_FadeOut) _EndColor = new Color(0f, 0f, 0f, 0f);
        MenuItemMotion.SetVisible(GetComponent<Image>(), GetComponent<Text>(), _VisibleOnStart);
        transform.localScale = new Vector3(_StartScale.X, _StartScale.Y, transform.localScale.Z);
        onCallBack = pCallBack;
        mAnimObj = new GameObject("BeginAnim Delay");
        var wait = CSequence.SequenceWithActions(CDelayTime.Delay(_InitialStartDelay), CCallFunc.CallBackWith(mEntryStep ??= beginEntryAnimation));
        _actionSet = CActionSet.CreateAndRunWithMainAction(wait, null, eActionUpdateMode.Frame_FPSIndependant);
    }

    /// <summary>The step after the delay: the eased tween, or with no ease the end values at once.</summary>
    public void beginEntryAnimation()
    {
        stopAllActions();
        var image = GetComponent<Image>();
        var text = GetComponent<Text>();
        MenuItemMotion.SetVisible(image, text, true);
        if (_actionType != EaseActionType.EaseNone)
        {
            CAction? colour = image != null ? CImageColorTo.ChangeColorTo(image, _EndColor, _duration)
                : text != null ? mTextBlend.Action(text, _EndColor, _duration) : null;
            var tween = MenuItemMotion.Tween(transform, _EndPos, _EndScale, colour, _duration, _actionType, _easeType, mFinishedStep ??= beginAnimationFinished);
            _actionSet = CActionSet.CreateAndRunWithMainAction(tween, null, eActionUpdateMode.Frame_FPSIndependant);
            return;
        }
        transform.position = _EndPos;
        transform.localScale = new Vector3(_EndScale.X, _EndScale.Y, transform.localScale.Z);
        if (image != null) image.color = _EndColor;
        if (text != null) text.color = _EndColor;
        beginAnimationFinished();
    }

    public void beginAnimationFinished()
    {
        stopAllActions();
        onCallBack?.Invoke(gameObject);
    }

    /// <summary>Destroys the delay marker object only; a running action set goes on.</summary>
    public void stopAllActions()
    {
        if (mAnimObj == null) return;
        Destroy(mAnimObj);
        mAnimObj = null;
    }
}
