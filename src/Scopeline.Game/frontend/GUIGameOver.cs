using System.Globalization;
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// The mission result screen ("GUIGameOverCanvas"): success or failure, kills and the coin reward; a success pays
/// the reward (head shots after a frame, kills half a second later, with flying coins) and unlocks the next mission.
/// It paces the full-screen adverts and offers "Next", "Retry" (both a start, spending energy) and "Menu", with the
/// energy, coins and settings pages. Whatever the player earned is paid before the screen is left, however early.
/// </summary>
public class GUIGameOver : GUIItemsManager
{
    public const string HudScreen = "GUIGamePlayCanvas";
    public const int CoinsPerKill = 100;
    public const int CoinsPerHeadShot = 50;
    /// <summary>Seconds of game time between the head-shot payment and the kill payment.</summary>
    public const float KillPaymentDelay = 0.5f;
    /// <summary>How far a failure moves "Menu" and "Retry" right, into the place "Next" leaves.</summary>
    public const float MenuShift = 90f, RetryShift = 140f;

    public GameHandler? _Handler;
    public Text? _EnemiesKilledText;
    public Text? _MissionRewardText;
    public Text? _HeadShotText;
    public Text? _TotalCoinText;
    public Text? Objective;
    public Text? _MissionNo;
    public GameObject? _TitleSuccess;
    public GameObject? _TitleFailed;
    public GameObject? _NextBtn;
    public GameObject? _RetryBtn;
    public GameObject? _MenuBtn;
    public GUIScaleTransition[] _GUIScaleTransition = [];
    /// <summary>Missions before each environment, as on the level map.</summary>
    public int[] maxLevelsIn1 = MissionCounts.MaxLevelsIn1();
    public int tHeadShot;
    public int tKilledEnemies;
    public bool mbInitStart;
    /// <summary>The result screen of the loaded scene.</summary>
    public static GUIGameOver? instance;
    public Vector3 _MenuBtnPos;
    public Vector3 _RetryBtnPos;
    /// <summary>Set once a start was accepted; further clicks wait for the next opening.</summary>
    public bool isAnyBtnClicked;
    /// <summary>The energy, coins and settings pages with the balance counter.</summary>
    public ShopPagesHandler? _Pages;
    /// <summary>Why the mission failed ("A CIVILIAN WAS KILLED"); hidden on a success.</summary>
    public Text? _FailReasonText;
    /// <summary>The heading over <see cref="Objective"/>: the next mission after a success, the same one after a failure.</summary>
    public Text? _ObjectiveTitle;
    public bool _isEntryCompleted;
    public bool mbIsSuccess;

    // The payment in progress: what is still owed, and when the next part is due.
    [NonSerialized] public int miHeadShotCoinsDue;
    [NonSerialized] public int miKillCoinsDue;
    [NonSerialized] int miPayFrame = -1;
    [NonSerialized] float mfKillPayTime = -1f;
    [NonSerialized] Action? mLeaveToMenu;

    protected override void Awake()
    {
        instance = this;
        mLeaveToMenu = Menu;
        if (_Pages != null) _Pages._BackWithoutPage = mLeaveToMenu;
    }

    protected override void OnEnable()
    {
        instance = this;
        if (_Handler == null) _Handler = GameHandler.Find();
        if (_Pages != null) _Pages._BackWithoutPage = mLeaveToMenu;
        if (!mbInitStart)
        {
            _MenuBtnPos = AnchoredOf(_MenuBtn);
            _RetryBtnPos = AnchoredOf(_RetryBtn);
            mbInitStart = true;
        }
        else
        {
            SetAnchored(_MenuBtn, _MenuBtnPos);
            SetAnchored(_RetryBtn, _RetryBtnPos);
        }
        isAnyBtnClicked = false;
        // A rifle-2 trial lasts one mission.
        if (Settings.GetInt(ProgressKeys.Gun2TrailEnabled) == 1 && Settings.GetInt(ProgressKeys.GunSelected) > 1)
            Settings.SetInt(ProgressKeys.Gun2TrailEnabled, 0);
        Open();
    }

    /// <summary>Leaving by closing the screen or the window still pays what was earned.</summary>
    protected override void OnDisable() => PayOutstanding();

    protected override void OnApplicationQuit() => PayOutstanding();

    void Open()
    {
        var events = _Handler != null ? _Handler._EventHandler : null;
        var shooter = _Handler != null ? _Handler._ShootHandler : null;
        int mission = Settings.GetInt(ProgressKeys.ClickedMission);
        if (_MissionNo != null) _MissionNo.text = mission.ToString(CultureInfo.InvariantCulture);

        bool success = events != null && events.mbIsCurrentLevelSuccess;
        mbIsSuccess = success;
        if (_TitleSuccess != null) _TitleSuccess.SetActive(success);
        if (_TitleFailed != null) _TitleFailed.SetActive(!success);
        if (_NextBtn != null) _NextBtn.SetActive(success);
        LayOutButtons(success);

        int kills = events != null ? events.miEnemiesDeadCount : 0;
        int total = events != null ? events.miTotalEnimesLevel : 0;
        int heads = shooter != null ? shooter.GetTotalHeadShot() : 0;
        tKilledEnemies = kills;
        tHeadShot = heads;
        if (_EnemiesKilledText != null) _EnemiesKilledText.text = kills.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
        if (_MissionRewardText != null) _MissionRewardText.text = Coins(CoinsPerKill * kills);
        if (_HeadShotText != null) _HeadShotText.text = Coins(CoinsPerHeadShot * heads);
        if (_TotalCoinText != null) _TotalCoinText.text = (CoinsPerKill * kills + CoinsPerHeadShot * heads).ToString(CultureInfo.InvariantCulture);
        if (_FailReasonText != null)
        {
            string why = events != null ? events.GetFailReason() : "";
            _FailReasonText.text = why;
            _FailReasonText.gameObject.SetActive(!success && why.Length > 0);
        }

        if (!success)
        {
            RequestAdvert();
            if (Objective != null) Objective.text = LevelTexts.CurrentObjective(_Handler);
            if (_ObjectiveTitle != null) _ObjectiveTitle.text = "OBJECTIVE";
            return;
        }
        if (ProgressStore.CountSuccessForAdvert()) RequestAdvert();
        if (Objective != null) Objective.text = LevelTexts.NextObjective(_Handler);
        if (_ObjectiveTitle != null) _ObjectiveTitle.text = "NEXT MISSION";
        // The older map's two towns number their missions on their own: a win there must not open the main map's.
        if (!IsOlderMapTown(SceneManager.GetActiveScene().name)) ProgressStore.UnlockNextMission(maxLevelsIn1);
        // The payment: head shots after one frame, kills half a second later.
        miHeadShotCoinsDue = CoinsPerHeadShot * heads;
        miKillCoinsDue = CoinsPerKill * kills;
        miPayFrame = Time.frameCount + 1;
        mfKillPayTime = -1f;
    }

    static bool IsOlderMapTown(string pScene) => pScene == GuiLevelSelection.BrokenCityScene || pScene == GuiLevelSelection.IraqFlatsScene;

    void LayOutButtons(bool pSuccess)
    {
        string scene = SceneManager.GetActiveScene().name;
        int levelIndex = _Handler != null && _Handler._CityLevelHandler != null ? _Handler._CityLevelHandler.GetLevel() : 0;
        bool shift;
        if (!pSuccess) shift = scene != "InitCommando";
        else if (scene == "IraqFlats" && levelIndex + 1 >= 50)
        {
            if (_NextBtn != null) _NextBtn.SetActive(false);
            shift = true;
        }
        else shift = false;
        if (shift)
        {
            SetAnchored(_MenuBtn, _MenuBtnPos + new Vector3(MenuShift, 0f, 0f));
            SetAnchored(_RetryBtn, _RetryBtnPos + new Vector3(RetryShift, 0f, 0f));
        }
        else
        {
            SetAnchored(_MenuBtn, _MenuBtnPos);
            SetAnchored(_RetryBtn, _RetryBtnPos);
        }
    }

    protected override void Update()
    {
        if (miPayFrame >= 0 && Time.frameCount >= miPayFrame)
        {
            miPayFrame = -1;
            if (tHeadShot > 0) Burst(_HeadShotText, 5);
            Pay(ref miHeadShotCoinsDue);
            mfKillPayTime = Time.time + KillPaymentDelay;
        }
        if (mfKillPayTime >= 0f && Time.time >= mfKillPayTime)
        {
            mfKillPayTime = -1f;
            Burst(_MissionRewardText, 15);
            Pay(ref miKillCoinsDue);
        }
        if (_Pages == null && Input.GetKeyUp(KeyCode.Escape)) Menu();
    }

    /// <summary>True while part of the reward is still to be paid.</summary>
    public bool IsPaying => miHeadShotCoinsDue > 0 || miKillCoinsDue > 0;

    /// <summary>Pays at once whatever of the reward is still owed (the player is leaving the screen).</summary>
    public void PayOutstanding()
    {
        miPayFrame = -1;
        mfKillPayTime = -1f;
        Pay(ref miHeadShotCoinsDue);
        Pay(ref miKillCoinsDue);
    }

    static void Pay(ref int pDue)
    {
        if (pDue <= 0) return;
        Settings.SetInt(ProgressKeys.EarnedCoins, Settings.GetInt(ProgressKeys.EarnedCoins) + pDue);
        pDue = 0;
    }

    void Burst(Text? pFrom, int pCount)
    {
        if (_Pages != null && pFrom != null) _Pages.PlayCoinAnimations(pFrom.transform.position, pCount);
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
            case "Next":
            case "Retry":
                StartMission(pName == "Next");
                break;
            case "Menu":
                Menu();
                break;
        }
        if (_Pages != null) _Pages.RefreshSwitches();
    }

    /// <summary>"Retry" or "Next": refused without energy (the energy page opens), otherwise a start.</summary>
    void StartMission(bool pNext)
    {
        if (pNext && !mbIsSuccess) return;
        if (_Pages != null) { if (!_Pages.StartMission()) return; }
        else
        {
            if (!ProgressStore.CanRestart()) return;
            ProgressStore.SpendEnergyForStart();
        }
        isAnyBtnClicked = true;
        PayOutstanding();
        Time.timeScale = 1f;
        var context = LevelHandler.Instance;
        var events = _Handler != null ? _Handler._EventHandler : null;
        var city = _Handler != null ? _Handler._CityLevelHandler : null;
        if (!pNext)
        {
            if (context != null) context.isFromGameOver = true;
            LoadScreen(HudScreen);
            if (events != null) events.Reset();
            if (city != null) city.RestartLevel();
            else if (_Handler != null && _Handler._LevelHandlerAfgan != null) _Handler._LevelHandlerAfgan.RestartLevel();
            return;
        }
        Settings.SetInt(ProgressKeys.ClickedMission, Settings.GetInt(ProgressKeys.ClickedMission) + 1);
        if (context != null) context.isFromMainMenu = true;
        if (Settings.GetInt(ProgressKeys.CurrentLevel) != 28) LoadScreen(HudScreen);
        if (events != null) events.Reset();
        if (city != null) city.NextLevel();
        else if (_Handler != null && _Handler._LevelHandlerAfgan != null) _Handler._LevelHandlerAfgan.NextLevel();
    }

    /// <summary>"Menu" and the back key: the level map.</summary>
    void Menu()
    {
        if (isAnyBtnClicked) return;
        isAnyBtnClicked = true;
        PayOutstanding();
        Time.timeScale = 1f;
        SceneManager.LoadScene(GUIPause.LevelMapIndex);
    }

    void RequestAdvert()
    {
        var ads = AdvertIntegration._instance;
        if (ads != null) ads.RequestInterstitial();
    }

    void LoadScreen(string pScreen)
    {
        var screens = _ScreenManager != null ? _ScreenManager : _Handler != null ? _Handler._ScreenManager : null;
        if (screens != null) screens.LoadScreen(pScreen);
    }

    static string Coins(int pCoins) => pCoins.ToString(CultureInfo.InvariantCulture) + " COINS";

    static Vector3 AnchoredOf(GameObject? pButton) =>
        pButton != null && pButton.transform is RectTransform rt ? rt.anchoredPosition3D : Vector3.Zero;

    static void SetAnchored(GameObject? pButton, Vector3 pPosition)
    {
        if (pButton != null && pButton.transform is RectTransform rt) rt.anchoredPosition3D = pPosition;
    }

    // The scene is gone: let go of it, so the static does not hold the whole unloaded mission in memory.
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
