using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Background traffic: drives round a closed loop of points (the loop parent's children) for ever.</summary>
public class CarMovementNav : MonoBehaviour
{
    /// <summary>Close enough to a loop point, both in a straight line and along the path.</summary>
    public const float ArrivalDistance = 2f;

    public Transform? _Target;
    public bool mbIsMove;
    public Vector3 mtTarget;
    public Vector3 mvCurrEulerAngle;
    public Vector3 mvCurrPos;
    public NavMeshAgent? mAgent;
    public int miTargetIndex;
    public bool mbIsAttack;
    public bool mbIsDead;
    public bool mbIsAlert;
    public Transform? TargetToAttack;

    protected override void Start()
    {
        mAgent = GetComponent<NavMeshAgent>();
        if (_Target == null || _Target.childCount == 0) return;
        // An index set out of range in the scene starts the loop at its first point.
        if (miTargetIndex < 0 || miTargetIndex >= _Target.childCount) miTargetIndex = 0;
        mtTarget = _Target.GetChild(miTargetIndex).position;
        SetStartMove(true);
    }

    protected override void Update()
    {
        if (mbIsDead || !mbIsMove) return;
        if (!NavRoute.Arrived(mAgent, transform, mtTarget, ArrivalDistance)) return;
        mbIsMove = false;
        SetNextTarget();
    }

    /// <summary>A new destination; the car drives there.</summary>
    public void SetTarget(Vector3 pPos)
    {
        mtTarget = pPos;
        SetStartMove(true);
    }

    /// <summary>Drives on (true) towards the current destination, or only lets the agent go on (false).</summary>
    public void SetStartMove(bool pState)
    {
        mbIsMove = pState;
        if (mAgent == null) return;
        if (!pState) mAgent.Resume();
        else mAgent.SetDestination(mtTarget);
    }

    /// <summary>The next loop point, back to the first after the last.</summary>
    public void SetNextTarget()
    {
        var next = NavRoute.NextLoopPoint(_Target, ref miTargetIndex);
        if (next == null) return;
        mtTarget = next.position;
        SetStartMove(true);
    }
}
