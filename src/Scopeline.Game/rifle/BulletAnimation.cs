using System.Numerics;
using Scopeline.Engine;
using Random = Scopeline.Engine.Random;

namespace Scopeline.Game;

/// <summary>
/// The slow-motion bullet camera of the last kill. The game slows to 2 %; a bullet flies from the muzzle to
/// the target, advancing once per rendered frame, while the camera swings along a side curve behind it and
/// stays back for the last stretch. On arrival the hit is applied and, 3 s later, play returns to normal.
/// </summary>
public class BulletAnimation : MonoBehaviour
{
    public const float SlowMotionTimeScale = 0.02f;
    /// <summary>Progress added per frame is speed × slow-motion factor × this.</summary>
    public const float StepFactor = 0.05f;
    public const float FinalStretch = 0.9f;
    public const float FinalStretchSpeed = 0.005f;
    public const float FinalStretchExtra = 0.001f;
    public const float ArrivalFieldOfView = 60f;
    public const int ArrivalDamage = 100;
    public const float ResetDelay = 3f;
    /// <summary>Swing curves beyond this many are the ones a flight chooses among.</summary>
    const int ReservedCurves = 7;
    /// <summary>The swinging camera stays at least this high over the ground under it: a standing man's eye.</summary>
    public const float CameraMinHeight = 1.8f;
    /// <summary>While it rides with the bullet the camera keeps at least this far above it, looking down its path.</summary>
    public const float CameraAboveBullet = 0.3f;
    /// <summary>The riding camera looks at the point this share of the way from the bullet to the target: bullet and target both in view.</summary>
    public const float CameraLookAhead = 0.3f;
    /// <summary>Distance the camera keeps in front of a wall, tree or car between it and the bullet.</summary>
    public const float CameraClearance = 0.35f;
    /// <summary>The camera never comes closer to the bullet than this when a wall pushes it in.</summary>
    const float CameraMinDistance = 0.4f;
    static readonly RaycastHit[] cameraHits = new RaycastHit[16];

    public AnimationCurve[] _CameraCavePosX = [];
    public GameHandler? _Handler;
    public Transform? _BulletCamera;
    public Transform? _StartTarget;
    public GameObject? _BulletParticalBlood;
    /// <summary>Blood marks on the walls and ground behind the target at arrival; may be empty.</summary>
    public BloodDecals? _BloodDecals;
    public GameObject? _Campos;
    public GameObject? mBulletModel;
    /// <summary>The soldier who takes the hit on arrival; may be empty.</summary>
    public SoldierAnimation? mgEnemy;
    /// <summary>A civilian the bullet carries instead; the bullet applies whatever it carries on arrival.</summary>
    public NavCivilienMovement? mgCivilian;
    public Vector3 mvStartPos;
    public Vector3 mvEndPos;
    public Vector3 mvBulletCamPos;
    public bool mbStartAni;
    public float mfTime;
    public float mfSpeed = 1f;
    public float mfSlowMotionFactor;
    public float mfMaxSlowMotion = 0.7f;
    public float mfMaxBulletCamX = 10f;
    public int RandomCurve;
    public bool mbIsBulletAniActive;

    [NonSerialized] Transform? cameraHome;
    [NonSerialized] bool keptClearAtStretch;

    protected override void Awake()
    {
        if (_Handler == null) _Handler = GameHandler.Find();
    }

    protected override void Start()
    {
        if (_Handler == null) _Handler = GameHandler.Find();
        var rifle = _Handler != null ? _Handler._PlayerAnimation : null;
        int gun = Settings.GetInt(ProgressKeys.GunSelected);
        if (rifle != null && gun >= 0 && gun < rifle._SniperGun.Length && rifle._SniperGun[gun] != null)
            _StartTarget = Muzzle(rifle._SniperGun[gun]!.transform);
        if (_BulletCamera != null) cameraHome = _BulletCamera.parent;
        // A launch on the same frame as the first one must not be undone by the idle state.
        if (!mbIsBulletAniActive) gameObject.SetActive(false);
    }

    /// <summary>
    /// The rifle's "BulletStart" point: a child of the rifle, or deeper in its model (a muzzle that rides with the
    /// recoil sits under the moving body). Without it a flight would start at the bullet's resting place.
    /// </summary>
    static Transform? Muzzle(Transform rifle)
    {
        var direct = rifle.Find("BulletStart");
        if (direct != null) return direct;
        for (int i = 0; i < rifle.childCount; i++)
        {
            var found = Muzzle(rifle.GetChild(i));
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Launches the bullet towards <paramref name="pEndTarget"/>.</summary>
    public void SetBulletEffect(Vector3 pEndTarget)
    {
        mbIsBulletAniActive = true;
        if (_Handler != null) _Handler._isBulletAnimating = true;
        Time.timeScale = SlowMotionTimeScale;
        int choices = _CameraCavePosX.Length - ReservedCurves;
        RandomCurve = choices > 0 ? Random.Range(0, choices) : 0;
        gameObject.SetActive(true);
        if (mBulletModel != null) mBulletModel.SetActive(true);
        if (_BulletCamera != null)
        {
            // The previous flight left the camera behind; it rides with the bullet again.
            if (cameraHome != null && _BulletCamera.parent != cameraHome) _BulletCamera.SetParent(cameraHome, false);
            _BulletCamera.gameObject.SetActive(true);
        }
        mvStartPos = _StartTarget != null ? _StartTarget.position : transform.position;
        mvEndPos = pEndTarget;
        transform.position = mvStartPos;
        mfTime = 0f;
        mfSlowMotionFactor = 0.05f;
        keptClearAtStretch = false;
        mbStartAni = true;
        if (_Handler != null && _Handler._EventHandler != null) _Handler._EventHandler.OnBulletAnimation(true);
    }

    /// <summary>The soldier who takes the hit on arrival.</summary>
    public void SetEnemyObject(SoldierAnimation? pObject) => mgEnemy = pObject;

    /// <summary>The end point follows the target.</summary>
    public void SetEndPosition(Vector3 pEndPos) => mvEndPos = pEndPos;

    public bool GetIsBulletAniActive() => mbIsBulletAniActive;

    protected override void LateUpdate()
    {
        if (!mbStartAni) return;
        // Once per rendered frame, whatever the frame time or the time scale.
        mfTime += mfSpeed * mfSlowMotionFactor * StepFactor;
        mfSlowMotionFactor = mfTime / mfMaxSlowMotion;
        bool arrived = mfTime >= 1f;
        if (arrived)
        {
            mfTime = 1f;
            mbStartAni = false;
        }
        transform.position = mvStartPos + (mvEndPos - mvStartPos) * mfTime;
        if (mfTime <= mfMaxSlowMotion && _BulletCamera != null) SwingCamera();
        if (!arrived && mfTime >= FinalStretch)
        {
            mfTime += FinalStretchExtra;
            mfSpeed = FinalStretchSpeed;
            if (_BulletCamera != null && _BulletCamera.parent != null) _BulletCamera.SetParent(null, true);
        }
        // While it rides with the bullet (and once where it is left behind) the camera keeps out of walls and off the road.
        if (_BulletCamera != null && (_BulletCamera.parent != null || mfSpeed == FinalStretchSpeed && !keptClearAtStretch))
        {
            KeepCameraClear();
            keptClearAtStretch = _BulletCamera.parent == null;
        }
        if (mvEndPos != transform.position) transform.LookAt(mvEndPos);
        if (_BulletCamera != null)
        {
            // Riding, the camera looks ahead down the flight (the bullet below the middle, the target beyond it);
            // left behind for the last stretch, it watches the bullet go in.
            var look = _BulletCamera.parent != null ? transform.position + (mvEndPos - transform.position) * CameraLookAhead : transform.position;
            if (_BulletCamera.position != look) _BulletCamera.LookAt(look);
        }
        if (arrived) OnCompleteAnimation();
    }

    void SwingCamera()
    {
        var basePos = _Campos != null ? _Campos.transform.localPosition : Vector3.Zero;
        float phase = mfTime / mfMaxSlowMotion;
        float swing = RandomCurve < _CameraCavePosX.Length && _CameraCavePosX[RandomCurve] != null
            ? _CameraCavePosX[RandomCurve].Evaluate(phase)
            : 0f;
        mvBulletCamPos = new Vector3(basePos.X - mfMaxBulletCamX * swing, basePos.Y, -5f * mfTime);
        _BulletCamera!.localPosition = mvBulletCamPos;
    }

    /// <summary>
    /// Moves the camera into the open: a little above the bullet while riding with it, at least
    /// <see cref="CameraMinHeight"/> over the ground beneath it, then in front of anything solid between it and the
    /// bullet, so the flight never shows a wall face or a frame full of asphalt.
    /// </summary>
    void KeepCameraClear()
    {
        var cam = _BulletCamera!;
        var bullet = transform.position;
        var p = cam.position;
        float probeTop = MathF.Max(p.Y, bullet.Y) + 0.5f;
        if (_BulletCamera!.parent != null) p.Y = MathF.Max(p.Y, bullet.Y + CameraAboveBullet);
        if (NearestSolid(new Ray(new Vector3(p.X, probeTop, p.Z), -Vector3.UnitY), probeTop - p.Y + CameraMinHeight, out float down))
            p.Y = MathF.Max(p.Y, probeTop - down + CameraMinHeight);
        var toCamera = p - bullet;
        float length = toCamera.Length();
        if (length > 1e-4f)
        {
            var dir = toCamera / length;
            if (NearestSolid(new Ray(bullet, dir), length + CameraClearance, out float blocked))
                p = bullet + dir * MathF.Max(blocked - CameraClearance, MathF.Min(CameraMinDistance, length));
        }
        if (p != cam.position) cam.position = p;
    }

    /// <summary>Distance to the nearest scenery collider along the ray; figures' hit zones and triggers do not count.</summary>
    static bool NearestSolid(Ray ray, float maxDistance, out float distance)
    {
        distance = float.PositiveInfinity;
        int n = Physics.RaycastNonAlloc(ray, cameraHits, maxDistance);
        for (int i = 0; i < n; i++)
        {
            var c = cameraHits[i].collider;
            if (c == null || c.isTrigger || c.GetComponent<HitId>() != null) continue;
            distance = MathF.Min(distance, cameraHits[i].distance);
        }
        Array.Clear(cameraHits, 0, n);
        return distance < float.PositiveInfinity;
    }

    /// <summary>The bullet arrived: blood, normal speed, the hit on the soldier; play resumes 3 s later.</summary>
    public void OnCompleteAnimation()
    {
        if (_BulletCamera != null)
        {
            var cam = _BulletCamera.GetComponent<Camera>();
            if (cam != null) cam.fieldOfView = ArrivalFieldOfView;
            if (_BulletCamera.position != mvEndPos) _BulletCamera.LookAt(mvEndPos);
        }
        if (_BulletParticalBlood != null)
        {
            var burst = Instantiate(_BulletParticalBlood, mvEndPos, transform.rotation);
            burst.SetActive(true);
        }
        if (_BloodDecals != null && (mgEnemy != null || mgCivilian != null)) _BloodDecals.SplashBehind(mvEndPos, mvEndPos - mvStartPos);
        Time.timeScale = 1f;
        if (mBulletModel != null) mBulletModel.SetActive(false);
        if (mgEnemy != null)
        {
            var target = mgEnemy;
            mgEnemy = null;
            target.SetOnHitByPlayer(ArrivalDamage);
        }
        if (mgCivilian != null)
        {
            var civilian = mgCivilian;
            mgCivilian = null;
            var events = _Handler != null ? _Handler._EventHandler : null;
            if (events != null) events.SetFailReason(EventHandler.CivilianKilledReason);
            civilian.SetDead(true);
        }
        Invoke(nameof(ResetGamePlay), ResetDelay);
    }

    /// <summary>
    /// The player skips the bullet view: the bullet arrives at once (the hit lands as it would have) and play
    /// returns without the 3 s of bullet view.
    /// </summary>
    public void SkipBulletView()
    {
        if (!mbIsBulletAniActive) return;
        if (mbStartAni)
        {
            mbStartAni = false;
            mfTime = 1f;
            transform.position = mvEndPos;
            OnCompleteAnimation();
        }
        CancelInvoke(nameof(ResetGamePlay));
        ResetGamePlay();
    }

    /// <summary>Back to normal play: the bullet view ends.</summary>
    public void ResetGamePlay()
    {
        mbIsBulletAniActive = false;
        if (_Handler != null) _Handler._isBulletAnimating = false;
        if (_Handler != null && _Handler._EventHandler != null) _Handler._EventHandler.OnBulletAnimation(false);
        mfSpeed = 1f;
    }
}
