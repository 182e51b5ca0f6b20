// Minimal for now: the members the mission code calls; the full component comes with its own work.
namespace Scopeline.Game;

/// <summary>The mission HUD.</summary>
public class GUIGamePlay : GUIItemsManager
{
    /// <summary>The HUD most recently enabled.</summary>
    public static GUIGamePlay? instance;

    /// <summary>Applies the slider value as the scope zoom.</summary>
    public void SetCameraAim() { }
}
