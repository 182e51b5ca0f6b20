using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// An escaping soldier: runs once to its escape point; if it gets there alive the mission ends. Shot on the
/// way, it falls and the mission goes on.
/// </summary>
public class NavSimpleMove : MonoBehaviour
{
    /// <summary>Close enough to the escape point, both in a straight line and along the path.</summary>
    public const float ArrivalDistance = 2f;

    public Transform? _Target;
    public bool _InitStart;
    public EnemiesState _DefaultEnemiesState = EnemiesState.Run;
    public bool mbIsMove;
    public Vector3 mtTarget;
    public Vector3 mvCurrEulerAngle;
    public Vector3 mvCurrPos;
    public GameHandler? _Handler;
    public float mfGameOverDelay = 3f;
    public NavMeshAgent? mAgent;
    public SoldierAnimation? mAnimationState;
    public int miTargetIndex;
    public bool mbIsAttack;
    public bool mbIsDead;
    public bool mbIsAlert;
    public Transform? TargetToAttack;

    protected override void Awake() => mAgent = GetComponent<NavMeshAgent>();

    protected override void Start()
    {
        _Handler = MissionHub.Of(this);
        mAgent = GetComponent<NavMeshAgent>();
        mAnimationState = GetComponent<SoldierAnimation>();
        Record(transform.eulerAngles);
        if (_InitStart)
        {
            if (_Target != null) mtTarget = _Target.position;
            SetCivilenAlert(true);
        }
    }

    /// <summary>Starts the run (true); only the first call counts.</summary>
    public void SetCivilenAlert(bool pState)
    {
        if (mbIsAlert) return;
        // Started from outside, the soldier still heads for its own escape point.
        if (pState && _Target != null) mtTarget = _Target.position;
        Run(pState);
    }

    /// <summary>Runs to <paramref name="pPos"/> instead.</summary>
    public void SetTarget(Vector3 pPos)
    {
        mtTarget = pPos;
        Run(true);
    }

    /// <summary>Runs to the next child of the escape point (back to the first after the last).</summary>
    public void SetNextTarget()
    {
        var next = NavRoute.NextLoopPoint(_Target, ref miTargetIndex);
        if (next == null) return;
        mtTarget = next.position;
        Run(true);
    }

    /// <summary>The soldier died (true): it falls where it is; a second report is ignored.</summary>
    public void SetDead(bool pState)
    {
        if (mbIsDead) return;
        mbIsDead = pState;
        if (!pState) return;
        if (mAnimationState != null) mAnimationState.SetAnimationState(EnemiesState.DieStand);
        var e = transform.eulerAngles;
        Record(new Vector3(0f, e.Y, e.Z));
        if (mAgent != null) mAgent.Stop();
        mbIsMove = false;
    }

    protected override void Update()
    {
        if (mbIsDead || !mbIsMove) return;
        if (!NavRoute.Arrived(mAgent, transform, mtTarget, ArrivalDistance)) return;
        mbIsMove = false;
        if (mAgent != null) mAgent.Stop();
        if (mAnimationState != null) mAnimationState.SetAnimationState(EnemiesState.Idle);
        Record(transform.eulerAngles);
        MissionHub.Events(_Handler)?.SetFailReason(EventHandler.EscapedReason);
        MissionHub.Events(_Handler)?.OnGameOver();
    }

    void Run(bool pState)
    {
        if (mbIsDead) return;
        mbIsMove = pState;
        if (pState)
        {
            if (mAnimationState != null) mAnimationState.SetAnimationState(_DefaultEnemiesState);
            if (mAgent != null) mAgent.SetDestination(mtTarget);
        }
        else if (mAgent != null)
        {
            mAgent.Resume();
        }
        mbIsAlert = true;
    }

    void Record(Vector3 euler)
    {
        mvCurrEulerAngle = euler;
        mvCurrPos = transform.position;
    }
}
