// Minimal for now: patrol, alarm and cover, enough to play a level; the full component comes with its own work.
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Moves an enemy soldier: a patrol loop with pauses, and once alarmed a run between cover points.</summary>
public class NavEnemyMovement : MonoBehaviour
{
    const float PauseAtWaypoint = 2.5f;
    const float ArriveDistance = 0.4f;

    public Transform? _Target;
    public Transform? _TargetHide;
    public float _DelayForAttack;
    public bool _IsStandOnBuilding;
    public Transform? _TargetToShoot;
    public List<NavEnemyMovement> _NeighbourAlert = new();
    public List<NavCivilienMovement> _CivilienAlert = new();
    public bool mbIsAlertFixedTimeTargetFire;
    public float mfIsAlertDeleayTimeTargetFire;
    public bool _IsCivilenAlertOnKill;
    public AnimationCallBack? _AnimationCallBack;
    public bool _IsSingleShoot;
    public GameHandler? _Handler;
    public NavCivilienMovement? _TargetNavCivilienMovement;
    public bool mbIsMove;
    public Vector3 mtTarget;
    public int miTargetIndex;
    public bool mbIsAlert;
    public bool mbIsDead;

    [NonSerialized] NavMeshAgent? mAgent;
    [NonSerialized] SoldierAnimation? mAnimationState;
    [NonSerialized] float waitUntil;

    protected override void Awake()
    {
        _AnimationCallBack = GetComponent<AnimationCallBack>();
        if (_TargetToShoot != null) _TargetNavCivilienMovement = _TargetToShoot.GetComponent<NavCivilienMovement>();
    }

    protected override void Start()
    {
        _Handler = GameHandler.Find();
        mAgent = GetComponent<NavMeshAgent>();
        mAnimationState = GetComponent<SoldierAnimation>();
        if (_TargetToShoot == null)
        {
            var city = transform.root.GetComponent<CityLevelHandler>();
            if (city != null) _TargetToShoot = city._BasePlayer;
        }
        if (mbIsMove) GoTo(miTargetIndex);
    }

    protected override void Update()
    {
        if (mbIsDead || mAgent == null || !mbIsMove) return;
        if (Time.time < waitUntil) return;
        if (!mAgent.hasPath || mAgent.remainingDistance <= ArriveDistance) Arrive();
    }

    void GoTo(int index)
    {
        var route = _Target;
        if (route == null || route.childCount == 0 || mAgent == null) { mbIsMove = false; return; }
        miTargetIndex = index % route.childCount;
        mtTarget = route.GetChild(miTargetIndex).position;
        mAgent.isStopped = false;
        mAgent.SetDestination(mtTarget);
        mAnimationState?.SetAnimationState(mbIsAlert ? EnemiesState.Run : EnemiesState.Walking);
    }

    void Arrive()
    {
        if (mAgent == null) return;
        mAgent.isStopped = true;
        if (mbIsAlert)
        {
            Face(_TargetToShoot);
            mAnimationState?.SetAnimationState(EnemiesState.SquatFire);
            waitUntil = Time.time + (mbIsAlertFixedTimeTargetFire ? mfIsAlertDeleayTimeTargetFire : Scopeline.Engine.Random.Range(4f, 7f));
        }
        else
        {
            mAnimationState?.SetAnimationState(EnemiesState.SquatLookAround);
            waitUntil = Time.time + PauseAtWaypoint;
        }
        GoToAfterWait();
    }

    void GoToAfterWait()
    {
        float wait = waitUntil - Time.time;
        CancelInvoke(nameof(NextPoint));
        Invoke(nameof(NextPoint), MathF.Max(0.01f, wait));
        mbIsMove = false;
    }

    void NextPoint()
    {
        if (mbIsDead) return;
        mbIsMove = true;
        GoTo(miTargetIndex + 1);
    }

    void Face(Transform? target)
    {
        if (target == null) return;
        var d = target.position - transform.position;
        d.Y = 0f;
        if (d.LengthSquared() > 1e-4f) transform.rotation = Rotation.LookRotation(Vector3.Normalize(d), Vector3.UnitY);
    }

    /// <summary>Alarms this soldier and his neighbours; a soldier without cover points ignores it.</summary>
    public void SetSoliderAlert()
    {
        if (_TargetHide == null) return;
        for (int i = 0; i < _NeighbourAlert.Count; i++)
            if (_NeighbourAlert[i] != null) _NeighbourAlert[i].SetSoliderAlertNeighbourAlert();
        SetSoliderAlertNeighbourAlert();
    }

    /// <summary>Alarms this soldier only: on a stealth level that ends the attempt.</summary>
    public void SetSoliderAlertNeighbourAlert()
    {
        if (_IsSingleShoot && !mbIsDead)
        {
            var city = transform.root.GetComponent<CityLevelHandler>();
            if (city != null && city._CurrentLevelImplementation != null) city._CurrentLevelImplementation.SetGameOver();
        }
        if (mbIsDead || mbIsAlert || _TargetHide == null) return;
        mbIsAlert = true;
        for (int i = 0; i < _CivilienAlert.Count; i++)
            if (_CivilienAlert[i] != null) _CivilienAlert[i].SetCivilenAlert(true);
        _Target = _TargetHide;
        CancelInvoke(nameof(NextPoint));
        waitUntil = 0f;
        mbIsMove = true;
        if (mAgent != null) mAgent.speed *= 1.8f;
        GoTo(0);
    }

    /// <summary>The soldier died: he stops where he fell.</summary>
    public void SetDead(bool pState)
    {
        if (mbIsDead) return;
        mbIsDead = pState;
        if (!pState) return;
        mbIsMove = false;
        CancelInvoke(nameof(NextPoint));
        if (mAgent != null) { mAgent.isStopped = true; mAgent.enabled = false; }
        if (_IsCivilenAlertOnKill)
            for (int i = 0; i < _CivilienAlert.Count; i++)
                if (_CivilienAlert[i] != null) _CivilienAlert[i].SetCivilenAlert(true);
    }
}
