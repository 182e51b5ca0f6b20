/*
 * Awake caches the image and input field found on the same object and hooks one listener to the
 * end of editing; that listener looks up the screen manager only when it fires, so a manager set
 * after Awake still gets the text.
 */
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>A canvas input field of a screen: the end of editing reports the text to the screen.</summary>
public class GUIItemInputField : GUIItem
{
    public Image? mImage;
    public InputField? mInputField;

    [NonSerialized] Action<string>? mOnEndEdit;

    protected override void Awake()
    {
        meGUIItemType = eGUI_ITEM_TYPE.InputField;
        mImage = GetComponent<Image>();
        mInputField = GetComponent<InputField>();
        if (mInputField == null) return;
        mOnEndEdit ??= OnEndEdit;
        // Removing the same cached delegate before adding it keeps a repeated Awake at one
        // registration, so one edit gives one report.
        mInputField.onEndEdit.RemoveListener(mOnEndEdit);
        mInputField.onEndEdit.AddListener(mOnEndEdit);
    }

    void OnEndEdit(string pText)
    {
        if (_GUIItemsManager != null) _GUIItemsManager.OnInputFieldEvent(this, pText);
    }

    public override void SetEnable(bool pEnable)
    {
        if (mInputField != null) mInputField.interactable = pEnable;
    }

    public override void SetColor(Color pColor)
    {
        if (mImage != null) mImage.color = pColor;
    }

    public override Color GetColor() => mImage != null ? mImage.color : base.GetColor();
}
