// Minimal for now: the mission's start screen; the full component comes with its own work.
namespace Scopeline.Game;

/// <summary>The mission's start screen: "Play" starts the level's objects and shows the HUD.</summary>
public class GUIMenu : GUIItemsManager
{
    public override void SetButtonClick(string pName)
    {
        if (pName != "Play") return;
        var hub = GameHandler.Find();
        if (hub != null && hub._EventHandler != null) hub._EventHandler.OnStartPlay();
        if (_ScreenManager != null) _ScreenManager.LoadScreen("GUIGamePlayCanvas");
    }
}
