namespace Scopeline.Engine.UI;

/// <summary>
/// A one-line text entry. Selecting it (a press on it, or <see cref="ActivateInputField"/>) gives it the keyboard:
/// typed characters go in at the caret, Backspace and Delete remove, the arrows, Home and End move the caret.
/// Return, Escape or losing the selection end the editing and raise <see cref="onEndEdit"/> with the text.
/// </summary>
public class InputField : Selectable
{
    string textField = "";
    /// <summary>Shows the text.</summary>
    public Text? textComponent;
    /// <summary>Shown while the text is empty.</summary>
    public Graphic? placeholder;
    /// <summary>Most characters kept; 0 is no limit.</summary>
    public int characterLimit;
    public bool readOnly;
    /// <summary>Seconds per caret blink phase.</summary>
    public float caretBlinkRate = 0.53f;
    public UIEvent<string> onValueChanged = new();
    public UIEvent<string> onEndEdit = new();

    [NonSerialized] bool focused;
    [NonSerialized] int caret;
    [NonSerialized] float focusTime;

    public string text
    {
        get => textField;
        set => SetText(value ?? "", true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value ?? "", false);

    public bool isFocused => focused;

    /// <summary>Caret index in the text (0..length).</summary>
    public int caretPosition { get => caret; set => caret = Math.Clamp(value, 0, textField.Length); }

    /// <summary>True while focused and in the visible phase of the blink.</summary>
    public bool caretVisible => focused && (caretBlinkRate <= 0f || ((int)((host.Time.unscaledTime - focusTime) / caretBlinkRate) & 1) == 0);

    void SetText(string value, bool notify)
    {
        if (characterLimit > 0 && value.Length > characterLimit) value = value[..characterLimit];
        if (value == textField) return;
        textField = value;
        caret = Math.Clamp(caret, 0, textField.Length);
        Show();
        if (notify) onValueChanged.Invoke(textField);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected internal override void OnDisable()
    {
        if (focused) EndEdit();
        base.OnDisable();
    }

    void Show()
    {
        if (textComponent is not null && textComponent) textComponent.text = textField;
        if (placeholder is not null && placeholder) placeholder.enabled = textField.Length == 0;
    }

    /// <summary>Gives this field the keyboard.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        if (EventSystem.current.currentSelectedGameObject != gameObjectField) EventSystem.current.SetSelectedGameObject(gameObjectField);
        else Focus();
    }

    /// <summary>Ends the editing (raises <see cref="onEndEdit"/>).</summary>
    public void DeactivateInputField()
    {
        if (!focused) return;
        if (EventSystem.current.currentSelectedGameObject == gameObjectField) EventSystem.current.SetSelectedGameObject(null);
        else EndEdit();
    }

    void Focus()
    {
        if (focused || !IsInteractable()) return;
        focused = true;
        caret = textField.Length;
        focusTime = host.Time.unscaledTime;
    }

    void EndEdit()
    {
        if (!focused) return;
        focused = false;
        onEndEdit.Invoke(textField);
    }

    public override void OnSelect()
    {
        base.OnSelect();
        Focus();
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        EndEdit();
    }

    protected internal override void Update()
    {
        if (!focused) return;
        var input = host.Input;
        if (input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.Escape)) { DeactivateInputField(); return; }
        if (readOnly) return;
        var s = textField;
        int c = Math.Clamp(caret, 0, s.Length);
        bool changed = false;
        if (input.GetKeyDown(KeyCode.LeftArrow)) c = Math.Max(0, c - 1);
        if (input.GetKeyDown(KeyCode.RightArrow)) c = Math.Min(s.Length, c + 1);
        if (input.GetKeyDown(KeyCode.Home)) c = 0;
        if (input.GetKeyDown(KeyCode.End)) c = s.Length;
        if (input.GetKeyDown(KeyCode.Delete) && c < s.Length) { s = s.Remove(c, 1); changed = true; }
        bool backspaceTyped = false;
        foreach (var ch in input.inputString)
        {
            if (ch == '\b') { backspaceTyped = true; if (c > 0) { s = s.Remove(--c, 1); changed = true; } continue; }
            if (ch == '\n' || ch == '\r') { Commit(s, c, changed); DeactivateInputField(); return; }
            if (char.IsControl(ch)) continue;
            if (characterLimit > 0 && s.Length >= characterLimit) continue;
            s = s.Insert(c++, ch.ToString());
            changed = true;
        }
        if (!backspaceTyped && input.GetKeyDown(KeyCode.Backspace) && c > 0) { s = s.Remove(--c, 1); changed = true; }
        Commit(s, c, changed);
    }

    void Commit(string s, int c, bool changed)
    {
        if (changed) SetText(s, true);
        caret = Math.Clamp(c, 0, textField.Length);
    }
}
