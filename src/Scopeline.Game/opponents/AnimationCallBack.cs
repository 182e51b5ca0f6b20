using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// Receives the timed events of a soldier's clips: the shot inside each firing clip, the end of the
/// knock-back and the captain's call. Only the clips call these.
/// </summary>
public class AnimationCallBack : MonoBehaviour
{
    /// <summary>Opacity one enemy shot adds to the screen blood.</summary>
    public const float ShotBlood = 0.25f;

    public GameHandler? _Handler;
    public ShootFlameHandler? _ShootFlameHandler;
    public SoldierAnimation? _Animations;
    public Navigation? _Navigation;
    public NavTargetShoot? _NavTargetShoot;
    public NavCivilienMovement? _NavCivilienMovement;
    public NavEnemyMovement? _NavEnemyMovement;
    /// <summary>Life one shot takes from the player.</summary>
    public float mfGunPower = 1f;
    public bool mbIsLife;

    protected override void Awake()
    {
        if (_ShootFlameHandler == null) _ShootFlameHandler = GetComponentInChildren<ShootFlameHandler>(true);
    }

    protected override void Start()
    {
        _NavEnemyMovement = GetComponent<NavEnemyMovement>();
        var city = transform.root.GetComponent<CityLevelHandler>();
        if (city != null && city._Handler != null) _Handler = city._Handler;
        if (_Handler == null) _Handler = GameHandler.Find();
        _Animations = GetComponent<SoldierAnimation>();
        _Navigation = GetComponent<Navigation>();
        _NavTargetShoot = GetComponent<NavTargetShoot>();
        if (_NavEnemyMovement != null) _NavCivilienMovement = _NavEnemyMovement._TargetNavCivilienMovement;
        mbIsLife = mfGunPower > 0f;
    }

    /// <summary>The shot moment of a firing clip.</summary>
    public void SetShootFlame()
    {
        if (_NavCivilienMovement != null)
        {
            MissionHub.Events(_Handler)?.SetFailReason(EventHandler.HostageKilledReason);
            _NavCivilienMovement.SetDead(true);
        }
        if (_Handler != null)
        {
            var blood = _Handler._BloodEffectOnScreen;
            if (blood != null)
            {
                blood.gameObject.SetActive(true);
                blood.SetBloodSplashScreenInc(ShotBlood);
            }
            if (mbIsLife && _Handler._LifeBar != null) _Handler._LifeBar.SetPercentageReduce(mfGunPower);
        }
        if (_ShootFlameHandler != null) _ShootFlameHandler.SetOnGunTrigger();
        if (_NavTargetShoot != null) _NavTargetShoot.SetTargetFire();
    }

    /// <summary>The end of the knock-back clip: down into the squat.</summary>
    public void OnCompleteKnockedBackward()
    {
        Debug.Log("OnCompleteKnockedBackward");
        if (_Animations != null) _Animations.SetAnimationState(EnemiesState.SquatFire);
    }

    /// <summary>The captain's call: the squad moves up, the captain follows after the position's delay.</summary>
    public void OnCaptinCallsTeam()
    {
        var squads = _Animations != null ? _Animations._NavigationHandler : null;
        if (_Navigation == null || squads == null) return;
        int squad = _Navigation._TeamId;
        int destination = _Navigation._DestinationId;
        squads.SetToDestination(squad, destination);
        _Animations!.SetAnimationState(EnemiesState.PointStand);
        Invoke(nameof(DelayCallForCaptin), squads.GetDelay(squad, destination + 1));
    }

    public void DelayCallForCaptin()
    {
        var squads = _Animations != null ? _Animations._NavigationHandler : null;
        if (_Navigation == null || squads == null) return;
        squads.SetDestinationToCaptan(_Navigation._TeamId, _Navigation._DestinationId + 1);
    }

    public ShootFlameHandler? GetShootFlameHandler() => _ShootFlameHandler;
}
