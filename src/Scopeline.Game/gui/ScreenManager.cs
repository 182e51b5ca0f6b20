using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// Shows one screen of the scene at a time and switches screens by name: the old screen is told at once, stays up for
/// the hand-over time, and the new one is told just before it shows.
/// </summary>
public class ScreenManager : MonoBehaviour
{
    /// <summary>Seconds of game time the old screen stays up after another one is asked for.</summary>
    public const float HandOverTime = 0.4f;

    public GameHandler? _Handler;
    public List<GameObject> _GUIScreens = new();
    public GameObject? mCurrentScreen;
    public string _DefaultScreen = "";
    /// <summary>Name of the screen asked for last.</summary>
    public string msSelectedScreen = "";

    protected override void Awake()
    {
        for (int i = 0; i < _GUIScreens.Count; i++)
        {
            var screen = _GUIScreens[i] != null ? _GUIScreens[i].GetComponent<GUIItemsManager>() : null;
            if (screen != null) screen._ScreenManager = this;
        }
        if (_Handler == null) _Handler = GameHandler.Find();
    }

    protected override void Start()
    {
        if (!string.IsNullOrEmpty(_DefaultScreen)) LoadScreen(_DefaultScreen);
        else if (_GUIScreens.Count > 0 && _GUIScreens[0] != null) LoadScreen(_GUIScreens[0].name);
    }

    /// <summary>Asks for the screen named <paramref name="pScreen"/>; the last name asked for wins the hand-over.</summary>
    public void LoadScreen(string pScreen)
    {
        msSelectedScreen = pScreen;
        if (mCurrentScreen == null)
        {
            DelayForAnimation();
            return;
        }
        if (mCurrentScreen.name != pScreen)
        {
            var shown = mCurrentScreen.GetComponent<GUIItemsManager>();
            if (shown != null) shown.OnExit();
        }
        Invoke(nameof(DelayForAnimation), HandOverTime);
    }

    /// <summary>The hand-over: hides every screen and shows the one asked for last.</summary>
    public void DelayForAnimation()
    {
        // A screen left hidden by a name no screen has can be shown again by asking for it.
        if (mCurrentScreen != null && mCurrentScreen.activeSelf && mCurrentScreen.name == msSelectedScreen) return;
        if (mCurrentScreen != null) mCurrentScreen.SetActive(false);
        GameObject? next = null;
        for (int i = 0; i < _GUIScreens.Count; i++)
        {
            var screen = _GUIScreens[i];
            if (screen == null) continue;
            screen.SetActive(false);
            if (next == null && screen.name == msSelectedScreen) next = screen;
        }
        if (next == null) return;
        mCurrentScreen = next;
        var manager = next.GetComponent<GUIItemsManager>();
        if (manager != null) manager.OnEntry();
        next.SetActive(true);
        var gaze = next.GetComponent<GUIButtonCardBoard>();
        if (gaze != null) gaze.Reset();
    }
}
