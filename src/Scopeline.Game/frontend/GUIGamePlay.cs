// Minimal for now: the HUD's fire, zoom and aim controls; the full component comes with its own work.
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>The mission HUD: forwards its controls to the rifle and the look control.</summary>
public class GUIGamePlay : GUIItemsManager
{
    /// <summary>The HUD most recently enabled.</summary>
    public static GUIGamePlay? instance;

    public GameHandler? _Handler;
    public GameObject? _TargetAim;
    public GameObject? _TargetPoint;
    public GameObject? _Slider;
    public Camera? _GUICamera;
    public GameObject? _AmmoGun1;
    public GameObject? _AmmoGun2;
    public GameObject? _MissionInfoPage;
    public Text? _MissionNo;
    public Text? _ObjectiveText;
    public Button[] _GuiButtons = [];
    public GameObject? _LeftControls;
    public GameObject? _RightControls;
    public bool _isEntryCompleted;
    public bool _isExitCompleted;

    protected override void Start()
    {
        var hub = Hub();
        if (hub != null && hub._PlayerAnimation != null)
        {
            hub._PlayerAnimation.SetTargetAimButton(_TargetAim, _TargetPoint, _Slider);
            hub._PlayerAnimation._GUICamera = _GUICamera;
            hub._PlayerAnimation.EnablePlayerGun();
        }
    }

    protected override void OnEnable()
    {
        instance = this;
        if (_GUICamera == null)
        {
            var go = GameObject.Find("00 GUICamera");
            if (go != null) _GUICamera = go.GetComponent<Camera>();
        }
        if (_MissionInfoPage != null) _MissionInfoPage.SetActive(false);
        var hub = Hub();
        if (hub != null && hub._PlayerAnimation != null) hub._PlayerAnimation.SetScopeCheckStatus(true);
    }

    bool LevelOver()
    {
        var events = Hub()?._EventHandler;
        return events != null && events.miEnemiesDeadCount == events.miTotalEnimesLevel;
    }

    public override void SetButtonClick(string pName)
    {
        if (LevelOver()) return;
        var hub = Hub();
        switch (pName)
        {
            case "Pause":
                if (_ScreenManager != null) _ScreenManager.LoadScreen("GUIPauseCanvas");
                break;
            case "Shoot":
            case "AmmoGun1":
            case "AmmoGun2":
                if (hub != null && hub._PlayerAnimation != null) hub._PlayerAnimation.SetAnimation((int)ePlayerAni.shoot);
                break;
            case "AimTarget":
                if (hub != null && hub._PlayerAnimation != null) hub._PlayerAnimation.SetAimSettlePos(true, true, true);
                break;
        }
    }

    public override void SetButtonDown(string pName, int pFingerId)
    {
        var control = Hub()?._PlayerControl;
        if (control == null) return;
        if (pName == "Slider")
        {
            control.mbIsAimButtonActive = true;
            control.miTouchAvoidFingureID = pFingerId;
        }
        else if (pName == "LeftArrow") control.SetMovement(true, true);
        else if (pName == "RightArrow") control.SetMovement(true, false);
    }

    public override void SetButtonUp(string pName)
    {
        var control = Hub()?._PlayerControl;
        if (control == null) return;
        if (pName == "Slider")
        {
            control.mbIsAimButtonActive = false;
            control.miTouchAvoidFingureID = -1;
        }
        else if (pName == "LeftArrow") control.SetMovement(false, true);
        else if (pName == "RightArrow") control.SetMovement(false, false);
    }

    public override void SetButtonDrag(string pName, float pValue, int pFingerId)
    {
        if (pName != "Slider" || _Slider == null || !_Slider.activeInHierarchy) return;
        var control = Hub()?._PlayerControl;
        if (control == null) return;
        control.SetSniperFieldOfView(pValue);
        control.miTouchAvoidFingureID = pFingerId;
    }

    public override void OnEntry() => _isEntryCompleted = true;

    /// <summary>Applies the slider value as the scope zoom.</summary>
    public void SetCameraAim()
    {
        if (_Slider == null || !_Slider.activeInHierarchy || _Slider.transform.childCount < 2) return;
        var slider = _Slider.transform.GetChild(1).GetComponent<GUISlider>();
        var control = Hub()?._PlayerControl;
        if (slider != null && control != null) control.SetSniperFieldOfView(slider.tViewportValue);
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Space)) SetButtonClick("Shoot");
    }

    GameHandler? Hub()
    {
        if (_Handler == null) _Handler = GameHandler.Find();
        return _Handler;
    }
}
