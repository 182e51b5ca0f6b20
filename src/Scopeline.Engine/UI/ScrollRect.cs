using System.Numerics;

namespace Scopeline.Engine.UI;

/// <summary>
/// A scroll view: dragging moves <see cref="content"/> inside <see cref="viewport"/> (this item when not set) along the
/// enabled axes. Past the ends the content stretches with a growing resistance (elastic) or stops (clamped); released
/// past an end it springs back in about <see cref="elasticity"/> seconds; with <see cref="inertia"/> it glides on
/// after a release, slowing by <see cref="decelerationRate"/> per second. Motion runs on unscaled time, so it works in
/// a paused game. Scroll bars follow the position and move it. Derived views that override a hook call the base one.
/// </summary>
public class ScrollRect : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public enum MovementType { Unrestricted, Elastic, Clamped }

    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;
    /// <summary>Seconds to spring back from past an end.</summary>
    public float elasticity = 0.1f;
    public bool inertia = true;
    /// <summary>Share of the velocity kept after one second.</summary>
    public float decelerationRate = 0.135f;
    public Scrollbar? horizontalScrollbar;
    public Scrollbar? verticalScrollbar;
    /// <summary>Raised with <see cref="normalizedPosition"/> whenever the content moved.</summary>
    public UIEvent<Vector2> onValueChanged = new();

    [NonSerialized] Vector2 velocityField;
    [NonSerialized] bool draggingField;
    [NonSerialized] int dragPointer = -1;
    [NonSerialized] Vector2 pointerStart, contentStart, previousPosition;
    [NonSerialized] Vector2 springVelocity;
    [NonSerialized] bool hasPrevious;
    [NonSerialized] Action<float>? onHorizontalBar, onVerticalBar;
    [NonSerialized] bool updatingBars;

    /// <summary>Content velocity in canvas units per second.</summary>
    public Vector2 velocity { get => velocityField; set => velocityField = value; }
    public bool dragging => draggingField;

    RectTransform? View => viewport is not null && viewport ? viewport : transform as RectTransform;

    protected internal override void OnEnable()
    {
        onHorizontalBar ??= v => SetNormalized(0, v);
        onVerticalBar ??= v => SetNormalized(1, v);
        if (horizontalScrollbar is not null) { horizontalScrollbar.onValueChanged.RemoveListener(onHorizontalBar); horizontalScrollbar.onValueChanged.AddListener(onHorizontalBar); }
        if (verticalScrollbar is not null) { verticalScrollbar.onValueChanged.RemoveListener(onVerticalBar); verticalScrollbar.onValueChanged.AddListener(onVerticalBar); }
        hasPrevious = false;
        UpdateBars();
    }

    protected internal override void OnDisable()
    {
        if (horizontalScrollbar is not null && onHorizontalBar is not null) horizontalScrollbar.onValueChanged.RemoveListener(onHorizontalBar);
        if (verticalScrollbar is not null && onVerticalBar is not null) verticalScrollbar.onValueChanged.RemoveListener(onVerticalBar);
        draggingField = false;
        velocityField = springVelocity = Vector2.Zero;
    }

    /// <summary>The content's and the view's bounds in the view's local units (min, max).</summary>
    void GetBounds(out Vector2 viewMin, out Vector2 viewMax, out Vector2 contentMin, out Vector2 contentMax)
    {
        var view = View!;
        var vr = view.rect;
        viewMin = new Vector2(vr.xMin, vr.yMin);
        viewMax = new Vector2(vr.xMax, vr.yMax);
        var m = content!.localToWorldMatrix * view.worldToLocalMatrix;
        var cr = content.rect;
        var a = Vector3.Transform(new Vector3(cr.xMin, cr.yMin, 0f), m);
        var b = Vector3.Transform(new Vector3(cr.xMax, cr.yMax, 0f), m);
        contentMin = Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        contentMax = Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        // Content smaller than the view is held where its pivot puts it.
        var cs = contentMax - contentMin;
        var vs = viewMax - viewMin;
        for (int axis = 0; axis < 2; axis++)
        {
            float diff = vs[axis] - cs[axis];
            if (diff <= 0f) continue;
            float p = content.pivot[axis];
            contentMin[axis] -= diff * p;
            contentMax[axis] += diff * (1f - p);
        }
    }

    /// <summary>How far the content must move (view units) to be back inside its ends, when moved by <paramref name="delta"/>.</summary>
    Vector2 Offset(Vector2 delta)
    {
        if (movementType == MovementType.Unrestricted) return Vector2.Zero;
        GetBounds(out var vmin, out var vmax, out var cmin, out var cmax);
        cmin += delta;
        cmax += delta;
        var o = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            if (cmin[axis] > vmin[axis]) o[axis] = vmin[axis] - cmin[axis];
            else if (cmax[axis] < vmax[axis]) o[axis] = vmax[axis] - cmax[axis];
        }
        return o;
    }

    /// <summary>The shown overshoot for a pulled distance: follows the finger at first, never more than half the view.</summary>
    static float Stretch(float pulled, float viewSize)
        => viewSize <= 0f ? 0f : pulled * viewSize / (2f * MathF.Abs(pulled) + viewSize);

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || content is null || View is not { } view) return;
        if (draggingField) return;
        // From the press point, so the content stays under the finger across the drag threshold.
        if (!UISystem.ScreenPointToLocalPointInRectangle(view, eventData.pressPosition, out pointerStart)) return;
        contentStart = content.anchoredPosition;
        draggingField = true;
        dragPointer = eventData.pointerId;
        velocityField = springVelocity = Vector2.Zero;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!draggingField || eventData.pointerId != dragPointer || content is null || View is not { } view) return;
        if (!UISystem.ScreenPointToLocalPointInRectangle(view, eventData.position, out var local)) return;
        var d = local - pointerStart;
        if (!horizontal) d.X = 0f;
        if (!vertical) d.Y = 0f;
        var target = contentStart + d;
        var o = Offset(target - content.anchoredPosition);
        if (o != Vector2.Zero)
        {
            var vr = view.rect;
            target += o;
            if (movementType == MovementType.Elastic)
            {
                if (o.X != 0f) target.X -= Stretch(o.X, vr.width);
                if (o.Y != 0f) target.Y -= Stretch(o.Y, vr.height);
            }
        }
        SetContent(target);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.pointerId != dragPointer) return;
        draggingField = false;
        dragPointer = -1;
    }

    protected internal override void LateUpdate()
    {
        if (content is null || !content || View is null) return;
        float dt = host.Time.unscaledDeltaTime;
        var pos = content.anchoredPosition;
        if (!draggingField && dt > 0f)
        {
            var o = Offset(Vector2.Zero);
            for (int axis = 0; axis < 2; axis++)
            {
                if (movementType == MovementType.Elastic && o[axis] != 0f)
                {
                    float v = springVelocity[axis];
                    float target = pos[axis] + o[axis];
                    float next = Mathf.SmoothDamp(pos[axis], target, ref v, Math.Max(1e-3f, elasticity), dt);
                    if (MathF.Abs(next - target) < 0.01f) { next = target; v = 0f; }
                    pos[axis] = next;
                    springVelocity[axis] = v;
                    velocityField[axis] = 0f;
                }
                else if (inertia)
                {
                    springVelocity[axis] = 0f;
                    velocityField[axis] *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(velocityField[axis]) < 1f) velocityField[axis] = 0f;
                    pos[axis] += velocityField[axis] * dt;
                }
                else velocityField[axis] = springVelocity[axis] = 0f;
            }
            if (!horizontal) velocityField.X = 0f;
            if (!vertical) velocityField.Y = 0f;
            if (movementType == MovementType.Clamped)
            {
                var c = Offset(pos - content.anchoredPosition);
                pos += c;
                if (c.X != 0f) velocityField.X = 0f;
                if (c.Y != 0f) velocityField.Y = 0f;
            }
            if (pos != content.anchoredPosition) SetContent(pos);
        }
        if (draggingField && inertia && dt > 0f && hasPrevious)
        {
            var v = (content.anchoredPosition - previousPosition) / dt;
            velocityField = Vector2.Lerp(velocityField, v, Math.Min(1f, dt * 10f));
        }
        previousPosition = content.anchoredPosition;
        hasPrevious = true;
    }

    void SetContent(Vector2 p)
    {
        if (content is null || p == content.anchoredPosition) return;
        content.anchoredPosition = p;
        UpdateBars();
        onValueChanged.Invoke(normalizedPosition);
    }

    /// <summary>0 shows the left (bottom) end of the content, 1 the right (top) end; 0 when the content fits.</summary>
    public Vector2 normalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set { SetNormalized(0, value.X); SetNormalized(1, value.Y); }
    }

    public float horizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }
    public float verticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    float GetNormalized(int axis)
    {
        if (content is null || View is null) return 0f;
        GetBounds(out var vmin, out var vmax, out var cmin, out var cmax);
        float hidden = (cmax[axis] - cmin[axis]) - (vmax[axis] - vmin[axis]);
        if (hidden <= 0f) return cmin[axis] > vmin[axis] ? 1f : 0f;
        return (vmin[axis] - cmin[axis]) / hidden;
    }

    void SetNormalized(int axis, float value)
    {
        if (updatingBars || content is null || View is null) return;
        GetBounds(out var vmin, out var vmax, out var cmin, out var cmax);
        float hidden = (cmax[axis] - cmin[axis]) - (vmax[axis] - vmin[axis]);
        if (hidden <= 0f) return;
        float wantedMin = vmin[axis] - value * hidden;
        float move = wantedMin - cmin[axis];
        if (MathF.Abs(move) < 1e-4f) return;
        // The move is in view units; the content moves in its parent's units.
        var scale = ViewToParentScale(axis);
        var p = content.anchoredPosition;
        p[axis] += move * scale;
        velocityField[axis] = 0f;
        SetContent(p);
    }

    float ViewToParentScale(int axis)
    {
        var parent = content!.parent;
        if (parent is null || parent == View) return 1f;
        var m = View!.localToWorldMatrix * parent.worldToLocalMatrix;
        var v = Vector3.TransformNormal(axis == 0 ? Vector3.UnitX : Vector3.UnitY, m);
        return axis == 0 ? v.X : v.Y;
    }

    void UpdateBars()
    {
        if (content is null || View is null) return;
        updatingBars = true;
        try
        {
            GetBounds(out var vmin, out var vmax, out var cmin, out var cmax);
            var vs = vmax - vmin;
            var cs = cmax - cmin;
            if (horizontalScrollbar is not null && horizontalScrollbar)
            {
                horizontalScrollbar.size = cs.X > 0f ? Math.Clamp(vs.X / cs.X, 0f, 1f) : 1f;
                horizontalScrollbar.value = GetNormalized(0);
            }
            if (verticalScrollbar is not null && verticalScrollbar)
            {
                verticalScrollbar.size = cs.Y > 0f ? Math.Clamp(vs.Y / cs.Y, 0f, 1f) : 1f;
                verticalScrollbar.value = GetNormalized(1);
            }
        }
        finally { updatingBars = false; }
    }

    /// <summary>Stops any glide or spring at once.</summary>
    public void StopMovement() => velocityField = springVelocity = Vector2.Zero;
}
