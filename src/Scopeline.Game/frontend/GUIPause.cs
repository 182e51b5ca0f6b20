using System.Globalization;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// The pause screen ("GUIPauseCanvas"): game time stands still while it is up; it shows the mission number,
/// objective and potential reward, and offers "Resume", "Retry" (a start, spending energy) and "Menu", with the
/// energy, coins and settings pages. Every way out sets the time scale back first.
/// </summary>
public class GUIPause : GUIItemsManager
{
    public const string HudScreen = "GUIGamePlayCanvas";
    /// <summary>Build index of the level map.</summary>
    public const int LevelMapIndex = 1;

    public GameHandler? _Handler;
    public Text? Objective;
    public Text? _MissionNo;
    public Text? _TextMissionRewards;
    public Transform? _GUICamera;
    public GUIScaleTransition[] _GUIScaleTransition = [];
    public GameObject? _MenuBtn;
    public GameObject? _RetryBtn;
    public GameObject? _ResumeBtn;
    public bool mbInitStart;
    /// <summary>The pause screen of the loaded scene.</summary>
    public static GUIPause? instance;
    public GameObject? _MissionRewardsTitle;
    public GameObject? _Divider2;
    /// <summary>Set once "Retry" was accepted; further clicks wait for the next opening.</summary>
    public bool isAnyBtnClicked;
    /// <summary>The energy, coins and settings pages with the balance counter.</summary>
    public ShopPagesHandler? _Pages;
    public bool _isEntryCompleted;

    [NonSerialized] Action? mResume;

    protected override void Awake()
    {
        mResume = Resume;
        if (_Pages != null) _Pages._BackWithoutPage = mResume;
    }

    protected override void Start()
    {
        instance = this;
        var events = Events();
        if (events != null && events._GUICamera != null) _GUICamera = events._GUICamera.transform;
    }

    protected override void OnEnable()
    {
        instance = this;
        if (_Handler == null) _Handler = GameHandler.Find();
        if (_Pages != null) _Pages._BackWithoutPage = mResume;
        isAnyBtnClicked = false;
        Time.timeScale = 0f;
        if (_MissionNo != null) _MissionNo.text = Settings.GetInt(ProgressKeys.ClickedMission).ToString(CultureInfo.InvariantCulture);
        if (_ResumeBtn != null) _ResumeBtn.SetActive(true);
        if (Objective != null) Objective.text = LevelTexts.CurrentObjective(_Handler);
        if (_TextMissionRewards != null) _TextMissionRewards.text = (LevelTexts.CurrentReward(_Handler) * 100).ToString(CultureInfo.InvariantCulture) + " COINS";
        // Still in training: no reward to promise.
        bool training = Settings.GetInt(ProgressKeys.TutorialSegements) <= 2;
        if (training)
        {
            if (_TextMissionRewards != null) _TextMissionRewards.gameObject.SetActive(false);
            if (_MissionRewardsTitle != null) _MissionRewardsTitle.SetActive(false);
            if (_Divider2 != null) _Divider2.SetActive(false);
        }
        mbInitStart = true;
    }

    public override void OnEntry()
    {
        for (int i = 0; i < _GUIScaleTransition.Length; i++)
            if (_GUIScaleTransition[i] != null) _GUIScaleTransition[i].SetScaleTrans(true, true);
        _isEntryCompleted = true;
    }

    public override void OnExit()
    {
        for (int i = 0; i < _GUIScaleTransition.Length; i++)
            if (_GUIScaleTransition[i] != null) _GUIScaleTransition[i].SetScaleTrans(true, false);
    }

    public override void SetButtonClick(string pName)
    {
        if (isAnyBtnClicked) return;
        if (_Pages != null && _Pages.SetButtonClick(pName)) return;
        switch (pName)
        {
            case "Resume":
                Resume();
                break;
            case "Retry":
                Retry();
                break;
            case "Menu":
                Menu();
                break;
        }
        if (_Pages != null) _Pages.RefreshSwitches();
    }

    /// <summary>Back to play: game time runs again, then the HUD.</summary>
    public void Resume()
    {
        if (isAnyBtnClicked) return;
        Time.timeScale = 1f;
        LoadScreen(HudScreen);
    }

    void Retry()
    {
        if (_Pages != null) { if (!_Pages.StartMission()) return; }
        else
        {
            if (!ProgressStore.CanRestart()) return;
            ProgressStore.SpendEnergyForStart();
        }
        Time.timeScale = 1f;
        LoadScreen(HudScreen);
        isAnyBtnClicked = true;
        var events = Events();
        if (events != null) events.Reset();
        var city = _Handler != null ? _Handler._CityLevelHandler : null;
        if (city != null) city.RestartLevel();
        else if (_Handler != null && _Handler._LevelHandlerAfgan != null) _Handler._LevelHandlerAfgan.RestartLevel();
    }

    void Menu()
    {
        // A rifle-2 trial lasts one mission.
        if (Settings.GetInt(ProgressKeys.Gun2TrailEnabled) == 1 && Settings.GetInt(ProgressKeys.GunSelected) == 2)
        {
            Settings.SetInt(ProgressKeys.Gun2TrailEnabled, 0);
            Settings.SetInt(ProgressKeys.GunSelected, 1);
        }
        Time.timeScale = 1f;
        SceneManager.LoadScene(LevelMapIndex);
    }

    /// <summary>The pages read the back key; without pages the screen reads it itself.</summary>
    protected override void Update()
    {
        if (_Pages == null && Input.GetKeyUp(KeyCode.Escape)) Resume();
    }

    void LoadScreen(string pScreen)
    {
        var screens = _ScreenManager != null ? _ScreenManager : _Handler != null ? _Handler._ScreenManager : null;
        if (screens != null) screens.LoadScreen(pScreen);
    }

    EventHandler? Events() => _Handler != null ? _Handler._EventHandler : null;

    // The scene is gone: let go of it, so the static does not hold the whole unloaded mission in memory.
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
