// Minimal for now: one screen at a time, switched by name after a short hand-over; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Shows one screen at a time and switches screens by name.</summary>
public class ScreenManager : MonoBehaviour
{
    const float HandOver = 0.4f;

    public GameHandler? _Handler;
    public GameObject[] _GUIScreens = [];
    public GameObject? mCurrentScreen;
    public string _DefaultScreen = "";
    /// <summary>Name of the screen asked for last.</summary>
    public string msSelectedScreen = "";

    protected override void Awake()
    {
        for (int i = 0; i < _GUIScreens.Length; i++)
        {
            var items = _GUIScreens[i] != null ? _GUIScreens[i].GetComponent<GUIItemsManager>() : null;
            if (items != null) items._ScreenManager = this;
        }
        if (_Handler == null) _Handler = GameHandler.Find();
    }

    protected override void Start()
    {
        string first = _DefaultScreen.Length > 0 ? _DefaultScreen : (_GUIScreens.Length > 0 && _GUIScreens[0] != null ? _GUIScreens[0].name : "");
        LoadScreen(first);
    }

    public void LoadScreen(string pScreen)
    {
        msSelectedScreen = pScreen;
        if (mCurrentScreen == null) { DelayForAnimation(); return; }
        if (mCurrentScreen.name != pScreen)
        {
            var items = mCurrentScreen.GetComponent<GUIItemsManager>();
            if (items != null) items.OnExit();
        }
        Invoke(nameof(DelayForAnimation), HandOver);
    }

    public void DelayForAnimation()
    {
        if (mCurrentScreen != null && mCurrentScreen.name == msSelectedScreen) return;
        if (mCurrentScreen != null) mCurrentScreen.SetActive(false);
        for (int i = 0; i < _GUIScreens.Length; i++) if (_GUIScreens[i] != null) _GUIScreens[i].SetActive(false);
        for (int i = 0; i < _GUIScreens.Length; i++)
        {
            var s = _GUIScreens[i];
            if (s == null || s.name != msSelectedScreen) continue;
            mCurrentScreen = s;
            var items = s.GetComponent<GUIItemsManager>();
            if (items != null) items.OnEntry();
            s.SetActive(true);
            return;
        }
    }
}
