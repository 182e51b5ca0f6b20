// Minimal for now: poses, the player's hits and death, enough to play a level; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A soldier's pose, hit points and death.</summary>
public class SoldierAnimation : MonoBehaviour
{
    public bool _IsEnemy = true;
    public EnemiesState _StartState = EnemiesState.Idle;
    public EnemiesState _CurrentState = EnemiesState.Idle;
    public GameObject? _HealthBar;
    public int miHealth = 100;
    public int miMaxHealth = 100;
    public bool mbIsDead;
    public bool mbIsEnemyWound;

    [NonSerialized] Animator? animator;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        var zones = GetComponentsInChildren<HitId>(true);
        for (int i = 0; i < zones.Length; i++) zones[i]._Animation = this;
    }

    protected override void Start() => SetAnimationState(_StartState);

    /// <summary>Asks for a pose; a dead soldier keeps his death pose.</summary>
    public void SetAnimationState(EnemiesState pAniState)
    {
        if (mbIsDead) return;
        _CurrentState = pAniState;
        if (animator == null) animator = GetComponent<Animator>();
        if (animator != null) animator.SetInteger("State", (int)pAniState);
        if (IsDeath(pAniState)) OnDeadState();
    }

    static bool IsDeath(EnemiesState s) => s is EnemiesState.DieStand or EnemiesState.DieSquat or EnemiesState.DieLying
        or EnemiesState.DieBackwards or EnemiesState.DieBackFast or EnemiesState.DieFrontFast or EnemiesState.DeadOnDriving
        or EnemiesState.DeadOnHeadShot;

    /// <summary>The player's bullet hit this soldier.</summary>
    public void SetOnHitByPlayer(int pGunPower)
    {
        if (mbIsDead) return;
        miHealth -= pGunPower;
        var mover = GetComponent<NavEnemyMovement>();
        if (miHealth <= 0) SetAnimationState(DeathPoseFor(_CurrentState));
        else
        {
            mbIsEnemyWound = true;
            var city = transform.root.GetComponent<CityLevelHandler>();
            if (city != null) city.SetAlertEnemies();
        }
        if (mover != null) mover.SetSoliderAlert();
    }

    static EnemiesState DeathPoseFor(EnemiesState held) => held switch
    {
        EnemiesState.PointStand => EnemiesState.DieStand,
        EnemiesState.SquatLookAround or EnemiesState.SquatFire => EnemiesState.DieSquat,
        EnemiesState.FlatFire => EnemiesState.DieLying,
        EnemiesState.Driving => EnemiesState.DeadOnDriving,
        EnemiesState.GunPoint => EnemiesState.DeadOnHeadShot,
        _ => Scopeline.Engine.Random.Range(0, 4) switch { 1 => EnemiesState.DieBackFast, 2 => EnemiesState.DieBackwards, _ => EnemiesState.DieStand },
    };

    void OnDeadState()
    {
        mbIsDead = true;
        var mover = GetComponent<NavEnemyMovement>();
        if (mover != null) mover.SetDead(true);
        var hub = GameHandler.Find();
        if (hub != null && hub._EventHandler != null) hub._EventHandler.DeadStatus(!_IsEnemy);
        if (_HealthBar != null && _HealthBar.transform.parent != null) _HealthBar.transform.parent.gameObject.SetActive(false);
    }

    public bool GetIsDead() => mbIsDead;
}
