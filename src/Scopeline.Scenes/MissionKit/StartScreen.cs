/*
 * Builds the start canvas from a dimmed fill, a title and one control, and returns its GUIMenu.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using static Scopeline.Scenes.MissionKit.ScreenWidgets;

namespace Scopeline.Scenes.MissionKit;

/// <summary>The mission's start screen: the title and "Play".</summary>
static class StartScreen
{
    public static GUIMenu Build(Camera guiCam)
    {
        var menu = Screen<GUIMenu>(guiCam, "GUIMenu", 20);
        var menuRt = menu.transform;
        Fill(menuRt, "Backdrop", new Color(0f, 0f, 0f, 0.45f));
        Label(menuRt, "Title", "SCOPELINE", 72, new Vector2(0.5f, 0.62f), new Vector2(0, 0), new Vector2(900, 100), Ink);
        // Unlike the card screens' buttons, this is a collider on the GUI layer, and it reports by
        // its name, "Play".
        Control<GUIButton>(menuRt, "Play", "PLAY", new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(260, 90), HudScreen.FireColor);

        return menu;
    }
}
