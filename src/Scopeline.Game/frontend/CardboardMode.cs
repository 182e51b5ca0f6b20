using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// Whether the game runs in the head-mounted viewer mode: the window shows both eyes, the head (the mouse) looks
/// around without a button, gaze buttons replace the pointer's, and the level map is the cardboard one. It is the
/// host's two-eye view that decides; the launcher switches it on from the command line or the stored setting.
/// </summary>
public static class CardboardMode
{
    /// <summary>The running host shows two eyes.</summary>
    public static bool IsOn => EngineHost.CurrentOrNull?.FindSystem<StereoView>() is { enabled: true };

    /// <summary>Switches the host's two-eye view on or off.</summary>
    public static void Set(EngineHost pHost, bool pOn) => pHost.GetSystem<StereoView>().enabled = pOn;
}
