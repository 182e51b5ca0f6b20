// Minimal for now: the button callbacks screens override; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Base of every screen canvas: controls report to it by their scene object's name.</summary>
public class GUIItemsManager : MonoBehaviour
{
    public ScreenManager? _ScreenManager;
    public int _RenderingOrder;

    public virtual void SetButtonClick(string pName) { }
    public virtual void SetButtonDown(string pName) { }
    public virtual void SetButtonDown(string pName, int pFingerId) => SetButtonDown(pName);
    public virtual void SetButtonUp(string pName) { }
    public virtual void SetButtonDrag(string pName, float pValue, int pFingerId) { }
    public virtual void SetButtonHover(string pName) { }
    public virtual void OnEntry() { }
    public virtual void OnExit() { }
}
