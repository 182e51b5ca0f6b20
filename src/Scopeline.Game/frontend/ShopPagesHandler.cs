using System.Collections;
using System.Globalization;
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// The energy, coins and settings pages with the balance counter, the flying coins and the floating energy text,
/// shared by the level map, the pause screen and the result screen (and, on the level map, the rifle pages with
/// the rifle-2 trial). The screen that carries them passes its clicks on through <see cref="SetButtonClick"/> and
/// its mission starts through <see cref="StartMission"/>; <see cref="_Screen"/> says which screen that is, for the
/// few points where the three differ.
/// </summary>
public class ShopPagesHandler : MonoBehaviour
{
    public const int FullEnergyPrice = 5000;
    public const int TrialPrice = 1000;
    public const int CoinVideoReward = 1000;
    public const string NextEnergyHeadline = "Next energy in";
    public const string FullEnergyHeadline = "Energy Full\nGet back to kill";
    public const string Coin10KLabel = "\u20B9 299";
    public const string Coin25KLabel = "\u20B9 799";
    public const string NoVideoMessage = "No video available right now. Try again later.";
    public const string VideoClosedMessage = "Video closed early: no reward this time.";
    public const string StoreUnavailableMessage = "The store is not available right now.";
    public const string PurchaseCancelledMessage = "Purchase cancelled. No coins were charged.";
    public const string PurchaseFailedMessage = "Purchase failed. Your balance is unchanged.";
    public const string TrialShortMessage = "You need 1,000 coins for the trial.";
    /// <summary>Seconds of real time a message stays on the page.</summary>
    public const float MessageSeconds = 3f;

    public eShopScreen _Screen;
    public GameObject? _EnergyPage;
    public GameObject? _CoinsPage;
    public GameObject? _SettingsPage;
    public Text? _NextEnergyText;
    public Text? _RefillTimeMinutes;
    public Text? _RefillTimeSeconds;
    public GUIItemButton? _WatchVideoEnergy;
    public GUIItemButton? _RefillEnergy;
    public GameObject?[] _Energy = [];
    public GameObject? _MusicOn;
    public GameObject? _MusicOff;
    public GameObject? _SfxOn;
    public GameObject? _SfxOff;
    public GUIItemButton? _LeftCtrl;
    public GUIItemButton? _RightCtrl;
    public Text? _Coin10K;
    public Text? _Coin25K;
    /// <summary>The desktop's controls on the settings page (the same panel on every screen).</summary>
    public DesktopSettingsPanel? _DesktopOptions;
    public GameObject? _CoinAnimator;
    public GameObject? _CoinsBtn;
    public GameObject?[] _CoinsImage = [];
    public int CoinsValue;
    public int diff;
    public int multiplierValue;
    public bool isCoinChange;
    public Text? _EnergyAnimText;
    public float _Textalpha = 1f;
    public float _TextalphaYpos;
    public float _TextInitialPosY;
    public bool _IsStart;

    // Level map only.
    public GameObject? _GunsPage;
    public GameObject? _GunBtns;
    public GameObject? _BottomButtons;
    public GameObject? _Gun1Holder;
    public GameObject? _Gun2Holder;
    public Text? _Gun1Text;
    public Text? _Gun2Text;
    public GameObject? _PurchasePanel;
    public GameObject? _Maps;

    /// <summary>The balance counter's text (the level map's "_CoinsValue", the other screens' "_EarnedCoinsText").</summary>
    public Text? _EarnedCoinsText;
    /// <summary>A short line on the pages when something did not work (no video, a failed purchase).</summary>
    public Text? _MessageText;
    /// <summary>What the back key does with no page open (the pause screen resumes, the result screen leaves).</summary>
    public Action? _BackWithoutPage;

    static readonly List<ShopPagesHandler> live = new();

    [NonSerialized] ReciverCallackVideoAds? mShowVideoAds;
    [NonSerialized] bool mbVideoRewarded;
    [NonSerialized] float mfMessageUntil = -1f;
    [NonSerialized] int miShownCoins = int.MinValue;
    [NonSerialized] bool mbBigStep;

    protected override void Awake()
    {
        mShowVideoAds = ShowVideoAds;
        if (!live.Contains(this)) live.Add(this);
    }

    protected override void OnDestroy() => live.Remove(this);

    protected override void Start()
    {
        if (_Coin10K != null) _Coin10K.text = Coin10KLabel;
        if (_Coin25K != null) _Coin25K.text = Coin25KLabel;
        // The clock may have come up after this screen opened in the same frame.
        HandCountdownToClock();
    }

    void HandCountdownToClock()
    {
        var clock = InGameTimeHandler.instance;
        if (clock != null && clock.MinutesText != _RefillTimeMinutes) clock.SetCountdownTexts(_RefillTimeMinutes, _RefillTimeSeconds);
    }

    /// <summary>The screen opened: pages hidden, counter on the balance, bar and switches read, countdown handed over.</summary>
    protected override void OnEnable()
    {
        SetShown(_EnergyPage, false);
        SetShown(_CoinsPage, false);
        SetShown(_SettingsPage, false);
        SetShown(_GunsPage, false);
        SetShown(_PurchasePanel, false);
        SetShown(_MessageText != null ? _MessageText.gameObject : null, false);
        CoinsValue = Settings.GetInt(ProgressKeys.EarnedCoins);
        isCoinChange = false;
        mbBigStep = false;
        ShowBalance();
        if (_EnergyAnimText != null && _EnergyAnimText.rectTransform is { } rt) _TextInitialPosY = rt.anchoredPosition.Y;
        ResetFloatingText();
        RefreshEnergyBar();
        RefreshSwitches();
        MarkLayout();
        HandCountdownToClock();
    }

    protected override void OnDisable()
    {
        if (_Screen != eShopScreen.LevelMap) ResetFloatingText();
    }

    /// <summary>True while one of the pages (or the trial offer) is open.</summary>
    public bool AnyPageShown => Shown(_CoinsPage) || Shown(_EnergyPage) || Shown(_SettingsPage) || Shown(_GunsPage) || Shown(_PurchasePanel);

    /// <summary>Handles a page control; false for names that are not the pages' (the screen handles those).</summary>
    public bool SetButtonClick(string pName)
    {
        bool handled = Click(pName);
        if (handled) RefreshSwitches();
        return handled;
    }

    bool Click(string pName)
    {
        bool map = _Screen == eShopScreen.LevelMap;
        if (_DesktopOptions != null && _DesktopOptions.SetButtonClick(pName)) return true;
        switch (pName)
        {
            case "Energy":
                ShowOnly(_EnergyPage);
                CheckEnergyPage();
                return true;
            case "EnergyPageClose":
                ClosePage(_EnergyPage);
                return true;
            case "BuyEnergy":
                BuyEnergy();
                return true;
            case "WatchVideoEnergy":
                if (Settings.GetInt(ProgressKeys.Energy) <= ProgressStore.MaxEnergy - 1) RequestVideo(eVideoAdType.Energy);
                return true;
            case "Coin":
                ShowOnly(_CoinsPage);
                return true;
            case "CoinsPageClose":
                ClosePage(_CoinsPage);
                return true;
            case "WatchVideoCoins":
                RequestVideo(eVideoAdType.Coin);
                return true;
            case "BuyBtn2":
                BuyCoins(eCoinPurchase.Coins10000);
                return true;
            case "BuyBtn3":
                BuyCoins(eCoinPurchase.Coins25000);
                return true;
            case "Settings":
                RefreshSwitches();
                ShowOnly(_SettingsPage);
                MarkLayout();
                return true;
            case "SettingsPageClose":
                ClosePage(_SettingsPage);
                return true;
            case "MusicOn": Settings.SetInt(ProgressKeys.Music, 0); return true;
            case "MusicOff": Settings.SetInt(ProgressKeys.Music, 1); return true;
            case "SFXOn": Settings.SetInt(ProgressKeys.SFX, 0); return true;
            case "SFXOff": Settings.SetInt(ProgressKeys.SFX, 1); return true;
            case "LeftControls":
                Settings.SetInt(ProgressKeys.Controls, 0);
                MarkLayout();
                return true;
            case "RightControls":
                Settings.SetInt(ProgressKeys.Controls, 1);
                MarkLayout();
                return true;
        }
        if (!map) return false;
        switch (pName)
        {
            case "Guns":
                SetShown(_GunsPage, true);
                SetShown(_GunBtns, true);
                SetShown(_BottomButtons, false);
                SetShown(_Maps, false);
                SetShown(_PurchasePanel, false);
                ShowEquipLabels();
                return true;
            case "GunsPageClose":
                ClosePage(_GunsPage);
                return true;
            case "Gun1_Btn":
                SetShown(_Gun1Holder, true);
                SetShown(_Gun2Holder, false);
                return true;
            case "Gun2_Btn":
                SetShown(_Gun2Holder, true);
                SetShown(_Gun1Holder, false);
                return true;
            case "EquipGun1":
                Settings.SetInt(ProgressKeys.GunSelected, 1);
                ShowEquipLabels();
                return true;
            case "EquipGun2":
                if (Settings.GetInt(ProgressKeys.Gun2Unlocked) == 1)
                {
                    Settings.SetInt(ProgressKeys.GunSelected, 2);
                    ShowEquipLabels();
                }
                else if (Settings.GetInt(ProgressKeys.Gun2TrailEnabled) == 1) EquipRifle2();
                else SetShown(_PurchasePanel, true);
                return true;
            case "Gun2TrailBuy":
                int coins = Settings.GetInt(ProgressKeys.EarnedCoins);
                if (coins < TrialPrice)
                {
                    ShowMessage(TrialShortMessage);
                    return true;
                }
                Settings.SetInt(ProgressKeys.Gun2TrailEnabled, 1);
                Settings.SetInt(ProgressKeys.GunSelected, 2);
                Settings.SetInt(ProgressKeys.EarnedCoins, coins - TrialPrice);
                SetShown(_PurchasePanel, false);
                ShowEquipLabels();
                return true;
            case "PurchasePopUpClose":
                SetShown(_PurchasePanel, false);
                return true;
            case "Gun2Purchase":
            case "Gun2TrailWatchVideo":
                return true;
        }
        return false;
    }

    /// <summary>
    /// A mission start from this screen: refused (the energy page opens) without energy; otherwise the floating
    /// text shows, the start is counted (every seventh takes a unit) and the bar is refreshed.
    /// </summary>
    public bool StartMission()
    {
        bool allowed = _Screen == eShopScreen.LevelMap ? ProgressStore.CanStartFromMap() : ProgressStore.CanRestart();
        if (!allowed)
        {
            ShowOnly(_EnergyPage);
            CheckEnergyPage();
            return false;
        }
        ProgressStore.SpendEnergyForStart();
        RefreshEnergyBar();
        if (_EnergyAnimText != null)
        {
            // Says what this start cost: a unit, or how far the count has come toward the next one.
            int count = Settings.GetInt(ProgressKeys.EnergyCount);
            _EnergyAnimText.text = count == 0 ? "-1" : count.ToString(CultureInfo.CurrentCulture) + "/" + ProgressStore.StartsPerEnergyUnit.ToString(CultureInfo.CurrentCulture);
            _EnergyAnimText.gameObject.SetActive(true);
            _IsStart = true;
        }
        return true;
    }

    void BuyEnergy()
    {
        if (Settings.GetInt(ProgressKeys.Energy) > ProgressStore.MaxEnergy - 1) return;
        int coins = Settings.GetInt(ProgressKeys.EarnedCoins);
        if (coins >= FullEnergyPrice)
        {
            Settings.SetInt(ProgressKeys.Energy, ProgressStore.MaxEnergy);
            Settings.SetInt(ProgressKeys.EarnedCoins, coins - FullEnergyPrice);
            CheckEnergyPage();
            return;
        }
        SetShown(_CoinsPage, true);
        SetShown(_EnergyPage, false);
        if (_Screen == eShopScreen.LevelMap) SetShown(_GunsPage, false);
        else SetShown(_SettingsPage, false);
    }

    void BuyCoins(eCoinPurchase pack)
    {
        var store = IAPManager._instance;
        if (store == null)
        {
            ShowMessage(StoreUnavailableMessage);
            return;
        }
        if (_Screen == eShopScreen.Pause) Debug.Log("ButtonClicked");
        // Each screen announces itself, so the coins land where the player asked for them.
        store.Value = (int)_Screen;
        if (_Screen == eShopScreen.LevelMap) store.BuyProductID(pack == eCoinPurchase.Coins10000 ? store.COINS_10K : store.COINS_25K);
        else if (pack == eCoinPurchase.Coins10000) store.Buy10KFruits();
        else store.Buy25KFruits();
    }

    void RequestVideo(eVideoAdType type)
    {
        var ads = AdvertIntegration._instance;
        if (ads == null)
        {
            ShowMessage(NoVideoMessage);
            return;
        }
        mbVideoRewarded = false;
        ads.RequestRewardedAds(type, mShowVideoAds);
    }

    /// <summary>How a requested video ended; grants on an earned reward only.</summary>
    public void ShowVideoAds(eVideoAdType requestedId, bool received)
    {
        if (_Screen != eShopScreen.Pause) Debug.Log("ShowVideoAds().....Data Received..." + received.ToString(CultureInfo.InvariantCulture));
        if (!received)
        {
            // The closing report after a reward is not a failure.
            if (!mbVideoRewarded)
            {
                var ads = AdvertIntegration._instance;
                ShowMessage(ads != null && ads.msVideoFailure.Length == 0 ? VideoClosedMessage : NoVideoMessage);
            }
            return;
        }
        mbVideoRewarded = true;
        switch (requestedId)
        {
            case eVideoAdType.Coin:
                Settings.SetInt(ProgressKeys.EarnedCoins, Settings.GetInt(ProgressKeys.EarnedCoins) + CoinVideoReward);
                PlayCoinAnimations(BurstStart(0), 5);
                break;
            case eVideoAdType.Energy:
                int energy = Settings.GetInt(ProgressKeys.Energy);
                if (energy <= ProgressStore.MaxEnergy - 1) Settings.SetInt(ProgressKeys.Energy, energy + 1);
                CheckEnergyPage();
                break;
        }
    }

    /// <summary>Credits the 10,000 pack and bursts ten coins from its picture.</summary>
    public void Coin10k() => Credit(10000, 1);

    /// <summary>Credits the 25,000 pack and bursts ten coins from its picture.</summary>
    public void Coin25k() => Credit(25000, 2);

    void Credit(int coins, int image)
    {
        Settings.SetInt(ProgressKeys.EarnedCoins, Settings.GetInt(ProgressKeys.EarnedCoins) + coins);
        PlayCoinAnimations(BurstStart(image), 10);
    }

    /// <summary>The 10,000 pack for <paramref name="screen"/>; without that screen the coins are still added.</summary>
    public static void Coin10kOn(eShopScreen screen) => CreditOn(screen, 10000);

    /// <summary>The 25,000 pack for <paramref name="screen"/>; without that screen the coins are still added.</summary>
    public static void Coin25kOn(eShopScreen screen) => CreditOn(screen, 25000);

    static void CreditOn(eShopScreen screen, int coins)
    {
        var pages = Of(screen);
        if (pages == null)
        {
            Settings.SetInt(ProgressKeys.EarnedCoins, Settings.GetInt(ProgressKeys.EarnedCoins) + coins);
            return;
        }
        if (coins == 10000) pages.Coin10k();
        else pages.Coin25k();
    }

    /// <summary>Shows <paramref name="message"/> on the pages of <paramref name="screen"/>, if they exist.</summary>
    public static void ShowMessageOn(eShopScreen screen, string message)
    {
        var pages = Of(screen);
        if (pages != null) pages.ShowMessage(message);
    }

    /// <summary>The live pages of <paramref name="screen"/>, or null.</summary>
    public static ShopPagesHandler? Of(eShopScreen screen)
    {
        for (int i = live.Count - 1; i >= 0; i--)
        {
            var p = live[i];
            if (!IsAlive(p)) { live.RemoveAt(i); continue; }
            if (p._Screen == screen) return p;
        }
        return null;
    }

    /// <summary>
    /// The refill clock added a unit: the level map's energy page is refreshed whenever the map exists, the
    /// pause and result screens' only while they are shown.
    /// </summary>
    public static void RefreshEnergyPages()
    {
        for (int i = live.Count - 1; i >= 0; i--)
        {
            var p = live[i];
            if (!IsAlive(p)) { live.RemoveAt(i); continue; }
            if (p._Screen == eShopScreen.LevelMap || p.gameObject.activeInHierarchy) p.CheckEnergyPage();
        }
    }

    /// <summary>A short line on the pages for a few seconds.</summary>
    public void ShowMessage(string message)
    {
        if (_MessageText == null) return;
        _MessageText.text = message;
        _MessageText.gameObject.SetActive(true);
        mfMessageUntil = Time.realtimeSinceStartup + MessageSeconds;
    }

    /// <summary>The energy page's headline and offers follow the bar; the bar is refreshed in every case.</summary>
    public void CheckEnergyPage()
    {
        if (Shown(_EnergyPage))
        {
            bool notFull = Settings.GetInt(ProgressKeys.Energy) < ProgressStore.MaxEnergy;
            if (_NextEnergyText != null) _NextEnergyText.text = notFull ? NextEnergyHeadline : FullEnergyHeadline;
            if (notFull)
            {
                if (_WatchVideoEnergy != null) _WatchVideoEnergy.SetNormal();
                if (_RefillEnergy != null) _RefillEnergy.SetNormal();
            }
            else
            {
                if (_WatchVideoEnergy != null) _WatchVideoEnergy.SetDisabled();
                if (_RefillEnergy != null) _RefillEnergy.SetDisabled();
            }
        }
        RefreshEnergyBar();
    }

    /// <summary>Exactly "Energy" icons are shown (at most the number of icons).</summary>
    public void RefreshEnergyBar()
    {
        int energy = Settings.GetInt(ProgressKeys.Energy);
        for (int i = 0; i < _Energy.Length; i++)
            if (_Energy[i] != null) _Energy[i]!.SetActive(energy - 1 >= i);
    }

    /// <summary>The sound handler re-reads the switches; each switch shows the state it is in.</summary>
    public void RefreshSwitches()
    {
        if (SoundHandler.instance != null) SoundHandler.instance.CheckSoundMute();
        int music = Settings.GetInt(ProgressKeys.Music), sfx = Settings.GetInt(ProgressKeys.SFX);
        if (music == 1 || music == 0)
        {
            SetShown(_MusicOn, music == 1);
            SetShown(_MusicOff, music == 0);
        }
        if (sfx == 1 || sfx == 0)
        {
            SetShown(_SfxOn, sfx == 1);
            SetShown(_SfxOff, sfx == 0);
        }
    }

    void MarkLayout()
    {
        bool right = Settings.GetInt(ProgressKeys.Controls) != 0;
        var normal = right ? _LeftCtrl : _RightCtrl;
        var selected = right ? _RightCtrl : _LeftCtrl;
        if (normal != null) normal.SetNormal();
        if (selected != null) selected.SetSelected();
    }

    void EquipRifle2()
    {
        Settings.SetInt(ProgressKeys.GunSelected, 2);
        ShowEquipLabels();
    }

    /// <summary>The equip buttons say which rifle is in use; the one in use shows selected.</summary>
    void ShowEquipLabels()
    {
        bool second = Settings.GetInt(ProgressKeys.GunSelected) == 2;
        MarkEquip(_Gun1Text, !second);
        MarkEquip(_Gun2Text, second);
    }

    static void MarkEquip(Text? label, bool equipped)
    {
        if (label == null) return;
        label.text = equipped ? "Equipped" : "Equip";
        var parent = label.transform.parent;
        var button = parent != null ? parent.GetComponent<GUIItemButton>() : null;
        if (button == null || parent!.parent == null || !parent.parent.gameObject.activeInHierarchy) return;
        if (equipped) button.SetSelected();
        else button.SetNormal();
    }

    protected override void Update()
    {
        StepBalance();
        StepFloatingText();
        if (mfMessageUntil >= 0f && Time.realtimeSinceStartup >= mfMessageUntil)
        {
            mfMessageUntil = -1f;
            SetShown(_MessageText != null ? _MessageText.gameObject : null, false);
        }
        // An advert or the store's dialog over the pages takes the back key for itself.
        if (Input.GetKeyUp(KeyCode.Escape) && !StandInUi.IsOpen && !HoldsKeyboard) Back();
    }

    /// <summary>A key slot of the settings page is listening: the back key cancels it and nothing else.</summary>
    public bool HoldsKeyboard => _DesktopOptions != null && _DesktopOptions.isActiveAndEnabled && _DesktopOptions.HoldsKeyboard;

    /// <summary>The back key: closes the first open page (coins, energy, settings, rifles), else the screen decides.</summary>
    public void Back()
    {
        if (Shown(_PurchasePanel)) SetShown(_PurchasePanel, false);
        else if (Shown(_CoinsPage)) ClosePage(_CoinsPage);
        else if (Shown(_EnergyPage)) ClosePage(_EnergyPage);
        else if (Shown(_SettingsPage)) ClosePage(_SettingsPage);
        else if (Shown(_GunsPage)) ClosePage(_GunsPage);
        else _BackWithoutPage?.Invoke();
    }

    void StepBalance()
    {
        int balance = Settings.GetInt(ProgressKeys.EarnedCoins);
        diff = balance - CoinsValue;
        int step;
        if (_Screen == eShopScreen.Result) step = diff == 0 ? 0 : 1;
        else
        {
            int size = Math.Abs(diff);
            if (isCoinChange)
            {
                if (size >= 1000) mbBigStep = true;
                // Below the big step the counter eases in: a twentieth of what is left, at least one coin.
                multiplierValue = mbBigStep ? 100 : Math.Max(1, size / 20);
                isCoinChange = false;
            }
            else if (diff != 0) isCoinChange = true;
            if (diff == 0) mbBigStep = false;
            step = Math.Min(Math.Max(multiplierValue, 1), size);
        }
        if (diff > 0) CoinsValue += step;
        else if (diff < 0) CoinsValue -= step;
        ShowBalance();
    }

    void ShowBalance()
    {
        if (_EarnedCoinsText == null || CoinsValue == miShownCoins) return;
        miShownCoins = CoinsValue;
        _EarnedCoinsText.text = CoinsValue.ToString("N0", CultureInfo.CurrentCulture);
    }

    void StepFloatingText()
    {
        if (!_IsStart || _EnergyAnimText == null) return;
        float dt = _Screen == eShopScreen.Pause ? Time.unscaledDeltaTime : Time.deltaTime;
        _Textalpha = Math.Clamp(_Textalpha - 1.2f * dt, 0f, 1f);
        _TextalphaYpos = Math.Clamp(_TextalphaYpos + 1.5f * dt, 0f, 1f);
        var c = _EnergyAnimText.color;
        _EnergyAnimText.color = new Color(c.r, c.g, c.b, _Textalpha);
        if (_EnergyAnimText.rectTransform is { } rt) rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, rt.anchoredPosition.Y - _TextalphaYpos);
        if (_Screen == eShopScreen.LevelMap && _Textalpha <= 0.3f) ResetFloatingText();
    }

    void ResetFloatingText()
    {
        _Textalpha = 1f;
        _TextalphaYpos = 0f;
        _IsStart = false;
        if (_EnergyAnimText == null) return;
        var c = _EnergyAnimText.color;
        _EnergyAnimText.color = new Color(c.r, c.g, c.b, 1f);
        _EnergyAnimText.gameObject.SetActive(false);
        if (_EnergyAnimText.rectTransform is { } rt) rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, _TextInitialPosY);
    }

    Vector3 BurstStart(int image) =>
        image < _CoinsImage.Length && _CoinsImage[image] != null ? _CoinsImage[image]!.transform.position : transform.position;

    /// <summary>Sends <paramref name="count"/> coins from <paramref name="start"/> to the balance, 0.08 s apart.</summary>
    public void PlayCoinAnimations(Vector3 start, int count)
    {
        if (_CoinAnimator == null || !gameObject.activeInHierarchy) return;
        for (int i = 0; i < count; i++) StartCoroutine(SpawnCoin(start, 0.08f * i));
    }

    IEnumerator SpawnCoin(Vector3 start, float delay)
    {
        if (delay > 0f) yield return _Screen == eShopScreen.Pause ? new WaitForSecondsRealtime(delay) : new WaitForSeconds(delay);
        var template = _CoinAnimator;
        if (template == null) yield break;
        var coin = Instantiate(template);
        var flight = coin.GetComponent<CoinAnimatios>();
        if (flight != null) flight._Target = _CoinsBtn;
        var holder = template.transform.parent != null ? template.transform.parent.parent : null;
        coin.transform.SetParent(holder, true);
        coin.transform.position = start;
        coin.transform.localScale = template.transform.localScale;
        coin.SetActive(true);
    }

    void ShowOnly(GameObject? page)
    {
        SetShown(_EnergyPage, page == _EnergyPage);
        SetShown(_CoinsPage, page == _CoinsPage);
        SetShown(_SettingsPage, page == _SettingsPage);
        if (_Screen == eShopScreen.LevelMap) SetShown(_GunsPage, false);
    }

    void ClosePage(GameObject? page)
    {
        SetShown(page, false);
        if (_Screen == eShopScreen.LevelMap) RestoreMap();
    }

    void RestoreMap()
    {
        if (Shown(_GunBtns)) SetShown(_GunBtns, false);
        if (_Maps != null && !_Maps.activeSelf) _Maps.SetActive(true);
        if (_BottomButtons != null && !_BottomButtons.activeSelf) _BottomButtons.SetActive(true);
    }

    static bool Shown(GameObject? go) => go != null && go.activeSelf;

    static void SetShown(GameObject? go, bool shown)
    {
        if (go != null && go.activeSelf != shown) go.SetActive(shown);
    }
}
