using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using static Scopeline.Scenes.MissionKit.ScreenWidgets;

namespace Scopeline.Scenes.MissionKit;

/// <summary>The pause screen: a simple panel whose tap returns to the HUD, until the real pause screen arrives.</summary>
static class PauseScreen
{
    public static GUIPause Build(Camera guiCam)
    {
        var pause = Screen<GUIPause>(guiCam, "GUIPauseCanvas", 30);
        Fill(pause.transform, "Backdrop", new Color(0f, 0f, 0f, 0.6f));
        Label(pause.transform, "Title", "PAUSED", 60, new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(700, 90), Ink);
        Label(pause.transform, "Hint", "TAP TO GO ON", 28, new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(700, 50), Amber);
        pause.gameObject.AddComponent<PausePlaceholder>();
        return pause;
    }
}
