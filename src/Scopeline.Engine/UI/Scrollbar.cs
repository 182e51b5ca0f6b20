using System.Numerics;

namespace Scopeline.Engine.UI;

/// <summary>
/// A bar whose handle shows a value 0..1 along a direction; dragging or pressing on the bar moves the value.
/// The handle's anchors are set from <see cref="value"/> and <see cref="size"/>.
/// </summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    float valueField;
    float sizeField = 0.2f;
    Direction directionField = Direction.LeftToRight;
    /// <summary>The handle, a child of the bar (or of a track filling it).</summary>
    public RectTransform? handleRect;
    public UIEvent<float> onValueChanged = new();

    public float value { get => valueField; set => Set(value, true); }
    public void SetValueWithoutNotify(float v) => Set(v, false);

    /// <summary>The handle's share of the bar, 0..1.</summary>
    public float size { get => sizeField; set { sizeField = Math.Clamp(value, 0f, 1f); UpdateHandle(); } }
    public Direction direction { get => directionField; set { directionField = value; UpdateHandle(); } }

    int Axis => directionField is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;
    bool Reversed => directionField is Direction.RightToLeft or Direction.TopToBottom;

    void Set(float v, bool notify)
    {
        v = Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f);
        if (v == valueField) return;
        valueField = v;
        UpdateHandle();
        if (notify) onValueChanged.Invoke(v);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateHandle();
    }

    void UpdateHandle()
    {
        if (handleRect is null || !handleRect) return;
        float v = Reversed ? 1f - valueField : valueField;
        float start = v * (1f - sizeField);
        var min = handleRect.anchorMin;
        var max = handleRect.anchorMax;
        if (Axis == 0) { min.X = start; max.X = start + sizeField; min.Y = 0f; max.Y = 1f; }
        else { min.Y = start; max.Y = start + sizeField; min.X = 0f; max.X = 1f; }
        handleRect.anchorMin = min;
        handleRect.anchorMax = max;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) MoveTo(eventData.position);
    }

    public virtual void OnBeginDrag(PointerEventData eventData) { }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) MoveTo(eventData.position);
    }

    /// <summary>Puts the handle's centre under the screen point.</summary>
    void MoveTo(Vector2 screen)
    {
        if (transform is not RectTransform rt || !UISystem.ScreenPointToLocalPointInRectangle(rt, screen, out var local)) return;
        var r = rt.rect;
        float len = Axis == 0 ? r.width : r.height;
        float pos = Axis == 0 ? local.X - r.x : local.Y - r.y;
        float handle = len * sizeField;
        float travel = len - handle;
        if (travel <= 0f) return;
        float v = Math.Clamp((pos - handle * 0.5f) / travel, 0f, 1f);
        value = Reversed ? 1f - v : v;
    }
}
