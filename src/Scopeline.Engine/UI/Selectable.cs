namespace Scopeline.Engine.UI;

/// <summary>How a control shows its state.</summary>
public enum Transition { None, ColorTint, SpriteSwap }

/// <summary>The visual state of a control.</summary>
public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

/// <summary>Tint colours per state, multiplied into the target graphic's colour.</summary>
[Serializable]
public struct ColorBlock
{
    public Color normalColor, highlightedColor, pressedColor, selectedColor, disabledColor;
    public float colorMultiplier;
    /// <summary>Kept for content; tints change at once.</summary>
    public float fadeDuration;

    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(0.96f, 0.96f, 0.96f, 1f),
        pressedColor = new Color(0.78f, 0.78f, 0.78f, 1f),
        selectedColor = new Color(0.96f, 0.96f, 0.96f, 1f),
        disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        colorMultiplier = 1f,
        fadeDuration = 0.1f,
    };
}

/// <summary>Sprites per state for <see cref="Transition.SpriteSwap"/>; null keeps the image's own sprite.</summary>
[Serializable]
public struct SpriteState
{
    public Sprite? highlightedSprite, pressedSprite, selectedSprite, disabledSprite;
}

/// <summary>
/// Base of the controls: an interactable flag, a target graphic, and a transition that shows the state (normal,
/// highlighted while a pointer is over it, pressed while held, selected, disabled when not interactable or under a
/// non-interactable canvas group). Derived controls that override a hook call the base one first.
/// </summary>
public class Selectable : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    bool interactableField = true;
    public Transition transition = Transition.ColorTint;
    public ColorBlock colors = ColorBlock.defaultColorBlock;
    public SpriteState spriteState;
    /// <summary>The graphic tinted or swapped (the graphic on this object when not set).</summary>
    public Graphic? targetGraphic;

    [NonSerialized] bool pointerInside, pointerDown, hasSelection;
    [NonSerialized] int downCount;
    [NonSerialized] SelectionState shown = (SelectionState)(-1);
    [NonSerialized] SelectionState? forced;

    public bool interactable
    {
        get => interactableField;
        set { if (interactableField == value) return; interactableField = value; Refresh(); }
    }

    /// <summary>The target graphic as an image, or null.</summary>
    public Image? image { get => targetGraphic as Image; set => targetGraphic = value; }

    /// <summary>Interactable and no canvas group above turns interaction off.</summary>
    public bool IsInteractable() => interactableField && isActiveAndEnabled && UISystem.GroupsAllowInteraction(gameObjectField);

    public SelectionState currentSelectionState
    {
        get
        {
            if (forced is { } f) return f;
            if (!IsInteractable()) return SelectionState.Disabled;
            if (pointerDown) return SelectionState.Pressed;
            if (hasSelection) return SelectionState.Selected;
            if (pointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    /// <summary>Shows a state regardless of the pointer (null returns to the live state).</summary>
    public void ShowState(SelectionState? state)
    {
        forced = state;
        Refresh();
    }

    protected internal override void Awake()
    {
        if (targetGraphic is null) targetGraphic = GetComponent<Graphic>();
    }

    protected internal override void OnEnable() => Refresh();

    protected internal override void OnDisable()
    {
        pointerInside = pointerDown = hasSelection = false;
        downCount = 0;
        shown = (SelectionState)(-1);
        Apply(SelectionState.Normal);
    }

    /// <summary>Shows the current state if it changed (canvas-group changes are picked up each layout refresh).</summary>
    public void Refresh()
    {
        var s = currentSelectionState;
        if (s == shown) return;
        shown = s;
        Apply(s);
    }

    void Apply(SelectionState s)
    {
        var g = targetGraphic;
        if (g is null || !g) return;
        switch (transition)
        {
            case Transition.ColorTint:
                var c = s switch
                {
                    SelectionState.Highlighted => colors.highlightedColor,
                    SelectionState.Pressed => colors.pressedColor,
                    SelectionState.Selected => colors.selectedColor,
                    SelectionState.Disabled => colors.disabledColor,
                    _ => colors.normalColor,
                };
                g.CrossFadeColor(c * colors.colorMultiplier, colors.fadeDuration, true, true);
                break;
            case Transition.SpriteSwap:
                if (g is Image img)
                    img.overrideSprite = s switch
                    {
                        SelectionState.Highlighted => spriteState.highlightedSprite,
                        SelectionState.Pressed => spriteState.pressedSprite,
                        SelectionState.Selected => spriteState.selectedSprite,
                        SelectionState.Disabled => spriteState.disabledSprite,
                        _ => null,
                    };
                break;
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData) { downCount++; pointerDown = true; Refresh(); }
    public virtual void OnPointerUp(PointerEventData eventData) { if (--downCount <= 0) { downCount = 0; pointerDown = false; } Refresh(); }
    public virtual void OnPointerEnter(PointerEventData eventData) { pointerInside = true; Refresh(); }
    public virtual void OnPointerExit(PointerEventData eventData) { pointerInside = false; Refresh(); }
    public virtual void OnSelect() { hasSelection = true; Refresh(); }
    public virtual void OnDeselect() { hasSelection = false; Refresh(); }

    /// <summary>Makes this the event system's selected object.</summary>
    public void Select() => EventSystem.current.SetSelectedGameObject(gameObjectField);
}
