using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The mission scene's start screen: "Play" starts the mission and brings up the HUD.</summary>
public class GUIMenu : GUIItemsManager
{
    public const string HudScreen = "GUIGamePlayCanvas";

    public override void SetButtonClick(string pName)
    {
        if (pName != "Play") return;
        var hub = GameHandler.Find();
        if (hub == null) return;
        if (hub._EventHandler != null) hub._EventHandler.OnStartPlay();
        if (hub._ScreenManager != null) hub._ScreenManager.LoadScreen(HudScreen);
    }
}
