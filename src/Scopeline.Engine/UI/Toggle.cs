namespace Scopeline.Engine.UI;

/// <summary>An on/off control: a click flips <see cref="isOn"/>; <see cref="graphic"/> (the check mark) shows while on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    bool isOnField = true;
    /// <summary>Shown while on.</summary>
    public Graphic? graphic;
    public UIEvent<bool> onValueChanged = new();

    /// <summary>Setting a different value shows it and raises <see cref="onValueChanged"/>.</summary>
    public bool isOn
    {
        get => isOnField;
        set
        {
            if (isOnField == value) return;
            isOnField = value;
            ShowMark();
            onValueChanged.Invoke(value);
        }
    }

    /// <summary>Sets the value without raising the event.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        isOnField = value;
        ShowMark();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowMark();
    }

    void ShowMark()
    {
        if (graphic is not null && graphic) graphic.enabled = isOnField;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) isOn = !isOn;
    }
}
