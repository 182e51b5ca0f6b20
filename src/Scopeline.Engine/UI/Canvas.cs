namespace Scopeline.Engine.UI;

/// <summary>How a canvas is placed.</summary>
public enum RenderMode
{
    /// <summary>Drawn over everything in screen pixels.</summary>
    ScreenSpaceOverlay,
    /// <summary>Placed <see cref="Canvas.planeDistance"/> in front of <see cref="Canvas.worldCamera"/>, filling its view.</summary>
    ScreenSpaceCamera,
}

/// <summary>
/// The root of a UI tree (put it on an object with a <see cref="RectTransform"/>). The canvas sizes its rectangle to the
/// screen (or its camera's viewport) divided by the scale factor of a <see cref="CanvasScaler"/> on the same object.
/// <para>World units of canvas items: for <see cref="RenderMode.ScreenSpaceOverlay"/> one world unit is one screen
/// pixel (x, y from the bottom-left, z = 0 at the canvas), so an item's world corners are its pixel corners. For
/// <see cref="RenderMode.ScreenSpaceCamera"/> the canvas is a plane <see cref="planeDistance"/> in front of its camera,
/// turned with it and scaled to fill its view exactly; items then have positions in the camera's world.
/// Without a camera a camera-space canvas behaves as an overlay.</para>
/// Canvases draw and take pointers in <see cref="sortingOrder"/> (higher on top); a canvas inside another canvas is
/// part of its root canvas.
/// </summary>
public sealed class Canvas : Behaviour
{
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
    public Camera? worldCamera;
    public float planeDistance = 100f;
    public int sortingOrder;

    /// <summary>Screen pixels per canvas unit (set by the canvas scaler; 1 without one).</summary>
    public float scaleFactor { get; internal set; } = 1f;

    /// <summary>The canvas area on the screen in pixels, bottom-left origin.</summary>
    public Rect pixelRect { get; internal set; }

    /// <summary>True when no ancestor has a canvas.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = gameObjectField.transformField.parentField; t is not null; t = t.parentField)
                if (t.gameObjectField.GetComponent<Canvas>() is { } c && c.enabled) return false;
            return true;
        }
    }

    /// <summary>The outermost canvas this one belongs to.</summary>
    public Canvas rootCanvas
    {
        get
        {
            var r = this;
            for (var t = gameObjectField.transformField.parentField; t is not null; t = t.parentField)
                if (t.gameObjectField.GetComponent<Canvas>() is { } c && c.enabled) r = c;
            return r;
        }
    }

    /// <summary>The graphics of this root canvas in draw order (back to front), as of the last refresh.</summary>
    public IReadOnlyList<Graphic> graphics => drawList;

    [NonSerialized] internal readonly List<Graphic> drawList = new();
    [NonSerialized] internal int order;

    protected internal override void OnEnable() => host.GetSystem<UISystem>().Register(this);
    protected internal override void OnDisable() => host.GetSystem<UISystem>().Unregister(this);
}
