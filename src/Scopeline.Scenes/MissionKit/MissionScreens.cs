using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;

namespace Scopeline.Scenes.MissionKit;

/// <summary>What the screens are made of, for the hub and the level rules to link to.</summary>
sealed class ScreenParts
{
    public required ScreenManager Screens;
    public required GUIGamePlay Hud;
    public required GUIPause Pause;
    public required GUIGameOver Result;
    public required GUISlider Slider;
    public required Camera GuiCamera;
    public required TimeCountInLevel Countdown;
    public required LifeBar Life;
    public required BloodEffectOnScreen Blood;
    public required Text Killed;
    public required Text Total;
    public required HintParts Hints;
    public required GameObject ScopeFlash;
    public required CaptionLine Captions;
    public required TargetEffect HitMarker;
}

/// <summary>
/// The mission's screens behind the GUI camera: the start screen, the HUD, and the pause and result screens,
/// in the screen switcher's order.
/// </summary>
static class MissionScreens
{
    /// <summary>Where the GUI camera stands: well away from the city, so no ray of it meets the world.</summary>
    public static readonly Vector3 GuiCameraPosition = new(0f, -500f, 0f);

    public static ScreenParts Build(MissionBuildContext context)
    {
        // The GUI camera looks along +Z from far below the city; the screens are planes in front of it, so its
        // rays find the controls' colliders and nothing of the world.
        var guiCamGo = new GameObject("00 GUICamera") { layer = Layers.GUI };
        var guiCam = guiCamGo.AddComponent<Camera>();
        guiCam.orthographic = true;
        guiCam.orthographicSize = 3.6f;
        guiCam.nearClipPlane = 0.05f;
        guiCam.farClipPlane = 20f;
        guiCam.depth = 10f;
        guiCam.clearFlags = CameraClearFlags.Depth;
        guiCam.cullingMask = 1 << Layers.GUI;
        guiCamGo.transform.position = GuiCameraPosition;
        context.GuiCamera = guiCam;

        var switcher = new GameObject("GUIScreens").AddComponent<ScreenManager>();
        var menu = StartScreen.Build(guiCam);
        var hud = HudScreen.Build(guiCam);
        var pause = PauseScreen.Build(guiCam);
        var result = ResultScreen.Build(guiCam);

        switcher._GUIScreens = [menu.gameObject, hud.Hud.gameObject, pause.gameObject, result.gameObject];
        switcher._DefaultScreen = "GUIGamePlayCanvas";
        foreach (var s in switcher._GUIScreens) s.SetActive(false);
        return new ScreenParts
        {
            Screens = switcher,
            Hud = hud.Hud,
            Pause = pause,
            Result = result,
            Slider = hud.Slider,
            GuiCamera = guiCam,
            Countdown = hud.Countdown,
            Life = hud.Life,
            Blood = hud.Blood,
            Killed = hud.Killed,
            Total = hud.Total,
            Hints = hud.Hints,
            ScopeFlash = hud.ScopeFlash,
            Captions = hud.Captions,
            HitMarker = hud.HitMarker,
        };
    }
}
