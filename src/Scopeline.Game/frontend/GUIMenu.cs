using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The mission scene's start screen: "Play" starts the mission and brings up the HUD.</summary>
public class GUIMenu : GUIItemsManager
{
    public const string HudScreen = "GUIGamePlayCanvas";

    public override void SetButtonClick(string pName)
    {
        if (pName != "Play") return;
        var hub = _ScreenManager != null && _ScreenManager._Handler != null ? _ScreenManager._Handler : GameHandler.Find();
        if (hub != null && hub._EventHandler != null) hub._EventHandler.OnStartPlay();
        var screens = _ScreenManager != null ? _ScreenManager : hub != null ? hub._ScreenManager : null;
        if (screens != null) screens.LoadScreen(HudScreen);
    }
}
