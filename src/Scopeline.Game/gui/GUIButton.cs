// Minimal for now: a canvas button that reports to its screen by name; the full component comes with its own work.
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>A screen control: press, release and click go to the screen by this object's name.</summary>
public class GUIButton : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public GUIItemsManager? _GUIItemsManager;
    public bool mbIsButtonDown;

    static bool HoldsView(string name) => name is "Shoot" or "Spooter" or "Pause" or "AmmoGun1" or "AmmoGun2";

    public void OnPointerDown(PointerEventData eventData)
    {
        mbIsButtonDown = true;
        if (HoldsView(gameObject.name) && LevelHandler.Instance is { } context) context.isShootClicked = true;
        Screen()?.SetButtonDown(gameObject.name, eventData.pointerId);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        mbIsButtonDown = false;
        if (HoldsView(gameObject.name) && LevelHandler.Instance is { } context) context.isShootClicked = false;
        Screen()?.SetButtonUp(gameObject.name);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        var b = GetComponent<Button>();
        if (b != null && !b.interactable) return;
        Screen()?.SetButtonClick(gameObject.name);
        if (TutorialNewGame.instance != null) TutorialNewGame.instance.OffShoot();
    }

    GUIItemsManager? Screen()
    {
        if (_GUIItemsManager == null) _GUIItemsManager = GetComponentInParent<GUIItemsManager>();
        return _GUIItemsManager;
    }
}
