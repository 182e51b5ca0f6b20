// TEMPORARY stand-ins so the game code builds before the engine modules land; removed before merging them.

namespace Scopeline.Engine.UI
{
    public class Text : Behaviour { public string text = ""; }
    public class Button : Behaviour { public bool interactable = true; }
}
