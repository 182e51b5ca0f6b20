// Minimal for now: the slow-motion flight and the hit on arrival, enough to end a level; the full component comes with its own work.
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The slow-motion bullet camera: flies the last shot's bullet to its target, then applies the hit.</summary>
public class BulletAnimation : MonoBehaviour
{
    public AnimationCurve[] _CameraCavePosX = [];
    public GameHandler? _Handler;
    public Transform? _BulletCamera;
    public Transform? _StartTarget;
    public GameObject? _BulletParticalBlood;
    public GameObject? _Campos;
    public GameObject? mBulletModel;
    /// <summary>The soldier who takes the hit on arrival; may be empty.</summary>
    public SoldierAnimation? mgEnemy;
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

    [NonSerialized] Transform? camParent;

    protected override void Start()
    {
        var hub = Hub();
        int gun = Settings.GetInt(ProgressKeys.GunSelected);
        var rifle = hub != null && hub._PlayerAnimation != null && gun >= 0 && gun < hub._PlayerAnimation._SniperGun.Length
            ? hub._PlayerAnimation._SniperGun[gun] : null;
        if (rifle != null) _StartTarget = FindChild(rifle.transform, "BulletStart");
        if (_BulletCamera != null) camParent = _BulletCamera.parent;
        gameObject.SetActive(false);
    }

    static Transform? FindChild(Transform t, string name)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (c.name == name) return c;
            var deeper = FindChild(c, name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    /// <summary>Launches the bullet towards <paramref name="pEndTarget"/>.</summary>
    public void SetBulletEffect(Vector3 pEndTarget)
    {
        mbIsBulletAniActive = true;
        var hub = Hub();
        if (hub != null) hub._isBulletAnimating = true;
        Time.timeScale = 0.02f;
        RandomCurve = _CameraCavePosX.Length > 7 ? Scopeline.Engine.Random.Range(0, _CameraCavePosX.Length - 7) : 0;
        gameObject.SetActive(true);
        if (mBulletModel != null) mBulletModel.SetActive(true);
        if (_BulletCamera != null)
        {
            if (camParent != null && _BulletCamera.parent != camParent) _BulletCamera.SetParent(camParent, false);
            _BulletCamera.gameObject.SetActive(true);
        }
        mvStartPos = _StartTarget != null ? _StartTarget.position : (hub != null && hub._PlayerControl != null ? hub._PlayerControl.transform.position : transform.position);
        mvEndPos = pEndTarget;
        transform.position = mvStartPos;
        mfTime = 0f;
        mfSlowMotionFactor = 0.05f;
        mbStartAni = true;
        if (hub != null && hub._EventHandler != null) hub._EventHandler.OnBulletAnimation(true);
    }

    /// <summary>The end point follows the target.</summary>
    public void SetEndPosition(Vector3 pEndPos) => mvEndPos = pEndPos;

    public void SetEnemyObject(SoldierAnimation? pObject) => mgEnemy = pObject;

    public bool GetIsBulletAniActive() => mbIsBulletAniActive;

    protected override void LateUpdate()
    {
        if (!mbStartAni) return;
        mfTime += mfSpeed * mfSlowMotionFactor * 0.05f;
        mfSlowMotionFactor = mfTime / mfMaxSlowMotion;
        bool arrived = mfTime >= 1f;
        if (arrived) mfTime = 1f;
        transform.position = mvStartPos + (mvEndPos - mvStartPos) * mfTime;
        if (_BulletCamera != null && mfTime <= mfMaxSlowMotion && _Campos != null)
        {
            var basePos = _Campos.transform.localPosition;
            float swing = _CameraCavePosX.Length > 0 ? _CameraCavePosX[RandomCurve].Evaluate(mfTime / mfMaxSlowMotion) : 0f;
            _BulletCamera.localPosition = new Vector3(basePos.X - mfMaxBulletCamX * swing, basePos.Y, -5f * mfTime);
        }
        if (mfTime >= 0.9f && !arrived)
        {
            mfTime += 0.001f;
            mfSpeed = 0.005f;
            if (_BulletCamera != null) _BulletCamera.SetParent(null, true);
        }
        var dir = mvEndPos - transform.position;
        if (dir.LengthSquared() > 1e-8f) transform.rotation = Rotation.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
        if (_BulletCamera != null)
        {
            var toBullet = transform.position - _BulletCamera.position;
            if (toBullet.LengthSquared() > 1e-8f) _BulletCamera.rotation = Rotation.LookRotation(Vector3.Normalize(toBullet), Vector3.UnitY);
        }
        if (arrived) OnCompleteAnimation();
    }

    public void OnCompleteAnimation()
    {
        mbStartAni = false;
        if (_BulletParticalBlood != null) Instantiate(_BulletParticalBlood, mvEndPos, transform.rotation);
        Time.timeScale = 1f;
        if (mBulletModel != null) mBulletModel.SetActive(false);
        if (mgEnemy != null)
        {
            mgEnemy.SetOnHitByPlayer(100);
            mgEnemy = null;
        }
        Invoke(nameof(ResetGamePlay), 3f);
    }

    public void ResetGamePlay()
    {
        mbIsBulletAniActive = false;
        var hub = Hub();
        if (hub != null) hub._isBulletAnimating = false;
        if (hub != null && hub._EventHandler != null) hub._EventHandler.OnBulletAnimation(false);
        mfSpeed = 1f;
        if (_BulletCamera != null && camParent != null) _BulletCamera.SetParent(camParent, false);
    }

    GameHandler? Hub()
    {
        if (_Handler == null) _Handler = GameHandler.Find();
        return _Handler;
    }
}
