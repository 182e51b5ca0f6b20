using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// The head-mounted level selection: looking at the mission monitor fills the dwell bar, the monitor then zooms
/// in with the four "BrokenCity" missions on it, and a gaze click on one of them loads it behind a progress line.
/// Gaze buttons report hover and click here by name.
/// </summary>
public class GuiLevelSelectionCardBoard : GUIItemsManager
{
    /// <summary>The scene the cardboard missions are played in.</summary>
    public const string MissionScene = "BrokenCity";
    /// <summary>Seconds between choosing a mission and the start of its load (the panels close meanwhile).</summary>
    public const float LoadDelay = 1f;

    public AsyncOperation? ao;
    public ProgressBarContinuousMove? _levelBar;
    public GuiZoomHighlight? _levelMonitor;
    public Transform? _ProgressLine;
    public GameObject? _ProgressBar;
    public GameObject? _LevelCamera;
    public GameObject[] _LevelColider = [];
    public GameObject? _LevelHandler;
    public GUIScaleTransition[] _GUIScaleTransition = [];
    public bool mbIsStopLoadLevel;
    public int miSelectedLevel;
    public string msSelectedScene = "";
    public bool mbActiveProgress;

    // Cached so the dwell bar's completion call allocates nothing per gaze.
    ProgressBarContinuousMove.ReciverCallback? showLevel;

    protected override void Start()
    {
        _LevelHandler = GameObject.Find("LevelHandler");
        Debug.Log("Tutorial " + (LevelHandler._Tutorial ? "True" : "False"));
    }

    public override void OnEntry()
    {
        Debug.Log("OnEntry");
        SetTransitions(true);
    }

    public override void OnExit() => SetTransitions(false);

    void SetTransitions(bool pOpen)
    {
        for (int i = 0; i < _GUIScaleTransition.Length; i++)
            if (_GUIScaleTransition[i] != null) _GUIScaleTransition[i].SetScaleTrans(true, pOpen);
    }

    public override void SetButtonClick(string pName)
    {
        switch (pName)
        {
            case "AfganMission1": Click(); Choose(MissionScene, 1); break;
            case "AfganMission2": Click(); Choose(MissionScene, 2); break;
            case "AfganMission3": Click(); Choose(MissionScene, 3); break;
            case "AfganMission4": Click(); Choose(MissionScene, 4); break;
            case "Exit": Click(); Application.Quit(); break;
        }
    }

    static void Click()
    {
        if (SoundHandler.instance != null) SoundHandler.instance.SetSfx("ButtonClick");
    }

    public override void SetButtonHover(string pName)
    {
        switch (pName)
        {
            case "LevelSelectionMonitor":
                if (mbIsStopLoadLevel || _levelBar == null) return;
                showLevel ??= SetShowLevel;
                _levelBar.SetZoom(true, showLevel);
                break;
            case "LevelBorder":
                if (_levelMonitor != null && _levelMonitor.gameObject.activeSelf) _levelMonitor.SetZoom(false);
                break;
        }
    }

    /// <summary>The dwell bar is full: the monitor comes up with the missions on it.</summary>
    public void SetShowLevel()
    {
        if (_levelMonitor != null) _levelMonitor.SetZoom(true);
    }

    void Choose(string pScene, int pLevel)
    {
        // A second gaze click while the first one loads changes nothing.
        if (mbIsStopLoadLevel) return;
        mbIsStopLoadLevel = true;
        if (_levelMonitor != null) _levelMonitor.SetZoom(false);
        SetTransitions(false);
        msSelectedScene = pScene;
        miSelectedLevel = pLevel;
        Invoke(nameof(LoadLevel), LoadDelay);
    }

    /// <summary>The chosen level into the level context, then its scene behind the progress line.</summary>
    public void LoadLevel()
    {
        var context = LevelHandler.Instance;
        if (context != null) context.SetLevel(miSelectedLevel);
        ao = SceneManager.LoadSceneAsync(msSelectedScene);
        mbActiveProgress = true;
        if (_ProgressBar != null) _ProgressBar.SetActive(true);
        if (_LevelCamera != null) _LevelCamera.SetActive(false);
        for (int i = 0; i < _LevelColider.Length; i++)
            if (_LevelColider[i] != null) _LevelColider[i].SetActive(false);
    }

    protected override void Update()
    {
        if (mbActiveProgress && ao != null && _ProgressLine != null) _ProgressLine.localScale = new System.Numerics.Vector3(ao.progress, 1f, 1f);
    }
}
