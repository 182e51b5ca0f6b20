using Scopeline.Engine;
using Scopeline.Game;

namespace Scopeline.Scenes.Cardboard;

/// <summary>
/// The way out of the viewer on the desktop: while Escape has let the pointer go on the cardboard level selection,
/// a note says how to look again or leave, and D switches the viewer mode off (also for later starts) and opens the
/// level map. Without it a player who turned the mode on would find no settings page to turn it off again.
/// </summary>
public sealed class CardboardLeave : MonoBehaviour
{
    public const string Note = "CLICK TO LOOK AROUND AGAIN\nPRESS D TO LEAVE THE VIEWER FOR THE DESKTOP VIEW";

    public GUIButtonCardBoard? _Gaze;
    public GameObject? _Panel;

    protected override void Update()
    {
        bool released = _Gaze != null && _Gaze.mbPointerReleased;
        if (_Panel != null && _Panel.activeSelf != released) _Panel.SetActive(released);
        if (!released || !Input.GetKeyDown(KeyCode.D)) return;
        var settings = DesktopSettings.Load();
        settings.Cardboard = false;
        settings.Save();
        CardboardMode.Set(EngineHost.Current, false);
        SceneManager.LoadScene(1);
    }
}
