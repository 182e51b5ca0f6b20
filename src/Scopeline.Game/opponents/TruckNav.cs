using System.Numerics;
using Scopeline.Engine;
using Spinner = Scopeline.Game.LoopingEffects.Rotation;

namespace Scopeline.Game;

/// <summary>
/// Drives a truck (a patrol car to protect, a fleeing vehicle) once along its route: the children of the route
/// parent in child order. It stops for good when its driver dies, and can end the mission at the route's end.
/// </summary>
public class TruckNav : MonoBehaviour
{
    /// <summary>Arrival: this close in a straight line, and nothing left of the path.</summary>
    public const float ArrivalDistance = 3f;

    public Transform? _TargetDestination;
    public bool _CheckForGameOver;
    public List<Spinner> _Tyres = new();
    public Vector3 mvCurrentPos;
    public GameHandler? _Handler;
    public bool mbIsMove;
    public Vector3 mtTarget;
    public NavMeshAgent? mAgent;
    public bool mbIsDead;
    public int miTargetIndex;

    protected override void Start()
    {
        if (mAgent == null) mAgent = GetComponent<NavMeshAgent>();
        mvCurrentPos = transform.position;
        _Handler = MissionHub.Of(this);
        // A truck without a route has nowhere to drive.
        if (_TargetDestination == null) return;
        if (_TargetDestination.childCount > 0)
        {
            miTargetIndex = 0;
            mtTarget = _TargetDestination.GetChild(0).position;
        }
        else
        {
            mtTarget = _TargetDestination.position;
        }
        mbIsMove = true;
        SetStartMove(true);
    }

    protected override void Update()
    {
        if (mbIsDead || !mbIsMove) return;
        if (mAgent != null) mAgent.SetDestination(mtTarget);
        if (Vector3.Distance(transform.position, mtTarget) > ArrivalDistance) return;
        if (mAgent != null && mAgent.remainingDistance != 0f) return;
        mbIsMove = false;
        if (mAgent != null) mAgent.Resume();
        SetNextTarget();
        StopTyres();
    }

    /// <summary>Starts (true) or pauses the drive towards the current destination; nothing once dead.</summary>
    public void SetStartMove(bool pState)
    {
        if (mbIsDead) return;
        mbIsMove = pState;
        if (pState && mAgent != null) mAgent.SetDestination(mtTarget);
    }

    /// <summary>Drives on to the next route point, or ends the route (and, when asked, the mission).</summary>
    public void SetNextTarget()
    {
        miTargetIndex++;
        if (_TargetDestination != null && miTargetIndex < _TargetDestination.childCount)
        {
            mtTarget = _TargetDestination.GetChild(miTargetIndex).position;
            mbIsMove = true;
            return;
        }
        if (_CheckForGameOver)
        {
            MissionHub.Events(_Handler)?.SetFailReason(EventHandler.EscapedReason);
            MissionHub.Events(_Handler)?.OnGameOver();
        }
        if (mAgent != null) mAgent.Stop();
    }

    /// <summary>The driver died (or the tanker burned out): the truck halts where it is and its wheels stop.</summary>
    public void SetDead(bool pState)
    {
        mbIsDead = pState;
        if (mAgent != null) mAgent.Stop();
        StopTyres();
    }

    /// <summary>A new destination; the truck drives there.</summary>
    public void SetTarget(Vector3 pPos)
    {
        mtTarget = pPos;
        SetStartMove(true);
    }

    /// <summary>Puts the truck at <paramref name="pPos"/> and switches its agent on.</summary>
    public void SetPosition(Vector3 pPos)
    {
        transform.position = pPos;
        if (mAgent == null) mAgent = GetComponent<NavMeshAgent>();
        if (mAgent != null) mAgent.enabled = true;
    }

    void StopTyres()
    {
        for (int i = 0; i < _Tyres.Count; i++)
            if (_Tyres[i] != null) _Tyres[i].IsActive = false;
    }
}
