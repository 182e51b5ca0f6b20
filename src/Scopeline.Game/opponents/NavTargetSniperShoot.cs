using System.Numerics;
using Scopeline.Engine;
using Random = Scopeline.Engine.Random;

namespace Scopeline.Game;

/// <summary>
/// A guard of an infiltration mission. He walks the route the level gives him, pointing at each point; the
/// first shot the player fires, anywhere, alarms him: from then on he runs the route at double speed (doubled
/// again by every further shot) and at each point takes that point's pose facing the player.
/// </summary>
public class NavTargetSniperShoot : MonoBehaviour
{
    /// <summary>A guard counts as at his point this close in a straight line ...</summary>
    public const float ArrivalDistance = 5f;
    /// <summary>... and this close along his path.</summary>
    public const float ArrivalPathDistance = 2f;

    public List<Transform> _Target = new();
    public InFiltrateHandler? _InFiltrateHandler;
    public Transform? _Sniper;
    public float _DelayForAttack;
    public bool _IsStandOnBuilding;
    public bool mbIsMove;
    public Vector3 mtTarget;
    public NavMeshAgent? mAgent;
    public SoldierAnimation? mAnimationState;
    public int miTargetIndex;
    public bool mbIsAttack;
    public Transform? TargetToAttack;
    public bool mbIsDead;
    public bool mbIsAlert;
    public bool mbActiveLookAtSniper;
    public float mfGameOverDelay = 3f;

    protected override void Awake()
    {
        mAgent = GetComponent<NavMeshAgent>();
        mAnimationState = GetComponent<SoldierAnimation>();
        var parent = transform.parent;
        _InFiltrateHandler = parent != null ? parent.GetComponent<InFiltrateHandler>() : null;
        if (_InFiltrateHandler != null && _Sniper == null) _Sniper = _InFiltrateHandler._Sniper;
    }

    /// <summary>The level gives the guard his route: he appears at its first point and walks it.</summary>
    public void SetLevelParent(List<Transform> pTargets)
    {
        gameObject.SetActive(true);
        _Target = pTargets;
        if (_Target.Count == 0) return;
        if (miTargetIndex < 0 || miTargetIndex >= _Target.Count) miTargetIndex = 0;
        mtTarget = _Target[miTargetIndex].position;
        SetStartMove(true);
        transform.position = _Target[0].position;
        if (mAgent != null) mAgent.enabled = true;
    }

    protected override void Update()
    {
        if (mbIsDead) return;
        if (mbIsMove && NavRoute.Arrived(mAgent, transform, mtTarget, ArrivalDistance, ArrivalPathDistance))
        {
            mbIsMove = false;
            if (mAgent != null) mAgent.Resume();
            if (mbIsAlert)
            {
                // Every point of an alarmed guard's route is meant to carry a pose; without one he fires standing.
                var point = miTargetIndex < _Target.Count ? _Target[miTargetIndex] : null;
                var marker = point != null ? point.GetComponent<NavTargetAnimation>() : null;
                RequestPose(marker != null ? marker.GetState() : EnemiesState.StandFire);
                mbActiveLookAtSniper = true;
            }
            else
            {
                RequestPose(EnemiesState.PointStand);
            }
            Invoke(nameof(SetNextTarget), Random.Range(3f, 5f));
        }
        if (mbActiveLookAtSniper && _Sniper != null)
        {
            var p = _Sniper.position;
            transform.LookAt(new Vector3(p.X, transform.position.Y, p.Z));
        }
    }

    /// <summary>Heads for <paramref name="pPos"/>.</summary>
    public void SetTarget(Vector3 pPos)
    {
        mtTarget = pPos;
        SetStartMove(true);
    }

    /// <summary>Sets off (true): running and no longer facing the player once alarmed, else walking.</summary>
    public void SetStartMove(bool pState)
    {
        mbIsMove = pState;
        if (!pState)
        {
            if (mAgent != null) mAgent.Resume();
            return;
        }
        if (mbIsAlert)
        {
            RequestPose(EnemiesState.Run);
            mbActiveLookAtSniper = false;
        }
        else
        {
            RequestPose(EnemiesState.Walking);
        }
        if (mAgent != null) mAgent.SetDestination(mtTarget);
    }

    /// <summary>On to the next point of the route (the first after the last).</summary>
    public void SetNextTarget()
    {
        if (mbIsDead || _Target.Count == 0) return;
        miTargetIndex++;
        if (miTargetIndex >= _Target.Count) miTargetIndex = 0;
        if (_Target[miTargetIndex] == null) return;
        mtTarget = _Target[miTargetIndex].position;
        SetStartMove(true);
    }

    /// <summary>The player fired: the guard is alarmed, runs twice as fast as before and sets off at once.</summary>
    public void SetTargetSniper()
    {
        if (mbIsDead) return;
        mbIsAlert = true;
        if (mAgent != null) mAgent.speed *= 2f;
        SetNextTarget();
    }

    public void SetDead(bool pState)
    {
        mbIsDead = pState;
        if (mAgent != null) mAgent.Resume();
    }

    /// <summary>The guard got the player: the mission ends, lost unless it was already won.</summary>
    public void SetGameOver()
    {
        MissionHub.Events(Hub())?.OnGameOver();
    }

    /// <summary>The hub of the guard's mission: his soldier's, else his environment's.</summary>
    internal GameHandler? Hub() => mAnimationState != null && mAnimationState._Handler != null ? mAnimationState._Handler : MissionHub.Of(this);

    void RequestPose(EnemiesState state)
    {
        if (mAnimationState != null) mAnimationState.SetAnimationState(state);
    }
}
