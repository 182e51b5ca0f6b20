using System.Globalization;
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// The level map: one button per mission, numbered across all environments, with the chosen mission's number,
/// objective and reward, the two-video unlock of the next locked mission, and the mission start (energy, the
/// environment and level from the global number, the stored choice, the scene loading behind a progress bar).
/// It carries the shop pages, and the developer controls when they are shown.
/// </summary>
public class GuiLevelSelectionCanvas : GUIItemsManager
{
    public const string WatchTwoVideos = "Watch 2\nVideos";
    public const string WatchOneVideo = "Watch 1\nVideo";
    public const string WantToUnlock = "Want to Unlock";
    public const string PlayPreviousLevels = "Play previous levels\nto unlock this level";
    /// <summary>Where a fresh map opens.</summary>
    public const float FirstScrollX = -50f;
    /// <summary>The stand-alone settings screen beside the map.</summary>
    public const string SettingsScreenName = "GUISettingsCanvas";

    /// <summary>The level map, set when it is created.</summary>
    public static GuiLevelSelectionCanvas? instance;

    public AsyncOperation? ao;
    public RectTransform? _Maps;
    public Image? _ProgressBar;
    public GameObject? _ProgressBg;
    public GameObject? _UnlockedPanel;
    public GameObject? _LockedPanel;
    public GameObject? _GunBtns;
    public GameObject? _BottomButtons;
    public GameObject? _Gun1Holder;
    public GameObject? _Gun2Holder;
    public GameObject? _WatchVideoBtn;
    public GameObject? _EnergyPage;
    public GameObject? _CoinsPage;
    public GameObject? _SettingsPage;
    public GameObject? _GunsPage;
    public GameObject? _MusicOn;
    public GameObject? _MusicOff;
    public GameObject? _SfxOn;
    public GameObject? _SfxOff;
    public Text? _TextObjective;
    public Text? _TextObjectiveOnLoad;
    public Text? _TextMissionCount;
    public Text? _TextMissionRewards;
    public Text? _CoinsValue;
    public Text? _WatchVideoText;
    public Text? _LockText;
    public Text? _LevelText;
    public Text? _EnergyAnimText;
    public GameObject?[] _Energy = [];
    public GUIItemButton?[] _LevelNo = [];
    public int[] _EnemyStrengthInLevel = [];
    public int miClickedMission;
    public int _lastUnlockedLevel;
    public int[] maxLevelsIn1 = MissionCounts.MaxLevelsIn1();
    public LevelDesId[] _LevelDesId = [];
    public bool mbLoadLevelOnce;
    public int miSecondStartIndex;
    public int WatchVideoCount;
    public int miSelectedLevel;
    public string msSelectedScene = "";
    public bool mbActiveProgress;

    /// <summary>The shop pages this map carries (energy, coins, settings, rifles).</summary>
    public ShopPagesHandler? _Pages;
    /// <summary>The coin balance currently displayed (the rifle shop sets it after a purchase).</summary>
    public int CoinsValue;
    /// <summary>Scene names per environment, in map order.</summary>
    public string[] _EnvironmentScenes = [.. MissionCounts.Environments];
    /// <summary>Levels each environment has built so far; a level past it opens <see cref="_NotBuiltScene"/>. Empty: all built.</summary>
    public int[] _BuiltLevels = [];
    public string _NotBuiltScene = "";
    /// <summary>Objective shown for a mission whose level is not made yet.</summary>
    public string _NotBuiltObjective = "BRIEFING COMING SOON";
    /// <summary>The developer controls; shown only when the program runs for a developer.</summary>
    public GameObject? _DevControls;
    public bool _ShowDevControls;
    /// <summary>The question asked before the map closes the game.</summary>
    public GameObject? _QuitPanel;
    /// <summary>Anchored x of each page (one environment each) of the map strip.</summary>
    public float[] _PageX = [];
    public PagingDelegate? _PageBullets;
    public ScrollLimit? _ScrollLimit;
    /// <summary>Canvas units the strip moves per wheel notch.</summary>
    public float _WheelStep = 320f;
    /// <summary>Ticks shown on missions already won (one per button, may be empty).</summary>
    public GameObject?[] _DoneMarks = [];
    /// <summary>The ring around the chosen mission.</summary>
    public RectTransform? _Highlight;

    [NonSerialized] float mfGlideTarget = float.NaN;
    [NonSerialized] int miPushedCoins;
    [NonSerialized] int miShownPage = -1;
    [NonSerialized] ReciverCallackVideoAds? mShowVideoAds;

    protected override void Awake()
    {
        var context = LevelHandler.Instance;
        int level = context != null ? context.miLevel : 0;
        miClickedMission = miSecondStartIndex + (level == 0 ? 1 : level);
        ProgressStore.WriteLevelSelectionFirstRunValues();
        if (Settings.GetInt(ProgressKeys.EnvironmentSelected) == 1) miSecondStartIndex = 24;
        instance = this;
        mShowVideoAds = ShowVideoAds;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        // The map never runs paused; a mission left from its pause screen must not carry a stopped clock here,
        // or the start's delayed loading step would never come.
        if (Time.timeScale == 0f) Time.timeScale = 1f;
        CoinsValue = miPushedCoins = Settings.GetInt(ProgressKeys.EarnedCoins);
        // The pages show themselves hidden when they open; the bottom buttons stay.
        if (_BottomButtons != null) _BottomButtons.SetActive(true);
        if (_QuitPanel != null) _QuitPanel.SetActive(false);
        if (_DevControls != null) _DevControls.SetActive(_ShowDevControls);
        if (_Pages != null)
        {
            _Pages._BackWithoutPage = AskToQuit;
            _Pages.RefreshEnergyBar();
            _Pages.RefreshSwitches();
        }
        // A fresh player owns the first rifle, whichever routine wrote the first-run values.
        if (!ProgressStore.OwnsGun("1")) Settings.SetString(ProgressKeys.ActiveGuns, Settings.GetString(ProgressKeys.ActiveGuns) + "1");
        CheckLockStatus();
        if (_ProgressBar != null) _ProgressBar.fillAmount = 0f;
        if (_ProgressBg != null) _ProgressBg.SetActive(false);
        miClickedMission = _lastUnlockedLevel < 2 ? 1 : _lastUnlockedLevel;
        if (_Maps != null)
        {
            float x = Settings.HasKey(ProgressKeys.CameraPosX) ? Settings.GetFloat(ProgressKeys.CameraPosX) : FirstScrollX;
            _Maps.anchoredPosition = new Vector2(x, _Maps.anchoredPosition.Y);
        }
        SetLevelDetails(miClickedMission - 1);
        Highlight();
        BringIntoView(miClickedMission);
        ShowPage(PageAt(_Maps != null ? _Maps.anchoredPosition.X : 0f));
    }

    /// <summary>
    /// The chosen mission's button glides into view when the restored scroll leaves it off screen (a mission
    /// unlocked in the next city, or after the developer unlocks), so the map always opens showing it.
    /// </summary>
    public void BringIntoView(int pMission)
    {
        if (_Maps == null || pMission < 1 || pMission > _LevelNo.Length || _LevelNo[pMission - 1] is not { } button) return;
        if (_Maps.parent is not RectTransform view) return;
        float width = view.rect.width;
        // The button's x along the strip: its region's x plus its own.
        var rt = (RectTransform)button.transform;
        float x = rt.anchoredPosition.X + (rt.parent is RectTransform region && region != _Maps ? region.anchoredPosition.X : 0f);
        float onScreen = x + _Maps.anchoredPosition.X;
        const float margin = 90f;
        if (onScreen >= margin && onScreen <= width - margin) return;
        mfGlideTarget = Clamp(width * 0.35f - x);
    }

    /// <summary>Hides the lock of every unlocked mission and finds the highest unlocked number.</summary>
    public void CheckLockStatus()
    {
        _lastUnlockedLevel = 0;
        for (int i = 1; i <= _LevelNo.Length; i++)
        {
            bool unlocked = Settings.GetInt(ProgressKeys.LevelKey(i)) == 1;
            var button = _LevelNo[i - 1];
            if (button != null && button.transform.childCount > 1) button.transform.GetChild(1).gameObject.SetActive(!unlocked);
            if (unlocked) _lastUnlockedLevel = i;
            if (i - 1 < _DoneMarks.Length && _DoneMarks[i - 1] != null)
                _DoneMarks[i - 1]!.SetActive(Settings.GetInt(ProgressKeys.LevelKey(i + 1)) == 1);
        }
    }

    /// <summary>The chosen mission's button shows selected, every other one normal.</summary>
    public void Highlight()
    {
        for (int i = 0; i < _LevelNo.Length; i++)
        {
            var button = _LevelNo[i];
            if (button == null) continue;
            if (i + 1 == miClickedMission) button.SetSelected();
            else button.SetNormal();
        }
        if (_Highlight != null && miClickedMission >= 1 && miClickedMission <= _LevelNo.Length && _LevelNo[miClickedMission - 1] is { } chosen)
        {
            var at = (RectTransform)chosen.transform;
            _Highlight.anchoredPosition = at.anchoredPosition;
            _Highlight.gameObject.SetActive(true);
        }
    }

    /// <summary>Environment (0..5) and level inside it of global mission <paramref name="pMission"/>.</summary>
    public static (int environment, int level) EnvironmentOf(int pMission, int[] pMaxLevelsIn1)
    {
        for (int e = 0; e < 5 && e < pMaxLevelsIn1.Length; e++)
            if (pMission <= pMaxLevelsIn1[e]) return (e, e == 0 ? pMission : pMission - pMaxLevelsIn1[e - 1]);
        return (5, pMission - pMaxLevelsIn1[Math.Min(4, pMaxLevelsIn1.Length - 1)]);
    }

    /// <summary>Stores the chosen mission and returns its level's design number (0 when that level is not made yet).</summary>
    public int GetContentIDs(int pMission)
    {
        Settings.SetInt(ProgressKeys.ClickedMission, pMission);
        var (e, l) = EnvironmentOf(pMission, maxLevelsIn1);
        int id = 0;
        if (e < _LevelDesId.Length && _LevelDesId[e] is { } list)
        {
            int index = Math.Max(l - 1, 0);
            if (index < list._Items.Length && list._Items[index] is { } template)
            {
                var rules = template.GetComponent<LevelImplementation>();
                if (rules != null) id = rules.LevelID;
            }
        }
        Settings.SetInt(ProgressKeys.DesLevelNum, id);
        return id;
    }

    /// <summary>The details of the mission at index <paramref name="k"/> (number k + 1).</summary>
    public void SetLevelDetails(int k)
    {
        if (_TextMissionCount != null) _TextMissionCount.text = "MISSION " + (k + 1).ToString(CultureInfo.InvariantCulture);
        int d = GetContentIDs(miClickedMission);
        if (Settings.GetInt(ProgressKeys.LevelKey(k + 1)) == 1)
        {
            SetShown(_UnlockedPanel, true);
            SetShown(_LockedPanel, false);
            var context = LevelHandler.Instance;
            string objective = _NotBuiltObjective;
            string reward = "";
            if (context != null && d >= 1 && d <= context._Objectives.Length)
            {
                objective = context._Objectives[d - 1] ?? "";
                reward = "REWARD " + (context._Rewards[d - 1] * 100).ToString(CultureInfo.InvariantCulture) + " COINS";
            }
            if (_TextObjective != null) _TextObjective.text = objective;
            if (_TextObjectiveOnLoad != null) _TextObjectiveOnLoad.text = objective;
            if (_TextMissionRewards != null) _TextMissionRewards.text = reward;
        }
        else
        {
            SetShown(_LockedPanel, true);
            SetShown(_UnlockedPanel, false);
            if (_lastUnlockedLevel + 1 < miClickedMission)
            {
                SetShown(_WatchVideoBtn, false);
                if (_LockText != null)
                {
                    _LockText.alignment = TextAnchor.MiddleCenter;
                    _LockText.text = PlayPreviousLevels;
                }
            }
            else
            {
                SetShown(_WatchVideoBtn, true);
                if (_LockText != null)
                {
                    _LockText.alignment = TextAnchor.UpperCenter;
                    _LockText.text = WantToUnlock;
                }
                if (_WatchVideoText != null) _WatchVideoText.text = WatchVideoCount == 1 ? WatchOneVideo : WatchTwoVideos;
            }
        }
        if (_LevelText != null) _LevelText.text = miClickedMission > maxLevelsIn1[0] ? "02" : "01";
    }

    public override void SetButtonClick(string pName)
    {
        if (_Pages != null && _Pages.SetButtonClick(pName)) return;
        switch (pName)
        {
            case "Enter":
                Enter();
                break;
            case "WatchVideoUnlockBtn":
                var ads = AdvertIntegration._instance;
                if (ads != null) ads.RequestRewardedAds(eVideoAdType.LevelUnlock, mShowVideoAds);
                else if (_Pages != null) _Pages.ShowMessage(ShopPagesHandler.NoVideoMessage);
                break;
            case "Unlock28Levels":
                UnlockUpTo(28);
                SceneManager.LoadScene(LoadingScene.LevelSelectionScene);
                break;
            case "UnlockAllLevels":
                LoadingScene.UnlockAllLevels();
                SceneManager.LoadScene(LoadingScene.LevelSelectionScene);
                break;
            case "TempRestart":
                Settings.SetInt(ProgressKeys.IsInitTutorial, 0);
                var context = LevelHandler.Instance;
                miClickedMission = miSecondStartIndex + (context != null ? context.miLevel : 0);
                ProgressStore.WriteLevelSelectionFirstRunValues();
                break;
            case "Upgrade":
            case "Currency":
                Debug.Log("No Action For :" + pName);
                break;
            case "OpenSettings":
                if (_ScreenManager != null) _ScreenManager.LoadScreen(SettingsScreenName);
                break;
            case "QuitYes":
                Application.Quit();
                break;
            case "QuitNo":
                SetShown(_QuitPanel, false);
                break;
            default:
                if (pName.StartsWith("Page", StringComparison.Ordinal)
                    && int.TryParse(pName.AsSpan(4), NumberStyles.None, CultureInfo.InvariantCulture, out int page))
                {
                    GlideToPage(page - 1);
                    break;
                }
                if (int.TryParse(pName, NumberStyles.None, CultureInfo.InvariantCulture, out int m) && m >= 1 && m <= _LevelNo.Length) ChooseMission(m);
                break;
        }
        if (_Pages != null) _Pages.RefreshSwitches();
    }

    /// <summary>Makes mission <paramref name="m"/> the chosen one.</summary>
    public void ChooseMission(int m)
    {
        miClickedMission = m;
        SetLevelDetails(m - 1);
        Highlight();
    }

    static void UnlockUpTo(int last)
    {
        for (int i = 1; i <= last; i++) Settings.SetInt(ProgressKeys.LevelKey(i), 1);
    }

    /// <summary>"Enter": spends energy and starts loading the chosen mission; refused without energy, ignored once accepted.</summary>
    public void Enter()
    {
        if (Settings.GetInt(ProgressKeys.Energy) < 1)
        {
            if (_Pages != null) _Pages.StartMission();
            return;
        }
        if (mbLoadLevelOnce) return;
        var (e, l) = EnvironmentOf(miClickedMission, maxLevelsIn1);
        msSelectedScene = e < _EnvironmentScenes.Length ? _EnvironmentScenes[e] : MissionCounts.Environments[e];
        if (_NotBuiltScene.Length > 0 && e < _BuiltLevels.Length && l > _BuiltLevels[e]) msSelectedScene = _NotBuiltScene;
        miSelectedLevel = l;
        Invoke(nameof(LoadLevel), 0.01f);
        Settings.SetInt(ProgressKeys.EnvironmentSelected, e);
        Settings.SetInt(ProgressKeys.ClickedMsn, miClickedMission);
        Settings.SetInt(ProgressKeys.CurrentLevel, miClickedMission);
        Settings.SetFloat(ProgressKeys.CameraPosX, _Maps != null ? _Maps.anchoredPosition.X : FirstScrollX);
        // The pages spend the start (every seventh takes a unit), refresh the bar and float the cost.
        if (_Pages != null) _Pages.StartMission();
        else ProgressStore.SpendEnergyForStart();
        mbLoadLevelOnce = true;
    }

    /// <summary>The loading step of a start: the level into the context, then the scene behind the progress overlay.</summary>
    public void LoadLevel()
    {
        var context = LevelHandler.Instance;
        if (context != null)
        {
            context.SetLevel(miSelectedLevel);
            if (miSelectedLevel - 1 < _EnemyStrengthInLevel.Length && miSelectedLevel >= 1) context.miEnemyStengthInLevel = _EnemyStrengthInLevel[miSelectedLevel - 1];
        }
        ao = SceneManager.LoadSceneAsync(msSelectedScene);
        mbActiveProgress = true;
        SetShown(_ProgressBg, true);
    }

    /// <summary>A level-unlock video ended; two received ones unlock the chosen mission.</summary>
    public void ShowVideoAds(eVideoAdType requestedId, bool received)
    {
        if (requestedId != eVideoAdType.LevelUnlock)
        {
            if (_Pages != null) _Pages.ShowVideoAds(requestedId, received);
            return;
        }
        if (!received) return;
        Debug.Log("ShowVideoAds: Success");
        WatchVideoCount++;
        if (WatchVideoCount >= 2)
        {
            WatchVideoCount = 0;
            Settings.SetInt(ProgressKeys.LevelKey(miClickedMission), 1);
            CheckLockStatus();
            SetLevelDetails(miClickedMission - 1);
            Highlight();
        }
        else if (_WatchVideoText != null) _WatchVideoText.text = WatchOneVideo;
    }

    /// <summary>The refill clock added a unit.</summary>
    public void CheckEnergyPage()
    {
        if (_Pages != null) _Pages.CheckEnergyPage();
    }

    public void Coin10k()
    {
        if (_Pages != null) _Pages.Coin10k();
    }

    public void Coin25k()
    {
        if (_Pages != null) _Pages.Coin25k();
    }

    void AskToQuit()
    {
        if (mbLoadLevelOnce) return;
        SetShown(_QuitPanel, !(_QuitPanel != null && _QuitPanel.activeSelf));
    }

    /// <summary>The page (environment) whose part of the strip is in view at anchored x <paramref name="x"/>.</summary>
    public int PageAt(float x)
    {
        int page = 0;
        for (int i = 0; i < _PageX.Length; i++)
            if (x <= _PageX[i] + 1f) page = i;
        return page;
    }

    /// <summary>Moves the strip smoothly to page <paramref name="page"/> (clamped to the pages there are).</summary>
    public void GlideToPage(int page)
    {
        if (_PageX.Length == 0) return;
        page = Math.Clamp(page, 0, _PageX.Length - 1);
        mfGlideTarget = _PageX[page];
        if (_ScrollLimit != null) _ScrollLimit.StopGlide();
        ShowPage(page);
    }

    void ShowPage(int page)
    {
        if (page == miShownPage) return;
        miShownPage = page;
        if (_PageBullets != null) _PageBullets.SetPageIndex(page);
    }

    protected override void Update()
    {
        if (ao != null && mbActiveProgress && _ProgressBar != null) _ProgressBar.fillAmount = ao.progress;
        // The rifle shop sets the counter straight to the balance after a purchase.
        if (_Pages != null)
        {
            if (CoinsValue != miPushedCoins) _Pages.CoinsValue = CoinsValue;
            CoinsValue = miPushedCoins = _Pages.CoinsValue;
        }
        bool pageOpen = (_Pages != null && _Pages.AnyPageShown) || (_QuitPanel != null && _QuitPanel.activeSelf) || mbLoadLevelOnce;
        if (_ScrollLimit != null) _ScrollLimit._AcceptDrag = !pageOpen;
        if (_Maps == null || pageOpen || StandInUi.IsOpen) return;
        StepKeys();
        var pos = _Maps.anchoredPosition;
        float wheel = Input.mouseScrollDelta.Y;
        if (wheel != 0f)
        {
            float from = float.IsNaN(mfGlideTarget) ? pos.X : mfGlideTarget;
            mfGlideTarget = Clamp(from + wheel * _WheelStep);
            if (_ScrollLimit != null) _ScrollLimit.StopGlide();
        }
        if (Input.GetMouseButton(0)) mfGlideTarget = float.NaN;
        if (!float.IsNaN(mfGlideTarget))
        {
            float next = Mathf.Lerp(pos.X, mfGlideTarget, Math.Clamp(10f * Time.unscaledDeltaTime, 0f, 1f));
            if (MathF.Abs(next - mfGlideTarget) < 0.5f)
            {
                next = mfGlideTarget;
                mfGlideTarget = float.NaN;
            }
            _Maps.anchoredPosition = new Vector2(next, pos.Y);
        }
        ShowPage(PageAt(_Maps.anchoredPosition.X));
    }

    void StepKeys()
    {
        if (Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.PageDown)) GlideToPage(CurrentPage() + 1);
        else if (Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.PageUp)) GlideToPage(CurrentPage() - 1);
        else if (Input.GetKeyDown(KeyCode.Home)) GlideToPage(0);
        else if (Input.GetKeyDown(KeyCode.End)) GlideToPage(_PageX.Length - 1);
        else if (Input.GetKeyDown(KeyCode.Return) && !Input.GetKey(KeyCode.LeftAlt) && !Input.GetKey(KeyCode.RightAlt) && _UnlockedPanel != null && _UnlockedPanel.activeInHierarchy) SetButtonClick("Enter");
    }

    int CurrentPage() => PageAt(float.IsNaN(mfGlideTarget) ? (_Maps != null ? _Maps.anchoredPosition.X : 0f) : mfGlideTarget);

    float Clamp(float x)
    {
        if (_ScrollLimit == null) return x;
        return Math.Clamp(x, _ScrollLimit._MaxX, _ScrollLimit._MinX);
    }

    static void SetShown(GameObject? go, bool shown)
    {
        if (go != null && go.activeSelf != shown) go.SetActive(shown);
    }
}
