using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// The visible rifle and the scope picture: raises the rifle to the eye and lowers it, swaps the crosshair
/// dot for the scope overlay, accepts the fire command, plays the shot and bolt clips and runs the reload
/// when the magazine is empty.
/// </summary>
public class PlayerAnimation : MonoBehaviour
{
    public const string ShootClip = "Shoot";
    public const string BoltClip = "Bolt";
    /// <summary>Seconds a shot blocks the next fire command.</summary>
    public const float ShotWindow = 0.5f;
    const float BoltExtra = 0.2f;
    const float ScopeCheckFirst = 1f;
    const float ScopeCheckEvery = 0.5f;
    static readonly Vector3 WideLoweredPos = new(0.0951f, -0.0405f, 0.401f);
    static readonly Vector3 NarrowLoweredPos = new(0.0951f, -0.0405f, 0.239f);
    /// <summary>
    /// A lowering rifle starts this far under the eye: leaving the cheek it drops out of the line of sight at
    /// once instead of sliding across the middle of the view as a dark blob.
    /// </summary>
    static readonly Vector3 LoweringDip = new(0f, -0.2f, 0f);

    public bool _IsReloadGun;
    public bool IsReloadActive;
    public bool IsReload;
    public GameHandler? _Handler;
    public GameObject?[] _SniperGun = [];
    public Transform? _Gun;
    public Animation? _PlayerAnimation;
    public Vector3 mvAimInitPos;
    public Vector3 mvAimTargetPos;
    public float _AimAniSpeed = 2f;
    public GameObject? _TargetPoint;
    public GameObject? _TargetAim;
    public GameObject? _TargetSlider;
    public Camera? _SniperCamera;
    public Camera? _GUICamera;
    public bool mbStartAimPos;
    public bool mbIsAimIn;
    public float mfAimTime;
    public float mfNormalFOV;
    public float mfFieldOfViewMax = 6f;
    /// <summary>The reload under way was asked for by the player: it refills the magazine when it completes.</summary>
    public bool mbIsManualReload;
    /// <summary>The player's muzzle flash, shown on every shot.</summary>
    public MuzzleFlash? _MuzzleFlash;

    protected override void Awake() => EnablePlayerGun();

    protected override void Start()
    {
        if (_GUICamera == null)
        {
            var go = GameObject.Find("00 GUICamera");
            if (go != null) _GUICamera = go.GetComponent<Camera>();
        }
        if (_SniperCamera != null) mfNormalFOV = _SniperCamera.fieldOfView;
        var context = LevelHandler.Instance;
        if (context == null) return;
        if (context._Ratio > 1.75f) mvAimInitPos = WideLoweredPos;
        else if (context._Ratio < 1.35f) mvAimInitPos = NarrowLoweredPos;
    }

    /// <summary>Activates the rifle that "GunSelected" names and takes its transform and clip player.</summary>
    public void EnablePlayerGun()
    {
        int index = Settings.GetInt(ProgressKeys.GunSelected);
        if (index < 0 || index >= _SniperGun.Length || _SniperGun[index] == null) return;
        var gun = _SniperGun[index]!;
        gun.SetActive(true);
        _Gun = gun.transform;
        _PlayerAnimation = gun.GetComponent<Animation>();
    }

    public void SetTargetAimButton(GameObject? pAimTarget, GameObject? pTargetPoint, GameObject? pTargetSlider)
    {
        _TargetAim = pAimTarget;
        _TargetPoint = pTargetPoint;
        _TargetSlider = pTargetSlider;
    }

    /// <summary>Fire (<see cref="ePlayerAni.shoot"/>), the bolt clip (<see cref="ePlayerAni.Reload"/>) or clear the flags.</summary>
    public void SetAnimation(int pAniState)
    {
        switch ((ePlayerAni)pAniState)
        {
            case ePlayerAni.shoot:
                if (IsReloadActive) return;
                var shooter = Hub()?._ShootHandler;
                if (shooter != null) shooter.SetShootCount(1);
                if (_MuzzleFlash != null) _MuzzleFlash.Flash(mbIsAimIn && !mbStartAimPos);
                _IsReloadGun = true;
                IsReloadActive = true;
                if (_PlayerAnimation != null) _PlayerAnimation.CrossFade(ShootClip);
                Invoke(nameof(OnShootComplete), ShotWindow);
                break;
            case ePlayerAni.Reload:
                _IsReloadGun = true;
                float length = 0f;
                if (_PlayerAnimation != null)
                {
                    _PlayerAnimation.CrossFade(BoltClip);
                    var state = _PlayerAnimation[BoltClip];
                    if (state != null) length = state.length;
                }
                Sound()?.SetSfx("GunReload");
                Invoke(nameof(OnReloadComplete), length + BoltExtra);
                break;
            default:
                _IsReloadGun = false;
                IsReloadActive = false;
                break;
        }
    }

    void OnShootComplete()
    {
        if (!IsBulletCameraRunning())
        {
            if (CurrentBullets() == 0)
            {
                StartReload();
                return;
            }
            _IsReloadGun = false;
        }
        IsReloadActive = false;
    }

    void StartReload()
    {
        IsReload = true;
        if (mbIsAimIn) SetAimSettlePos(true, true, true);
        else SetAnimation((int)ePlayerAni.Reload);
    }

    /// <summary>
    /// The reload key: a magazine that is not full reloads as an empty one does (down, bolt, up again if the
    /// slider is still up) and is full when the bolt is done. Ignored while a shot, a reload or the bullet
    /// camera runs.
    /// </summary>
    public void SetManualReload()
    {
        if (IsReloadActive || IsReload || _IsReloadGun || IsBulletCameraRunning()) return;
        var counter = BulletCount.instance;
        var context = LevelHandler.Instance;
        if (counter == null || context == null || context._miCurrentBullet >= counter.miTotalBullet) return;
        IsReloadActive = true;
        mbIsManualReload = true;
        StartReload();
    }

    void OnReloadComplete()
    {
        if (mbIsManualReload)
        {
            mbIsManualReload = false;
            if (BulletCount.instance != null) BulletCount.instance.ReloadBullets();
        }
        _IsReloadGun = false;
        IsReloadActive = false;
        var hub = Hub();
        if (hub != null && hub._EventHandler != null && hub._EventHandler._IsGameOver)
        {
            if (hub._PlayerControl != null) hub._PlayerControl.Reset();
        }
        else if (IsReload)
        {
            if (SliderValue() <= PlayerControl.AimThreshold) SetAimSettlePos(true, false, false);
            else
            {
                SetAimSettlePos(true, true, true);
                if (GUIGamePlay.instance != null) GUIGamePlay.instance.SetCameraAim();
            }
        }
        IsReload = false;
    }

    /// <summary>Starts raising (aim in) or lowering the rifle; a toggle reverses the present state.</summary>
    public void SetAimSettlePos(bool pState, bool pIsAimIn, bool pToogleAim)
    {
        if (!pToogleAim && mbIsAimIn == pIsAimIn) return;
        mbStartAimPos = pState;
        mfAimTime = 0f;
        mbIsAimIn = pToogleAim ? !mbIsAimIn : pIsAimIn;
        var control = Hub()?._PlayerControl;
        if (control != null) control.SetAim(mbIsAimIn);
        if (!mbIsAimIn)
        {
            SetShown(_TargetPoint, true);
            SetShown(_TargetAim, false);
            SetShown(_Gun, true);
            if (_SniperCamera != null) _SniperCamera.fieldOfView = mfNormalFOV;
        }
        Sound()?.SetSfx("zoomLens");
    }

    protected override void Update()
    {
        if (!mbStartAimPos) return;
        mfAimTime += _AimAniSpeed * Time.deltaTime;
        if (mfAimTime >= 1f)
        {
            mfAimTime = 1f;
            mbStartAimPos = false;
            if (mbIsAimIn) ArriveAtEye();
            // The bolt clip always follows the lowering of a pending reload, so a reload can never stall
            // when the magazine was refilled while the rifle was still coming down.
            else if (IsReload) SetAnimation((int)ePlayerAni.Reload);
        }
        PlaceRifle(mbIsAimIn);
    }

    void ArriveAtEye()
    {
        SetShown(_TargetAim, true);
        SetShown(_TargetPoint, false);
        SetShown(_Gun, false);
        var control = Hub()?._PlayerControl;
        if (_SniperCamera != null)
        {
            _SniperCamera.fieldOfView = mfFieldOfViewMax;
            if (control != null) _SniperCamera.fieldOfView = control.GetSniperFOV();
        }
        if (control != null) control.SetActiveZooming(true);
    }

    void PlaceRifle(bool raising)
    {
        if (_Gun == null) return;
        var from = raising ? mvAimInitPos : mvAimTargetPos + LoweringDip;
        var to = raising ? mvAimTargetPos : mvAimInitPos;
        _Gun.localPosition = from + (to - from) * mfAimTime;
    }

    /// <summary>Starts (true) or stops the check that keeps the overlay in step with the camera's zoom.</summary>
    public void SetScopeCheckStatus(bool pState)
    {
        CancelInvoke(nameof(CheckScope));
        if (pState) InvokeRepeating(nameof(CheckScope), ScopeCheckFirst, ScopeCheckEvery);
    }

    void CheckScope()
    {
        if (IsBulletCameraRunning() || IsReload || IsReloadActive || _SniperCamera == null) return;
        var control = Hub()?._PlayerControl;
        bool overlayShown = _TargetAim != null && _TargetAim.activeSelf;
        if (_SniperCamera.fieldOfView != mfNormalFOV)
        {
            if (!overlayShown)
            {
                if (control != null) control.SetAim(true);
                PlaceRifle(true);
                SetShown(_TargetAim, true);
            }
            SetShown(_TargetPoint, false);
            SetShown(_Gun, false);
        }
        else if (overlayShown)
        {
            if (control != null) control.SetAim(false);
            PlaceRifle(false);
            SetShown(_TargetAim, false);
            SetShown(_TargetPoint, true);
            SetShown(_Gun, true);
        }
    }

    /// <summary>Shows the rifle model (the bullet view starts).</summary>
    public void SetActiveGun() => SetShown(_Gun, true);

    /// <summary>Clears the shot and reload flags for a new attempt.</summary>
    public void Reset()
    {
        mbIsManualReload = false;
        _IsReloadGun = false;
        IsReload = false;
        IsReloadActive = false;
    }

    public bool GetIsAimIn() => mbIsAimIn;
    /// <summary>True when the rifle is at the eye and the scope picture is up (not while it is being raised or lowered).</summary>
    public bool IsAtEye => mbIsAimIn && !mbStartAimPos;
    public bool GetIsZoomTarget() => mbIsAimIn;

    GameHandler? Hub()
    {
        if (_Handler == null) _Handler = GameHandler.Find();
        return _Handler;
    }

    bool IsBulletCameraRunning()
    {
        var hub = Hub();
        if (hub == null) return false;
        if (hub._BulletAnimation != null) return hub._BulletAnimation.GetIsBulletAniActive();
        return hub._isBulletAnimating;
    }

    static int CurrentBullets()
    {
        var context = LevelHandler.Instance;
        return context != null ? context._miCurrentBullet : 0;
    }

    float SliderValue()
    {
        if (_TargetSlider == null || _TargetSlider.transform.childCount < 2) return 0f;
        var slider = _TargetSlider.transform.GetChild(1).GetComponent<GUISlider>();
        return slider != null ? slider.tViewportValue : 0f;
    }

    SoundHandler? Sound() => SoundHandler.Of(Hub());

    static void SetShown(GameObject? go, bool shown)
    {
        if (go != null) go.SetActive(shown);
    }

    static void SetShown(Transform? t, bool shown)
    {
        if (t != null) t.gameObject.SetActive(shown);
    }
}
