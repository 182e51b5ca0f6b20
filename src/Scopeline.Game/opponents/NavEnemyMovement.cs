using System.Numerics;
using Scopeline.Engine;
using Random = Scopeline.Engine.Random;

namespace Scopeline.Game;

/// <summary>
/// Moves one enemy soldier over the navigation surface and decides what he does: he patrols a loop of
/// waypoints, pausing at each; once alarmed he runs through a loop of cover points, taking a firing pose at
/// each and facing his target; when he spots a friendly soldier he goes after it and, a fixed time later,
/// ends the mission. Poses go through <see cref="SoldierAnimation"/>; the shots are clip events.
/// </summary>
public class NavEnemyMovement : MonoBehaviour
{
    /// <summary>Closer than this (straight line and path) counts as having reached a waypoint.</summary>
    public const float ArrivalDistance = 2f;
    /// <summary>An attacker stops and fires when this close in a straight line ...</summary>
    public const float AttackStopDistance = 7f;
    /// <summary>... and this close along its path.</summary>
    public const float AttackStopPathDistance = 6f;
    public const float AlarmSpeed = 20f;

    public Transform? _Target;
    public Transform? _TargetHide;
    public float _DelayForAttack;
    public bool _IsStandOnBuilding;
    public Transform? _TargetToShoot;
    public List<NavEnemyMovement> _NeighbourAlert = new();
    public List<NavCivilienMovement> _CivilienAlert = new();
    public bool mbIsAlertFixedTimeTargetFire;
    public float mfIsAlertDeleayTimeTargetFire;
    public List<EnemyKillOnTurn> _EnemyKillOnTurn = new();
    public bool _IsCivilenAlertOnKill;
    public AnimationCallBack? _AnimationCallBack;
    public bool _IsSingleShoot;
    public GameHandler? _Handler;
    public NavCivilienMovement? _TargetNavCivilienMovement;
    public bool mbIsMove;
    public Vector3 mtTarget;
    public Vector3 mvCurrEulerAngle = Vector3.Zero;
    public Vector3 mvCurrPos;
    public NavMeshAgent? mAgent;
    public SoldierAnimation? mAnimationState;
    public int miTargetIndex;
    public bool mbIsAttack;
    public bool mbIsDead;
    public bool mbIsAlert;
    public Transform? TargetToAttack;
    public EnemiesState meEnemiesStateOnAlert = EnemiesState.SquatFire;
    public Transform? mEnemytrans;
    public float mfGameOverDelay = 3f;

    protected override void Awake()
    {
        mAgent = GetComponent<NavMeshAgent>();
        _Handler = GameHandler.Find();
        if (_TargetToShoot != null) _TargetNavCivilienMovement = _TargetToShoot.GetComponent<NavCivilienMovement>();
        _AnimationCallBack = GetComponent<AnimationCallBack>();
    }

    protected override void OnEnable()
    {
        if (mEnemytrans == null) mEnemytrans = transform;
    }

    protected override void Start()
    {
        mEnemytrans = transform;
        // Created while the hub was inactive or not there yet: look again.
        if (_Handler == null) _Handler = GameHandler.Find();
        mAgent = GetComponent<NavMeshAgent>();
        mAnimationState = GetComponent<SoldierAnimation>();
        if (_TargetToShoot == null)
        {
            var city = transform.root.GetComponent<CityLevelHandler>();
            if (city != null) _TargetToShoot = city._BasePlayer;
        }
        if (_Target != null && _Target.childCount > 0)
        {
            // A configured index past the loop starts it from the first point.
            if (miTargetIndex < 0 || miTargetIndex >= _Target.childCount) miTargetIndex = 0;
            SetTarget(_Target.GetChild(miTargetIndex).position);
        }
    }

    protected override void Update()
    {
        var self = transform;
        if (mbIsDead)
        {
            self.position = mvCurrPos;
            self.rotation = Rotation.Euler(mvCurrEulerAngle);
            return;
        }
        bool bulletView = _Handler != null && _Handler._isBulletAnimating;
        if (mbIsMove)
        {
            if (mAgent != null) mAgent.SetDestination(bulletView ? self.position : mtTarget);
            float path = mAgent != null ? mAgent.remainingDistance : 0f;
            if (Vector3.Distance(self.position, mtTarget) <= ArrivalDistance && path <= ArrivalDistance)
            {
                mbIsMove = false;
                if (mAgent != null) mAgent.Resume();
                RequestPose(mbIsAlert ? meEnemiesStateOnAlert : EnemiesState.Idle);
                HoldHere();
                Invoke(nameof(SetNextTarget), Random.Range(3f, 5f));
            }
        }
        else if (!(mbIsAttack && !_IsStandOnBuilding))
        {
            // An attack run is left to the agent; holding the soldier in place would stop it short.
            if (!mbIsAlert)
            {
                self.rotation = Rotation.Euler(mvCurrEulerAngle);
                self.position = mvCurrPos;
            }
            else if (!bulletView)
            {
                self.position = mvCurrPos;
                if (_TargetToShoot != null) self.LookAt(_TargetToShoot);
            }
        }
        OnTargetSoldier();
    }

    /// <summary>Alarms this soldier's neighbours, then the soldier; a soldier without cover points ignores it.</summary>
    public void SetSoliderAlert()
    {
        if (_TargetHide == null) return;
        for (int i = 0; i < _NeighbourAlert.Count; i++)
            if (_NeighbourAlert[i] != null) _NeighbourAlert[i].SetSoliderAlertNeighbourAlert();
        SetSoliderAlertNeighbourAlert();
    }

    /// <summary>Alarms this soldier only: he stops, points, and runs to the next cover point shortly after.</summary>
    public void SetSoliderAlertNeighbourAlert()
    {
        if (mbIsDead) return;
        if (_IsSingleShoot)
        {
            Debug.Log("_IsSingleShoot_" + (_IsSingleShoot ? "True" : "False"));
            var rules = LevelRules();
            if (rules != null) rules.SetGameOver();
        }
        if (_TargetHide == null || mbIsAlert) return;
        enabled = true;
        _Target = _TargetHide;
        if (mAgent != null)
        {
            mAgent.speed = AlarmSpeed;
            mAgent.Resume();
        }
        mbIsAlert = true;
        HoldHere();
        mbIsMove = false;
        RequestPose(EnemiesState.PointStand);
        for (int i = 0; i < _CivilienAlert.Count; i++)
            if (_CivilienAlert[i] != null) _CivilienAlert[i].SetCivilenAlert(true);
        Invoke(nameof(SetNextTarget), mbIsAlertFixedTimeTargetFire ? mfIsAlertDeleayTimeTargetFire : Random.Range(2f, 3f));
    }

    /// <summary>Death: the soldier is held where and as he fell, upright.</summary>
    public void SetDead(bool pState)
    {
        mbIsDead = pState;
        if (_IsCivilenAlertOnKill)
            for (int i = 0; i < _CivilienAlert.Count; i++)
                if (_CivilienAlert[i] != null) _CivilienAlert[i].SetCivilenAlert(true);
        if (!pState) return;
        for (int i = 0; i < _EnemyKillOnTurn.Count; i++)
            if (_EnemyKillOnTurn[i] != null) _EnemyKillOnTurn[i].IsDead = true;
        mvCurrPos = transform.position;
        var e = transform.eulerAngles;
        mvCurrEulerAngle = new Vector3(0f, e.Y, e.Z);
        if (mAgent != null) mAgent.Stop();
        mbIsMove = false;
    }

    /// <summary>The sight trigger saw a friendly soldier (<paramref name="pTrans"/> is his hit part).</summary>
    public void SetTargetAttack(Transform pTrans)
    {
        // A body does not attack: a sight trigger touching a friendly after death would still end the mission.
        if (mbIsDead) return;
        Debug.Log("SetTargetAttack__" + pTrans.position);
        SetStartMove(false);
        RequestPose(mbIsAlert ? meEnemiesStateOnAlert : EnemiesState.Idle);
        TargetToAttack = pTrans;
        if (_IsStandOnBuilding)
        {
            if (mAgent != null) mAgent.Resume();
            transform.LookAt(pTrans);
            // Held from here on where he stands and as he turned, not where he last paused.
            HoldHere();
            RequestPose(EnemiesState.StandFire);
            Invoke(nameof(SetGameOver), mfGameOverDelay);
        }
        else
        {
            HoldHere();
            Invoke(nameof(ActiveTarget), _DelayForAttack);
        }
    }

    public void SetIsSingleShot(bool pState) => _IsSingleShoot = pState;

    public NavCivilienMovement? GetTargetCivilenMove() => _TargetNavCivilienMovement;

    /// <summary>Walks (or, alarmed, runs) to <paramref name="pPos"/>.</summary>
    public void SetTarget(Vector3 pPos)
    {
        mtTarget = pPos;
        SetStartMove(true);
        RequestPose(mbIsAlert ? EnemiesState.Run : EnemiesState.Walking);
    }

    public void SetStartMove(bool pState)
    {
        mbIsMove = pState;
        if (!pState)
        {
            if (mAgent != null) mAgent.Resume();
            return;
        }
        RequestPose(mbIsAlert ? EnemiesState.Run : EnemiesState.Walking);
        if (mAgent != null) mAgent.SetDestination(mtTarget);
    }

    /// <summary>On to the next point of the loop; with cover points, the point's marker gives the pose to take there.</summary>
    public void SetNextTarget()
    {
        if (mbIsDead) return;
        var next = NavRoute.NextLoopPoint(_Target, ref miTargetIndex);
        if (next == null) return;
        if (mbIsAlert)
        {
            var marker = next.GetComponent<NavTargetAnimation>();
            if (marker != null) meEnemiesStateOnAlert = marker.GetState();
        }
        SetTarget(next.position);
    }

    /// <summary>Starts the run at the spotted soldier; the mission ends a fixed time later.</summary>
    public void ActiveTarget()
    {
        if (mbIsDead) return;
        RequestPose(EnemiesState.FireRun);
        if (mAgent != null) mAgent.speed *= 2f;
        if (TargetToAttack != null) mbIsAttack = true;
        Invoke(nameof(SetGameOver), mfGameOverDelay);
    }

    /// <summary>The attack succeeded: the mission is lost unless it was already won.</summary>
    public void SetGameOver()
    {
        var hub = mAnimationState != null && mAnimationState._Handler != null ? mAnimationState._Handler : _Handler;
        if (hub == null || hub._EventHandler == null) return;
        hub._EventHandler.SetFailReason(EventHandler.FriendlyKilledReason);
        hub._EventHandler.OnGameOver();
    }

    /// <summary>Chases the spotted soldier until close enough to fire standing.</summary>
    public void OnTargetSoldier()
    {
        if (mbIsDead || !mbIsAttack || _IsStandOnBuilding || TargetToAttack == null) return;
        var goal = TargetToAttack.position;
        if (mAgent != null) mAgent.SetDestination(goal);
        float path = mAgent != null ? mAgent.remainingDistance : 0f;
        if (Vector3.Distance(transform.position, goal) <= AttackStopDistance && path <= AttackStopPathDistance)
        {
            mbIsAttack = false;
            if (mAgent != null) mAgent.Resume();
            RequestPose(EnemiesState.StandFire);
            HoldHere();
        }
    }

    void HoldHere()
    {
        mvCurrEulerAngle = transform.eulerAngles;
        mvCurrPos = transform.position;
    }

    void RequestPose(EnemiesState state)
    {
        if (mAnimationState != null) mAnimationState.SetAnimationState(state);
    }

    LevelImplementation? LevelRules()
    {
        var city = _Handler != null && _Handler._CityLevelHandler != null
            ? _Handler._CityLevelHandler
            : transform.root.GetComponent<CityLevelHandler>();
        return city != null ? city._CurrentLevelImplementation : null;
    }
}
