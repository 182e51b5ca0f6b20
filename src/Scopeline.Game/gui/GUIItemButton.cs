using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// A canvas button: a click reports the object's name to the screen; holding the fire and menu buttons raises the
/// level context's flags that keep the look control and the menu rifle swipe still.
/// </summary>
public class GUIItemButton : GUIItem, IPointerDownHandler, IPointerUpHandler
{
    public Image? mImage;
    public Button? mButton;
    public Sprite? _NormalImage;
    public Sprite? _PressedImage;
    public PlayerControl? _Handler;

    [NonSerialized] Action? mOnClick;

    protected override void Awake()
    {
        meGUIItemType = eGUI_ITEM_TYPE.Button;
        mImage = GetComponent<Image>();
        mButton = GetComponent<Button>();
        if (mImage != null) _NormalImage = mImage.sprite;
        var player = GameObject.Find("Player");
        _Handler = player != null ? player.GetComponent<PlayerControl>() : null;
        if (mButton == null) return;
        mOnClick ??= OnButtonClick;
        // A copied button already carries the remapped listener of its original; never register twice.
        mButton.onClick.RemoveListener(mOnClick);
        mButton.onClick.AddListener(mOnClick);
    }

    void OnButtonClick()
    {
        if (_GUIItemsManager == null) return;
        _GUIItemsManager.SetButtonClick(name);
        _GUIItemsManager.OnSelectedEvent(this);
    }

    public void OnPointerDown(PointerEventData eventData) => SetPressFlag(name, true);

    public void OnPointerUp(PointerEventData eventData) => SetPressFlag(name, false);

    static void SetPressFlag(string pName, bool pState)
    {
        switch (pName)
        {
            case "Shoot":
            case "Spooter":
            case "Pause":
            case "AmmoGun1":
            case "AmmoGun2":
                var context = LevelHandler.Instance;
                if (context != null) context.isShootClicked = pState;
                break;
            case "Coin":
            case "Energy":
            case "Settings":
            case "Enter":
            case "WatchVideoUnlockBtn":
            case "Gun1_Btn":
            case "Gun2_Btn":
                var menuContext = LevelHandler.Instance;
                if (menuContext != null) menuContext.isMainMenuBtnClicked = pState;
                break;
        }
    }

    public override void SetEnable(bool pEnable)
    {
        if (mButton != null) mButton.interactable = pEnable;
    }

    public override void SetColor(Color pColor)
    {
        if (mImage != null) mImage.color = pColor;
    }

    public override Color GetColor() => mImage != null ? mImage.color : base.GetColor();

    /// <summary>Interactable, showing the sprite it had when created.</summary>
    public void SetNormal()
    {
        if (mButton != null) mButton.interactable = true;
        if (mImage != null) mImage.sprite = _NormalImage;
    }

    /// <summary>Shows the button's pressed sprite (one side of a two-way choice).</summary>
    public void SetSelected()
    {
        if (mButton != null && mImage != null && mButton.spriteState.pressedSprite != null) mImage.sprite = mButton.spriteState.pressedSprite;
    }

    /// <summary>Not interactable, showing the button's disabled sprite.</summary>
    public void SetDisabled()
    {
        if (mButton == null) return;
        mButton.interactable = false;
        if (mImage != null && mButton.spriteState.disabledSprite != null) mImage.sprite = mButton.spriteState.disabledSprite;
    }
}
