using System.Globalization;
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// The mission HUD ("GUIGamePlayCanvas"): the zoom slider, the fire and aim buttons, the ammunition panel of the
/// selected rifle, the pan arrows, the pause and spotter buttons and the mission information page shown after a retry
/// from the result screen. Each control forwards to the mission hub's handlers. On the desktop the fire key (Space unless
/// rebound) fires and Escape is the back key; the mouse and the other keys are <see cref="DesktopControls"/>'.
/// </summary>
public class GUIGamePlay : GUIItemsManager
{
    public const string PauseScreen = "GUIPauseCanvas";
    /// <summary>Anchored x of the zoom slider from its screen edge.</summary>
    public const float SliderInset = 76f;

    public GameHandler? _Handler;
    public GameObject? _TargetAim;
    public GameObject? _TargetPoint;
    public GameObject? _Slider;
    public GUIScaleTransition[] _GUIScaleTransition = [];
    public Camera? _GUICamera;
    public GameObject? _AmmoGun1;
    public GameObject? _AmmoGun2;
    public GameObject? _MissionInfoPage;
    public WindMeter? _WindMeter;
    public Text? _MissionNo;
    public Text? _ObjectiveText;
    public Button[] _GuiButtons = [];
    /// <summary>The HUD most recently enabled.</summary>
    public static GUIGamePlay? instance;
    public GameObject? _LeftControls;
    public GameObject? _RightControls;
    public bool _isEntryCompleted;
    public bool _isExitCompleted;
    /// <summary>The "HEADSHOT" / "KILL" word over the reticle.</summary>
    public HitPopup? _HitPopup;

    protected override void Start()
    {
        ResetGuiCamera();
        SelectGun();
        var rifle = Rifle();
        if (rifle != null)
        {
            rifle.SetTargetAimButton(_TargetAim, _TargetPoint, _Slider);
            rifle._GUICamera = _GUICamera;
        }
        _WindMeter = GetComponent<WindMeter>();
        var shooter = _Handler != null ? _Handler._ShootHandler : null;
        if (shooter != null) shooter._WindMeter = _WindMeter;
    }

    protected override void OnEnable()
    {
        instance = this;
        ApplyControlLayout();
        if (_Handler == null) _Handler = GameHandler.Find();
        if (_GUICamera == null)
        {
            var cameraObject = GameObject.Find("00 GUICamera");
            _GUICamera = cameraObject != null ? cameraObject.GetComponent<Camera>() : null;
        }
        var context = LevelHandler.Instance;
        if (context != null && context.isFromGameOver) OpenInfoPage(context);
        else
        {
            if (_MissionInfoPage != null) _MissionInfoPage.SetActive(false);
            ResetGuiCamera();
        }
        var rifle = Rifle();
        if (rifle != null) rifle.SetScopeCheckStatus(true);
    }

    /// <summary>
    /// The HUD's own step, in place of the base screen step: the back key closes the information page or pauses, and the
    /// fire key stands in for the fire button.
    /// </summary>
    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Escape))
        {
            if (InfoPageShown()) CloseInfoPage();
            else LoadScreen(PauseScreen);
        }
        // The buttons they stand for are locked while the information page is up.
        if (InfoPageShown()) return;
        var keys = DesktopSettings.Shared;
        if (KeyUp(keys.GetKey(DesktopAction.Fire)) || KeyUp(keys.GetKey(DesktopAction.Fire, true))) SetButtonClick("Shoot");
    }

    public override void SetButtonClick(string pName)
    {
        if (AllEnemiesDead()) return;
        // The information page locks the HUD's controls until "OK" (the collider controls have no interactable flag).
        if (InfoPageShown() && pName != "OK") return;
        var rifle = Rifle();
        switch (pName)
        {
            case "Pause":
                LoadScreen(PauseScreen);
                break;
            case "Shoot":
            case "AmmoGun1":
            case "AmmoGun2":
                if (rifle != null) rifle.SetAnimation((int)ePlayerAni.shoot);
                break;
            case "AimTarget":
                if (rifle != null) rifle.SetAimSettlePos(true, true, true);
                break;
            case "Spooter":
                Debug.Log("Spooter");
                var highlighter = _Handler != null ? _Handler._HighlightEniemies : null;
                if (highlighter != null) highlighter.SetHighlight(true);
                break;
            case "OK":
                CloseInfoPage();
                break;
        }
    }

    public override void SetButtonDown(string pName)
    {
        var control = Control();
        if (control == null || InfoPageShown()) return;
        switch (pName)
        {
            case "Slider": control.mbIsAimButtonActive = true; break;
            case "LeftArrow": control.SetMovement(true, true); break;
            case "RightArrow": control.SetMovement(true, false); break;
        }
    }

    public override void SetButtonDown(string pName, int pFingureId)
    {
        if (pName != "Slider") return;
        var control = Control();
        if (control == null) return;
        control.mbIsAimButtonActive = true;
        control.miTouchAvoidFingureID = pFingureId;
    }

    public override void SetButtonDrag(string pName, float pSlideValue, int pFingureId)
    {
        if (pName != "Slider" || _Slider == null || !_Slider.activeInHierarchy) return;
        var control = Control();
        if (control == null) return;
        control.SetSniperFieldOfView(pSlideValue);
        control.miTouchAvoidFingureID = pFingureId;
    }

    public override void SetButtonUp(string pName)
    {
        var control = Control();
        if (control == null) return;
        switch (pName)
        {
            case "Slider":
                control.mbIsAimButtonActive = false;
                control.miTouchAvoidFingureID = -1;
                break;
            case "LeftArrow": control.SetMovement(false, true); break;
            case "RightArrow": control.SetMovement(false, false); break;
        }
    }

    public override void OnEntry() => _isEntryCompleted = true;

    public override void OnExit() { }

    /// <summary>Binds the ammunition panel of the selected rifle and shows that rifle's model.</summary>
    public void SelectGun()
    {
        int gun = Settings.GetInt("GunSelected");
        if (gun == 1 && _AmmoGun1 != null)
        {
            RemoveCounter(_AmmoGun2);
            _AmmoGun1.SetActive(true);
            if (_AmmoGun2 != null) _AmmoGun2.SetActive(false);
            var counter = _AmmoGun1.GetComponent<BulletCount>() ?? _AmmoGun1.AddComponent<BulletCount>();
            BindCounter(counter, _AmmoGun1, 2);
        }
        else if (gun == 2 && _AmmoGun2 != null)
        {
            RemoveCounter(_AmmoGun1);
            if (_AmmoGun1 != null) _AmmoGun1.SetActive(false);
            _AmmoGun2.SetActive(true);
            if (_AmmoGun2.GetComponent<BulletCount>() == null) BindCounter(_AmmoGun2.AddComponent<BulletCount>(), _AmmoGun2, 5);
        }
        var rifle = Rifle();
        if (rifle != null) rifle.EnablePlayerGun();
    }

    /// <summary>Shows "HEADSHOT" or "KILL" for a hit on an enemy.</summary>
    public void ShowHitPopup(bool pHeadShot)
    {
        if (_HitPopup != null) _HitPopup.Show(pHeadShot);
    }

    /// <summary>Applies the slider's value as the scope zoom (after a reload that ends aimed in).</summary>
    public void SetCameraAim()
    {
        if (_Slider == null || !_Slider.activeInHierarchy || _Slider.transform.childCount < 2) return;
        var slider = _Slider.transform.GetChild(1).GetComponent<GUISlider>();
        var control = Control();
        if (slider != null && control != null) control.SetSniperFieldOfView(slider.tViewportValue);
    }

    void ApplyControlLayout()
    {
        bool rightHanded = Settings.GetInt("Controls") != 0;
        if (_Slider != null && _Slider.transform is RectTransform rect)
        {
            var anchor = new Vector2(rightHanded ? 1f : 0f, 0.5f);
            rect.anchorMin = anchor;
            rect.anchorMax = anchor;
            var position = rect.anchoredPosition3D;
            position.X = rightHanded ? -SliderInset : SliderInset;
            rect.anchoredPosition3D = position;
        }
        if (_LeftControls != null) _LeftControls.SetActive(!rightHanded);
        if (_RightControls != null) _RightControls.SetActive(rightHanded);
    }

    void OpenInfoPage(LevelHandler pContext)
    {
        SetButtonsInteractable(false);
        if (_Slider != null) _Slider.SetActive(false);
        Time.timeScale = 1f;
        if (_MissionInfoPage != null) _MissionInfoPage.SetActive(true);
        if (_MissionNo != null) _MissionNo.text = "MISSION " + Settings.GetInt("ClickedMission").ToString(CultureInfo.InvariantCulture);
        if (_ObjectiveText != null) _ObjectiveText.text = Objective(pContext);
        pContext.isFromGameOver = false;
        SelectGun();
    }

    void CloseInfoPage()
    {
        Time.timeScale = 1f;
        if (_Slider != null) _Slider.SetActive(true);
        if (_MissionInfoPage != null) _MissionInfoPage.SetActive(false);
        SetButtonsInteractable(true);
        ResetGuiCamera();
        int gun = Settings.GetInt("GunSelected");
        if (gun != 1 && gun != 2) return;
        if (_AmmoGun1 != null) _AmmoGun1.SetActive(gun == 1);
        if (_AmmoGun2 != null) _AmmoGun2.SetActive(gun == 2);
    }

    string Objective(LevelHandler pContext)
    {
        var city = _Handler != null ? _Handler._CityLevelHandler : null;
        var level = city != null ? city._CurrentLevelImplementation : null;
        if (level == null) return "";
        int slot = level.GetLeveID() - 1;
        var objectives = pContext._Objectives;
        return slot >= 0 && slot < objectives.Length && objectives[slot] != null ? objectives[slot] : "";
    }

    void SetButtonsInteractable(bool pState)
    {
        for (int i = 0; i < _GuiButtons.Length; i++)
            if (_GuiButtons[i] != null) _GuiButtons[i].interactable = pState;
    }

    static void RemoveCounter(GameObject? pPanel)
    {
        if (pPanel == null) return;
        var counter = pPanel.GetComponent<BulletCount>();
        // At once, so a second binding in the same frame sees the panel without it.
        if (counter != null) DestroyImmediate(counter);
    }

    static void BindCounter(BulletCount pCounter, GameObject pPanel, int pIcons)
    {
        var panel = pPanel.transform;
        if (pCounter._Bullets.Length < pIcons) Array.Resize(ref pCounter._Bullets, pIcons);
        for (int i = 0; i < pIcons && i < panel.childCount; i++) pCounter._Bullets[i] = panel.GetChild(i).gameObject;
        var text = panel.Find("BulletCount");
        pCounter._BulletCount = text != null ? text.GetComponent<Text>() : null;
    }

    void LoadScreen(string pScreen)
    {
        var screens = _ScreenManager != null ? _ScreenManager : _Handler != null ? _Handler._ScreenManager : null;
        if (screens != null) screens.LoadScreen(pScreen);
    }

    void ResetGuiCamera()
    {
        if (_GUICamera != null) _GUICamera.transform.rotation = Quaternion.Identity;
    }

    bool InfoPageShown() => _MissionInfoPage != null && _MissionInfoPage.activeSelf;

    /// <summary>The mission information page is up (the HUD's controls are locked).</summary>
    public bool IsInfoPageShown() => InfoPageShown();

    static bool KeyUp(KeyCode pKey) => pKey != KeyCode.None && Input.GetKeyUp(pKey);

    bool AllEnemiesDead()
    {
        var events = _Handler != null ? _Handler._EventHandler : null;
        return events != null && events.miEnemiesDeadCount == events.miTotalEnimesLevel;
    }

    PlayerAnimation? Rifle() => _Handler != null && _Handler._PlayerAnimation != null ? _Handler._PlayerAnimation : null;

    PlayerControl? Control() => _Handler != null && _Handler._PlayerControl != null ? _Handler._PlayerControl : null;

    // The scene is gone: let go of it, so the static does not hold the whole unloaded mission in memory.
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
