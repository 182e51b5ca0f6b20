using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>An enemy's muzzle flash, with a tracer round from the muzzle when the level gave it a pool.</summary>
public class ShootFlameHandler : MonoBehaviour
{
    /// <summary>How long the flash shows.</summary>
    public const float FlashTime = 0.05f;

    public GameObject? _Flame;
    public BulletRayHandler? _BulletRayHandler;

    protected override void Start()
    {
        if (_Flame != null) _Flame.SetActive(false);
    }

    /// <summary>The soldier fires; a trigger while the flash still shows is ignored.</summary>
    public void SetOnGunTrigger()
    {
        if (_Flame != null && _Flame.activeSelf) return;
        if (_BulletRayHandler != null) _BulletRayHandler.SetBulletActive(transform.position);
        if (_Flame == null) return;
        _Flame.SetActive(true);
        // A delayed call by name, not a routine: a soldier in a firefight flashes every second or so, and a
        // routine would cost an object per shot.
        Invoke(nameof(HideFlame), FlashTime);
    }

    void HideFlame()
    {
        if (_Flame != null) _Flame.SetActive(false);
    }

    public void SetpBulletRayHandler(BulletRayHandler? pBulletRayHandler) => _BulletRayHandler = pBulletRayHandler;
}
