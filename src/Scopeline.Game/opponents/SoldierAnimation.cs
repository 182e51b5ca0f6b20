/*
 * Turns pose requests, the player's hits and death into animator states and messages to the
 * soldier's other components. Start links the hit zones to this component, finds the mission
 * handler and the optional movers, and applies the start pose. SetOnHitByPlayer lowers the hit
 * points and, at zero or below, asks SetAnimationState for the death pose. That method is the
 * gate: it refuses requests while mbIsDead is set, so further fatal hits do not repeat the death
 * steps, and it keeps _CurrentState, from which DeathPose chooses the fall.
 */
using Scopeline.Engine;
using Random = Scopeline.Engine.Random;

namespace Scopeline.Game;

/// <summary>
/// A soldier's single point for his pose (the animator's "State"), his hit points and his death. Movers ask
/// for poses here and never touch the animator; the first request for <see cref="EnemiesState.DieStand"/>
/// kills the soldier, picks a fall that suits the pose he held, and tells the rest of the soldier and the
/// mission events.
/// </summary>
public class SoldierAnimation : MonoBehaviour
{
    public const string StateParameter = "State";
    public const int FullHealth = 100;
    /// <summary>A standing fall takes a while before the blood shows.</summary>
    public const float StandingBloodDelay = 3.5f;
    const float WalkSpeedResetDelay = 0.5f;

    public bool _IsEnemy;
    public EnemiesState _StartState;
    public NavTargetShoot? _NavTargetShoot;
    public NavMeshAgent? _NavigationAgent;
    /// <summary>
    /// The pose last sent to the animator, after any substitution: a wounded soldier asked to run
    /// holds LimbWalk here, not Run.
    /// </summary>
    public EnemiesState _CurrentState;
    public GameHandler? _Handler;
    public TargetShoot? _TargetShoot;
    public EnemiesArrow? mcRespectiveArrow;
    public Animator? mAnimator;
    public NavigationHandler? _NavigationHandler;
    public Navigation? _SoldierNavMovement;
    public NavEnemyMovement? _NavEnemyMovement;
    public HealthBar? _HealthBar;
    public TruckNav? _TruckNav;
    public NavTargetSniperShoot? _NavTargetSniperShoot;
    public NavSimpleMove? _NavSimpleMove;
    public lookAt? _LookAt;
    public bool mbIsDead;
    public bool mbIsEnemyWound;
    public int miHealth = FullHealth;
    public int miMaxHealth = FullHealth;
    /// <summary>
    /// Set by the first accepted pose request, so that Start does not overwrite a pose a mover
    /// asked for earlier.
    /// </summary>
    public bool mbIsAnimationCallOnStart;
    public SkinnedMeshRenderer? skinmesh;
    public string _AnimState = "";

    [NonSerialized] readonly List<HitId> zones = new();
    /// <summary>
    /// Starts at -1 so that the first Update fills in the name even when the pose's value is 0.
    /// </summary>
    [NonSerialized] EnemiesState namedState = (EnemiesState)(-1);

    protected override void Awake()
    {
        mAnimator = GetComponentInChildren<Animator>(true);
        if (_NavEnemyMovement == null) _NavEnemyMovement = GetComponent<NavEnemyMovement>();
    }

    protected override void Start()
    {
        GetComponentsInChildren(zones, true);
        // Inactive zones are linked too, so one switched on later already knows its soldier.
        for (int i = 0; i < zones.Count; i++) zones[i]._Animation = this;
        _NavTargetShoot = GetComponent<NavTargetShoot>();
        var city = transform.root.GetComponent<CityLevelHandler>();
        // A city level's handler at the root replaces one assigned beforehand; the search is only
        // the last resort.
        if (city != null && city._Handler != null) _Handler = city._Handler;
        if (_Handler == null) _Handler = GameHandler.Find();
        skinmesh = GetComponentInChildren<SkinnedMeshRenderer>(true);
        TakeIfPresent(ref _NavigationAgent);
        TakeIfPresent(ref _NavTargetSniperShoot);
        TakeIfPresent(ref _NavSimpleMove);
        TakeIfPresent(ref _LookAt);
        if (!mbIsAnimationCallOnStart) SetAnimationState(_StartState);
        miHealth = FullHealth;
        miMaxHealth = FullHealth;
    }

    /// <summary>
    /// Overwrites the field only when the component sits on this object, so a reference assigned to
    /// another object survives.
    /// </summary>
    void TakeIfPresent<T>(ref T? field) where T : Component
    {
        var found = GetComponent<T>();
        if (found != null) field = found;
    }

    protected override void Update()
    {
        // The name only changes with the pose, so the string is not rebuilt every frame.
        if (namedState == _CurrentState) return;
        namedState = _CurrentState;
        _AnimState = _CurrentState.ToString();
    }

    /// <summary>The player's bullet hit this soldier for <paramref name="pGunPower"/> hit points.</summary>
    public void SetOnHitByPlayer(int pGunPower)
    {
        miHealth -= pGunPower;
        if (miHealth <= 0)
        {
            SetAnimationState(EnemiesState.DieStand);
        }
        else
        {
            mbIsEnemyWound = true;
            // Each hit he survives halves the speed again: 4 becomes 2, then 1.
            if (_NavigationAgent != null && _NavigationAgent.enabled) _NavigationAgent.speed *= 0.5f;
            var city = City();
            if (city != null) city.SetAlertEnemies();
            // Multiplying first keeps the integer division useful: 70 of 100 gives 70, whereas 70
            // / 100 would give 0.
            int percent = miHealth * 100 / miMaxHealth;
            if (_HealthBar != null) _HealthBar.SetPercentage(percent);
            Debug.Log("Bar Health : " + percent);
        }
        if (_NavEnemyMovement != null) _NavEnemyMovement.SetSoliderAlert();
    }

    /// <summary>Requests a pose; ignored once dead. <see cref="EnemiesState.DieStand"/> kills the soldier.</summary>
    public void SetAnimationState(EnemiesState state)
    {
        if (mbIsDead) return;
        mbIsAnimationCallOnStart = true;
        if (state == EnemiesState.Walking && mAnimator != null)
        {
            mAnimator.speed = 1f;
            Invoke(nameof(SetAnimationSpeed), WalkSpeedResetDelay);
        }
        if (state == EnemiesState.Run && mbIsEnemyWound) state = EnemiesState.LimbWalk;
        if (state == EnemiesState.DieStand)
        {
            // Set before the others are told, so a pose they request in response is ignored and
            // cannot replace the fall.
            mbIsDead = true;
            // _CurrentState still holds the pose from before death, because it is written only at
            // the end. From Walking, rolls 0 and 3 give DieStand, 1 gives DieBackFast and 2 gives
            // DieBackwards; from FlatFire the roll does not matter.
            state = DeathPose(_CurrentState, Random.Range(0, 4));
            OnDeadState(state);
            // Must follow OnDeadState: NavTargetSniperShoot.SetDead resumes the agent, which would
            // undo an earlier stop.
            if (_NavigationAgent != null && _NavigationAgent.enabled) _NavigationAgent.Stop();
        }
        // Without an animator the pose is not recorded, but a death has already been carried out
        // above.
        if (mAnimator == null) return;
        mAnimator.SetInteger(StateParameter, (int)state);
        _CurrentState = state;
    }

    /// <summary>
    /// The fall for the pose held when death came. <paramref name="roll"/> (0..3) picks among the standing
    /// falls for any pose without a fall of its own.
    /// </summary>
    public static EnemiesState DeathPose(EnemiesState held, int roll) => held switch
    {
        EnemiesState.PointStand => EnemiesState.DieStand,
        EnemiesState.SquatLookAround or EnemiesState.SquatFire => EnemiesState.DieSquat,
        EnemiesState.FlatFire => EnemiesState.DieLying,
        EnemiesState.Driving => EnemiesState.DeadOnDriving,
        EnemiesState.GunPoint => EnemiesState.DeadOnHeadShot,
        _ => roll switch
        {
            1 => EnemiesState.DieBackFast,
            2 => EnemiesState.DieBackwards,
            _ => EnemiesState.DieStand,
        },
    };

    public bool GetIsEnemyWound() => mbIsEnemyWound;

    /// <summary>For clip events: takes 3 from the head bar's own life.</summary>
    public void DetectLife()
    {
        if (_HealthBar != null) _HealthBar.SetPercentageReduce(3f);
    }

    /// <summary>
    /// Every reference is optional, since a soldier carries only the movers his mission needs. It
    /// takes the chosen fall rather than the requested pose, because the blood's timing depends on
    /// it.
    /// </summary>
    void OnDeadState(EnemiesState deathPose)
    {
        // Setting the flag alone is enough here, as Navigation.Update returns on it before moving.
        if (_SoldierNavMovement != null) _SoldierNavMovement.mbIsDead = true;
        if (_NavEnemyMovement != null) _NavEnemyMovement.SetDead(true);
        if (_NavTargetShoot != null) _NavTargetShoot.SetDead(true);
        if (_TargetShoot != null) _TargetShoot.mbIsDead = true;
        if (_NavTargetSniperShoot != null) _NavTargetSniperShoot.SetDead(true);
        if (_NavSimpleMove != null) _NavSimpleMove.SetDead(true);
        if (_LookAt != null) _LookAt.IsDead = true;
        var events = _Handler != null ? _Handler._EventHandler : null;
        // The argument is true when the fallen soldier was not an enemy.
        if (events != null) events.DeadStatus(!_IsEnemy);
        if (_HealthBar != null)
        {
            // Hides the bar's parent where there is one, so whatever is grouped with the bar
            // disappears too.
            var barParent = _HealthBar.transform.parent;
            (barParent != null ? barParent.gameObject : _HealthBar.gameObject).SetActive(false);
        }
        if (_TruckNav != null) _TruckNav.SetDead(true);
        if (mcRespectiveArrow != null) mcRespectiveArrow.OnEnemyDead();
        SpawnBlood(deathPose);
    }

    /// <summary>
    /// Puts a copy of the shoot handler's blood effect under the soldier, so it moves with him;
    /// without a handler or an effect, nothing is spawned.
    /// </summary>
    void SpawnBlood(EnemiesState deathPose)
    {
        var shooter = _Handler != null ? _Handler._ShootHandler : null;
        if (shooter == null || shooter._BloodEffect == null) return;
        var blood = Instantiate(shooter._BloodEffect, transform.position, transform.rotation, transform);
        blood.SetActive(true);
        var particles = blood.GetComponentInChildren<ParticleSystem>(true);
        if (particles == null) return;
        // Has to be set before Play to affect this burst. Other falls, DieBackwards included, keep
        // the effect's own delay.
        if (deathPose == EnemiesState.DieStand) particles.startDelay = StandingBloodDelay;
        particles.Play();
    }

    void SetAnimationSpeed()
    {
        if (mAnimator != null) mAnimator.speed = 1f;
    }

    /// <summary>
    /// Prefers the handler's city level and otherwise looks at the root; null when the soldier is
    /// not in a city level, so callers must check.
    /// </summary>
    CityLevelHandler? City()
    {
        if (_Handler != null && _Handler._CityLevelHandler != null) return _Handler._CityLevelHandler;
        return transform.root.GetComponent<CityLevelHandler>();
    }
}
