using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// The base of every screen canvas. Its controls report to it by their scene object's name; a screen overrides the
/// button callbacks it needs and the entry and exit hooks the screen switcher calls. Screen-wide layout animations run
/// over the items directly under the screen object.
/// </summary>
public class GUIItemsManager : MonoBehaviour
{
    /// <summary>Told when a screen-wide layout animation has finished.</summary>
    public delegate void ActionComplete();

    public ActionComplete? ActionCompleteCallBack;
    public Selectable? _FirstSelectable;
    public int _RenderingOrder;
    public bool _OrientationLock = true;
    public ScreenManager? _ScreenManager;
    public CanvasGroup? mCanvasGroup;
    public int miExpectedCallBacks;
    public int miCallBacks;
    public bool mbAnimating;
    public bool mbInteractable = true;
    public Action? mActionCallBack;
    public eGUIOrientation mGUIOrientation = eGUIOrientation.Portrait;
    public eAnimatedStateType meAnimationState;
    [NonSerialized] public EventSystem? mEventSystem;

    [NonSerialized] Action? mOnItemAnimationDone;
    Action OnItemAnimationDone => mOnItemAnimationDone ??= OnAnimationCallBack;

    public virtual void OnSelectedEvent(GUIItem pItem)
    {
        if (SoundHandler.instance != null) SoundHandler.instance.SetSfx("ButtonClick");
        if (_ScreenManager == null) return;
        if (TutorialNewGame.instance != null) TutorialNewGame.instance.OffShoot();
        Debug.Log("Item selected " + pItem.name);
    }

    public virtual void OnInputFieldEvent(GUIItem pItem, string pText)
    {
        if (_ScreenManager != null) Debug.Log("Input Field: " + pItem.name + " Text: " + pText);
    }

    public virtual void SetEnable(bool pEnable)
    {
        mbInteractable = pEnable;
        // Screens shown by the switcher never ran Init; they still carry their group.
        if (mCanvasGroup == null) mCanvasGroup = GetComponent<CanvasGroup>();
        if (mCanvasGroup != null)
        {
            mCanvasGroup.interactable = pEnable;
            Debug.Log(mCanvasGroup.name);
        }
        if (pEnable && _FirstSelectable != null) AssignFirstSelected(_FirstSelectable.gameObject);
    }

    protected virtual void SetPreEntry() =>
        SetAnimationStateWithType(mGUIOrientation == eGUIOrientation.LandScape ? eAnimatedStateType.LSPreEnter : eAnimatedStateType.PTPreEnter);

    public virtual void BeginEntry(Action? pAction)
    {
        CheckOrientation();
        AnimateToState(mGUIOrientation == eGUIOrientation.LandScape ? eAnimatedStateType.LSPostEnter : eAnimatedStateType.PTPostEnter, pAction, false);
    }

    public virtual void BeginExit(Action? pAction)
    {
        CheckOrientation();
        AnimateToState(mGUIOrientation == eGUIOrientation.LandScape ? eAnimatedStateType.LSPostExit : eAnimatedStateType.PTPostExit, pAction, false);
    }

    public virtual void OnBackButtonPressed() { }

    protected virtual void ScreenOrientationChanged() =>
        AnimateToState(mGUIOrientation == eGUIOrientation.LandScape ? eAnimatedStateType.LSPostEnter : eAnimatedStateType.PTPostEnter, null, true);

    public virtual void SetButtonClick(string pName) { }

    public virtual void SetButtonDown(string pName) { }

    public virtual void SetButtonUp(string pName) { }

    public virtual void SetButtonDrag(string pName, float pSlideValue, int pFingureId) { }

    public virtual void SetButtonDown(string pName, int pFingureId) { }

    public virtual void SetButtonHover(string pName) { }

    /// <summary>Called by the switcher just before the screen is shown.</summary>
    public virtual void OnEntry() { }

    /// <summary>Called by the switcher when another screen is asked for.</summary>
    public virtual void OnExit() { }

    /// <summary>
    /// The base screen step: follows the device orientation and passes the back key on. Screens with a per-frame step
    /// of their own replace it.
    /// </summary>
    protected override void Update()
    {
        if (mbAnimating || !mbInteractable) return;
        CheckOrientation();
        if (Input.GetKeyDown(KeyCode.Escape)) OnBackButtonPressed();
    }

    /// <summary>Follows a turn of the device: the items are laid out at once for the new orientation.</summary>
    void CheckOrientation()
    {
        bool portrait = Screen.height >= Screen.width;
        if (mGUIOrientation == eGUIOrientation.LandScape && portrait)
        {
            mGUIOrientation = eGUIOrientation.Portrait;
            ScreenOrientationChanged();
            Debug.Log("Change orientation to portrait");
        }
        else if (mGUIOrientation == eGUIOrientation.Portrait && !portrait)
        {
            mGUIOrientation = eGUIOrientation.LandScape;
            ScreenOrientationChanged();
        }
    }

    /// <summary>Set-up by a switcher that builds screens from templates.</summary>
    public void Init(EventSystem? pEventSystem, Camera? pCamera)
    {
        mEventSystem = pEventSystem;
        var canvas = GetComponent<Canvas>();
        if (canvas != null)
        {
            canvas.worldCamera = pCamera;
            canvas.renderMode = RenderMode.ScreenSpaceCamera;
            canvas.sortingOrder = _RenderingOrder;
        }
        mCanvasGroup = GetComponent<CanvasGroup>();
        if (mCanvasGroup == null) Debug.Log("Add Canvas Group Component");
        if (_FirstSelectable != null) AssignFirstSelected(_FirstSelectable.gameObject);
    }

    /// <summary>Gives <paramref name="pObject"/> the focus when an event system is known.</summary>
    public void AssignFirstSelected(GameObject pObject)
    {
        var events = mEventSystem ?? EventSystem.current;
        events.SetSelectedGameObject(pObject);
    }

    /// <summary>Makes this screen the one every active item below it reports to.</summary>
    public void InitializeChildGUI()
    {
        var items = GetComponentsInChildren<GUIItem>();
        Debug.Log("Child having GUI Item :  " + items.Length);
        for (int i = 0; i < items.Length; i++) items[i].SetGUIItemsManager(this);
    }

    /// <summary>Applies a layout state to the items directly under the screen at once.</summary>
    public void LoadAnimationStatetype(eAnimatedStateType pType)
    {
        for (int i = 0; i < transform.childCount; i++)
        {
            var item = transform.GetChild(i).GetComponent<GUIItem>();
            if (item != null) item.LoadAnimationStateType(pType);
        }
    }

    /// <summary>
    /// Animates the items directly under the screen to a layout state; <see cref="mbAnimating"/> holds until the last
    /// of them reports back, then <see cref="ActionCompleteCallBack"/> and <paramref name="pCallBack"/> run.
    /// </summary>
    public void AnimateToState(eAnimatedStateType pType, Action? pCallBack, bool pImmediate)
    {
        mActionCallBack = pCallBack;
        miExpectedCallBacks = 0;
        mbAnimating = true;
        for (int i = 0; i < transform.childCount; i++)
        {
            var item = transform.GetChild(i).GetComponent<GUIItem>();
            if (item != null) miExpectedCallBacks += item.AnimateToState(pType, OnItemAnimationDone, pImmediate);
        }
        miCallBacks = 0;
        if (miExpectedCallBacks == 0) OnAnimationCallBack();
    }

    /// <summary>Records the current layout of the items directly under the screen as <paramref name="pType"/>.</summary>
    public void SetAnimationStateWithType(eAnimatedStateType pType)
    {
        meAnimationState = eAnimatedStateType.PTPreEnter;
        for (int i = 0; i < transform.childCount; i++)
        {
            var item = transform.GetChild(i).GetComponent<GUIItem>();
            if (item != null) item.SetAnimationStateWithType(pType);
        }
    }

    /// <summary>One item animation finished.</summary>
    public void OnAnimationCallBack()
    {
        miCallBacks++;
        // Finishes once: when the count reaches the number started (the first call when none was), never on a late extra report.
        if (miCallBacks != Math.Max(miExpectedCallBacks, 1)) return;
        mbAnimating = false;
        ActionCompleteCallBack?.Invoke();
        mActionCallBack?.Invoke();
    }
}
