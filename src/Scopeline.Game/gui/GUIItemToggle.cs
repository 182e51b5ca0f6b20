using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>A canvas toggle of a screen; its change event is bound to <see cref="CallBack"/> in the scene.</summary>
public class GUIItemToggle : GUIItem, IPointerDownHandler
{
    protected override void Awake() => meGUIItemType = eGUI_ITEM_TYPE.Toggle;

    /// <summary>The toggle changed: report it to the screen as a click.</summary>
    public void CallBack()
    {
        if (_GUIItemsManager != null) _GUIItemsManager.SetButtonClick(name);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        Debug.Log(name + " Was Clicked");
        if (name != "Shoot") return;
        // A toggle only raises the fire flag; nothing it does lowers it again.
        var context = LevelHandler.Instance;
        if (context != null) context.isShootClicked = true;
    }

    public override void SetEnable(bool pEnable)
    {
        var toggle = GetComponent<Toggle>();
        if (toggle != null) toggle.interactable = pEnable;
    }
}
