using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;

namespace Scopeline.Scenes.ClassicMap;

/// <summary>
/// The plinth under the mouse shows a brighter frame than its neighbours, so a desktop player sees what a click
/// would choose; the chosen plinth keeps its own frame.
/// </summary>
public sealed class PlinthHover : MonoBehaviour
{
    public GuiLevelSelection? _Map;
    public Sprite? _Hover;

    [NonSerialized] GUIButton? shown;
    [NonSerialized] CollidersPointer? pointer;

    protected override void Start() => pointer = EngineHost.Current.GetSystem<CollidersPointer>();

    protected override void Update()
    {
        if (_Map == null || pointer == null) return;
        var over = pointer.hovered;
        GUIButton? icon = null;
        if (over != null && !_Map.mbLoadLevelOnce)
        {
            var b = over.GetComponent<GUIButton>();
            if (b != null && IsIcon(b)) icon = b;
        }
        if (icon == shown)
        {
            // A click made the hovered plinth the chosen one: it shows its chosen frame now.
            if (shown != null && IsChosen(shown)) shown = null;
            return;
        }
        if (shown != null && !IsChosen(shown)) shown.SetNormal();
        shown = icon != null && !IsChosen(icon) ? icon : null;
        if (shown != null && shown._SpriteView != null) shown._SpriteView.sprite = _Hover;
    }

    bool IsIcon(GUIButton b)
    {
        var icons = _Map!._Icon;
        for (int i = 0; i < icons.Length; i++)
            if (icons[i] == b) return true;
        return false;
    }

    bool IsChosen(GUIButton b)
    {
        int i = _Map!.IconIndex(_Map.miClickedMission);
        return i >= 0 && _Map._Icon[i] == b;
    }
}
