using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using static Scopeline.Scenes.MissionKit.ScreenWidgets;

namespace Scopeline.Scenes.MissionKit;

/// <summary>The result screen: how the mission ended and what a tap does next, until the real result screen arrives.</summary>
static class ResultScreen
{
    public static GUIGameOver Build(Camera guiCam)
    {
        var result = Screen<GUIGameOver>(guiCam, "GUIGameOverCanvas", 40);
        Fill(result.transform, "Backdrop", new Color(0f, 0f, 0f, 0.6f));
        var resultInfo = result.gameObject.AddComponent<ResultPlaceholder>();
        resultInfo._Title = Label(result.transform, "Title", "MISSION OVER", 60, new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(1000, 90), Ink);
        resultInfo._Details = Label(result.transform, "Details", "", 30, new Vector2(0.5f, 0.43f), Vector2.Zero, new Vector2(1000, 110), Amber);

        return result;
    }
}
