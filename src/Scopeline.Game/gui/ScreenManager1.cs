using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>A screen switcher that builds its screens from templates and can keep several open at once.</summary>
public class ScreenManager1 : MonoBehaviour
{
    public GameHandler? _Handler;
    public List<GUIItemsManager> _GUIItmManagerTemplates = new();
    public string _DefaultScreen = "";
    [NonSerialized] public EventSystem? _EventSystem;
    public Camera? _Camera;
    public List<GUIItemsManager> mOpenScreens = new();

    protected override void Start()
    {
        if (!string.IsNullOrEmpty(_DefaultScreen)) LoadScreen(_DefaultScreen);
    }

    /// <summary>Opens a copy of the template named <paramref name="pScreen"/> unless one is open already.</summary>
    public void LoadScreen(string pScreen)
    {
        if (FindOpen(pScreen) >= 0) return;
        GUIItemsManager? template = null;
        for (int i = 0; i < _GUIItmManagerTemplates.Count; i++)
        {
            var t = _GUIItmManagerTemplates[i];
            if (t != null && t.name == pScreen) { template = t; break; }
        }
        if (template == null) return;
        var copy = Instantiate(template.gameObject);
        copy.name = template.name;
        copy.transform.SetParent(transform, false);
        // Templates are kept inactive in the scene; an opened screen runs.
        copy.SetActive(true);
        var screen = copy.GetComponent<GUIItemsManager>()!;
        screen.Init(_EventSystem, _Camera);
        mOpenScreens.Add(screen);
    }

    /// <summary>Forgets the last open screen of that name; its object stays.</summary>
    public void CloseGUIItemsManager(string pScreen)
    {
        int i = FindOpen(pScreen);
        if (i >= 0) mOpenScreens.RemoveAt(i);
    }

    /// <summary>Forgets the last open screen of that name and destroys it.</summary>
    public void RemoveGUIItemsManager(string pScreen)
    {
        int i = FindOpen(pScreen);
        if (i < 0) return;
        var screen = mOpenScreens[i];
        mOpenScreens.RemoveAt(i);
        if (screen != null) Destroy(screen.gameObject);
    }

    /// <summary>Destroys every open screen.</summary>
    public void CloseScreenManager()
    {
        for (int i = 0; i < mOpenScreens.Count; i++)
            if (mOpenScreens[i] != null) Destroy(mOpenScreens[i].gameObject);
        mOpenScreens.Clear();
    }

    public void SetEnable(bool pEnable)
    {
        for (int i = 0; i < mOpenScreens.Count; i++)
            if (mOpenScreens[i] != null) mOpenScreens[i].SetEnable(pEnable);
    }

    public void AnimationCompleteCallBack() { }

    int FindOpen(string pScreen)
    {
        for (int i = mOpenScreens.Count - 1; i >= 0; i--)
            if (mOpenScreens[i] != null && mOpenScreens[i].name == pScreen) return i;
        return -1;
    }
}
