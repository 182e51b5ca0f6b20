using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// Decides what a shot hits: a ray from the scope camera through the centre of its view. A soldier's zone
/// takes the rifle's damage, a civilian's zone kills the civilian, anything else raises the alarm. The hit
/// on a living enemy soldier that reaches the number of enemies to kill goes to the bullet camera instead;
/// hits on civilians, friendly soldiers or the fallen never count towards it, so a wrong target never gets the
/// winning shot's slow motion.
/// </summary>
public class ShootHandler : MonoBehaviour
{
    /// <summary>Reach of a shot in scene units.</summary>
    public const float Range = 1000f;
    public const int RifleDamage = 100;
    const int MaxHitsPerShot = 64;

    public GameHandler? _Handler;
    public Camera? _SniperCamera;
    public GameObject? _BulletPartical;
    public GameObject? _BulletDustEffect;
    public GameObject? _BloodEffect;
    /// <summary>Thrown up with the dust where a miss strikes masonry, and instead of it on metal; may be empty.</summary>
    public GameObject? _BulletChipEffect;
    public GameObject? _BulletSparkEffect;
    /// <summary>Blood marks on the walls and ground behind a hit figure; may be empty.</summary>
    public BloodDecals? _BloodDecals;
    public Vector2 mvVeiwpointTotargetShoot = new(0.5f, 0.5f);
    public int miTotalHeadShots;
    public int miShootCount;
    public int miGunDamage;
    public int enemieskilled;
    public bool mbIsBulletEffectOn;
    public bool mbIsHeadShot;
    public bool mbIsTargetOn;
    public bool mbSingleRayCast;
    public GameObject? gObj;
    /// <summary>The HUD's wind display, handed over by the HUD.</summary>
    public WindMeter? _WindMeter;

    [NonSerialized] readonly RaycastHit[] hits = new RaycastHit[MaxHitsPerShot];
    [NonSerialized] Vector3 shotDirection = Vector3.UnitZ;
    // A shot leaves blood behind one figure once, however many of its zones the ray passes.
    [NonSerialized] bool splashed;

    protected override void Start() => miGunDamage = RifleDamage;

    /// <summary>The only way a shot is fired: counts it, tells the mission events, then resolves it.</summary>
    public void SetShootCount(int pCount)
    {
        miShootCount += pCount;
        var events = Hub()?._EventHandler;
        if (events != null) events.SetFireEvent(miShootCount);
        SetFire();
    }

    /// <summary>Casts the shot and resolves what it hits; the shot always uses a cartridge, sounds and kicks.</summary>
    public void SetFire()
    {
        mbIsTargetOn = true;
        if (_SniperCamera != null)
        {
            var ray = _SniperCamera.ViewportPointToRay(new Vector3(mvVeiwpointTotargetShoot, 0f));
            shotDirection = ray.direction;
            splashed = false;
            if (mbSingleRayCast)
            {
                if (Physics.Raycast(ray, out var hit, Range)) ResolveHit(hit);
            }
            else
            {
                int count = Physics.RaycastNonAlloc(ray, hits, Range, Physics.DefaultRaycastLayers);
                for (int i = 0; i < count; i++)
                    if (hits[i].collider != null) ResolveHit(hits[i]);
            }
        }
        if (BulletCount.instance != null) BulletCount.instance.SetDetectBullet();
        Sound()?.SetSfx("SniperGunshot1");
        var control = Hub()?._PlayerControl;
        if (control != null) control.SetShootEffect();
    }

    void ResolveHit(RaycastHit hit)
    {
        var hub = Hub();
        if (hub != null && hub._InFiltrateHandler != null) hub._InFiltrateHandler.SetAlertEnemies();
        var zone = hit.collider.GetComponent<HitId>();
        mbIsHeadShot = false;
        int toKill = hub != null && hub._EventHandler != null ? hub._EventHandler.miTotalEnimesLevel : 0;
        if (zone != null)
        {
            gObj = hit.collider.gameObject;
            mbIsHeadShot = zone.GetHitPlace() == eHitPlace.Head;
            if (IsLivingEnemy(zone))
            {
                enemieskilled++;
                if (enemieskilled >= toKill) mbIsBulletEffectOn = true;
            }
        }
        if (toKill >= 1) AskSpottedVoice();
        if (mbIsHeadShot) miTotalHeadShots++;

        if (mbIsBulletEffectOn && zone != null && gObj != null)
        {
            mbIsBulletEffectOn = false;
            Sound()?.SetSfx("BullletTravel");
            gObj.transform.position = hit.point;
            var bullet = hub != null ? hub._BulletAnimation : null;
            if (bullet != null)
            {
                bullet.SetBulletEffect(gObj.transform.position);
                bullet.mgEnemy = zone._Animation;
                bullet.mgCivilian = zone._Animation == null ? zone._CivilinAnimation : null;
            }
            ShowHitPopup(zone);
            return;
        }
        if (mbIsTargetOn)
        {
            mbIsTargetOn = false;
            if (hub != null && hub._TargetEffect != null) hub._TargetEffect.SetTargetEffect(true);
        }
        if (zone == null)
        {
            if (hub != null && hub._CityLevelHandler != null) hub._CityLevelHandler.SetAlertEnemies();
            AskSpottedVoice();
            MissEffects(hit);
            return;
        }
        if (_BulletPartical != null && gObj != null) Spawn(_BulletPartical, gObj.transform.position, gObj.transform);
        if (_BloodDecals != null && !splashed && (zone._Animation != null || zone._CivilinAnimation != null))
        {
            splashed = true;
            _BloodDecals.SplashBehind(hit.point, shotDirection);
        }
        ShowHitPopup(zone);
        if (zone._Animation != null) zone._Animation.SetOnHitByPlayer(miGunDamage);
        else if (zone._CivilinAnimation != null)
        {
            if (hub != null && hub._EventHandler != null) hub._EventHandler.SetFailReason(EventHandler.CivilianKilledReason);
            zone._CivilinAnimation.SetDead(true);
        }
    }

    static bool IsLivingEnemy(HitId zone) => zone._Animation != null && zone._Animation._IsEnemy && !zone._Animation.mbIsDead;

    /// <summary>"HEADSHOT" or "KILL" over the reticle for a hit on a living enemy.</summary>
    void ShowHitPopup(HitId zone)
    {
        if (!IsLivingEnemy(zone)) return;
        var hud = Hub()?._GUIGamePlay;
        if (hud != null) hud.ShowHitPopup(mbIsHeadShot);
    }

    /// <summary>What a miss throws up, spraying out of the surface it struck: dust, with chips on masonry; sparks on metal.</summary>
    void MissEffects(in RaycastHit hit)
    {
        var kind = ShotSurface.Of(hit);
        var outwards = hit.normal.LengthSquared() > 1e-6f ? Rotation.LookRotation(hit.normal) : transform.rotation;
        if (kind == eSurface.Metal && _BulletSparkEffect != null) Spawn(_BulletSparkEffect, hit.point, outwards);
        else if (_BulletDustEffect != null) Spawn(_BulletDustEffect, hit.point, outwards);
        if (kind == eSurface.Masonry && _BulletChipEffect != null) Spawn(_BulletChipEffect, hit.point, outwards);
    }

    void Spawn(GameObject template, Vector3 position, Quaternion rotation)
    {
        var copy = Instantiate(template, position, rotation, null);
        copy.SetActive(true);
    }

    // Effect templates may be kept inactive in the scene; the copy always plays.
    void Spawn(GameObject template, Vector3 position, Transform? parent)
    {
        var copy = Instantiate(template, position, transform.rotation, parent);
        copy.SetActive(true);
    }

    void AskSpottedVoice()
    {
        var city = Hub()?._CityLevelHandler;
        if (city != null && city._CurrentLevelImplementation != null) city._CurrentLevelImplementation.SetAlertAudioPlayer();
    }

    protected override void Update()
    {
        var hub = Hub();
        if (hub == null || !hub._isBulletAnimating || gObj == null || hub._BulletAnimation == null) return;
        hub._BulletAnimation.SetEndPosition(gObj.transform.position);
    }

    public int GetTotalHeadShot() => miTotalHeadShots;
    public void SetTotalHeadShot(int pCount) => miTotalHeadShots = pCount;
    public void SetSingleRayCast(bool pState) => mbSingleRayCast = pState;

    GameHandler? Hub()
    {
        if (_Handler == null) _Handler = GameHandler.Find();
        return _Handler;
    }

    SoundHandler? Sound() => SoundHandler.Of(Hub());
}
