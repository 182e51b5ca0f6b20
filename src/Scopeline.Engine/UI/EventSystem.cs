namespace Scopeline.Engine.UI;

/// <summary>
/// The host's canvas event state: the selected (focused) object and the pointers. There is one per host;
/// the <see cref="UISystem"/> dispatches the events.
/// </summary>
public sealed class EventSystem
{
    readonly UISystem system;
    GameObject? selected;

    internal EventSystem(UISystem system) => this.system = system;

    /// <summary>The event system of the running host.</summary>
    public static EventSystem current => EngineHost.Current.GetSystem<UISystem>().eventSystem;

    /// <summary>Pixels a pointer must move after going down before a drag begins (and a click is off).</summary>
    public float pixelDragThreshold = 10f;

    /// <summary>The selected object, or null (a destroyed one reads as null).</summary>
    public GameObject? currentSelectedGameObject => selected ? selected : null;

    /// <summary>Selects an object (null clears): deselect goes to the old one, select to the new one.</summary>
    public void SetSelectedGameObject(GameObject? go)
    {
        if (go == currentSelectedGameObject) return;
        var old = currentSelectedGameObject;
        selected = go;
        if (old is not null) system.Send<IDeselectHandler>(old, null, UISystem.DeselectCall);
        if (go is not null) system.Send<ISelectHandler>(go, null, UISystem.SelectCall);
    }

    /// <summary>True when the pointer (a touch that is down, by finger id) is over a canvas item that takes pointers.</summary>
    public bool IsPointerOverGameObject(int pointerId)
    {
        var p = system.FindPointer(pointerId);
        return p is not null && p.pointerCurrentRaycast is not null;
    }

    /// <summary>The tracked state of a pointer (a live touch), or null.</summary>
    public PointerEventData? GetPointer(int pointerId) => system.FindPointer(pointerId);
}
