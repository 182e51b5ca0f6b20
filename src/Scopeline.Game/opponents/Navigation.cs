using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// One soldier of an advancing squad. <see cref="NavigationHandler"/> sends him to his spot at each of the
/// squad's positions; there the captain calls the squad up (his calling clip) and the others stand ready.
/// </summary>
public class Navigation : MonoBehaviour
{
    /// <summary>A squad soldier is at his spot this close in a straight line, with nothing left of his path.</summary>
    public const float ArrivalDistance = 3f;

    public bool _IsCaptin;
    public int _TeamId;
    public int _DestinationId;
    public bool mbIsMove;
    public Vector3 mtTarget;
    public NavMeshAgent? mAgent;
    public SoldierAnimation? mAnimationState;
    public bool mbIsDead;

    protected override void Awake()
    {
        mAgent = GetComponent<NavMeshAgent>();
        mAnimationState = GetComponent<SoldierAnimation>();
    }

    protected override void Update()
    {
        if (mbIsDead || !mbIsMove) return;
        if (mAgent != null) mAgent.SetDestination(mtTarget);
        if (Vector3.Distance(transform.position, mtTarget) > ArrivalDistance) return;
        if (mAgent != null && mAgent.remainingDistance != 0f) return;
        mbIsMove = false;
        if (mAgent != null) mAgent.Resume();
        RequestPose(_IsCaptin ? EnemiesState.CallingTeams : EnemiesState.PointStand);
    }

    /// <summary>Puts the soldier at <paramref name="pPos"/> and switches his agent on.</summary>
    public void SetPosition(Vector3 pPos)
    {
        transform.position = pPos;
        if (mAgent == null) mAgent = GetComponent<NavMeshAgent>();
        if (mAgent != null) mAgent.enabled = true;
    }

    /// <summary>Runs to <paramref name="pPos"/>.</summary>
    public void SetTarget(Vector3 pPos)
    {
        mtTarget = pPos;
        SetStartMove(true);
    }

    /// <summary>Sets off running to the current spot (true) or holds (false); a fallen soldier stays down.</summary>
    public void SetStartMove(bool pState)
    {
        if (mbIsDead) return;
        mbIsMove = pState;
        if (!pState) return;
        RequestPose(EnemiesState.Run);
        if (mAgent != null) mAgent.SetDestination(mtTarget);
    }

    public void SetDead(bool pState)
    {
        mbIsDead = pState;
        if (pState) mbIsMove = false;
    }

    void RequestPose(EnemiesState state)
    {
        if (mAnimationState != null) mAnimationState.SetAnimationState(state);
    }
}
