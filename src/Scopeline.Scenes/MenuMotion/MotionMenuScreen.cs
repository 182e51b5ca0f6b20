using Scopeline.Game;

namespace Scopeline.Scenes.MenuMotion;

/// <summary>The demonstration menu's screen: its entry and exit are started by the show, not by a turn of the device.</summary>
public sealed class MotionMenuScreen : GUIItemsManager
{
    protected override void Update() { }
}
