using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// A civilian's movement: it stands until something frightens it, then runs once to its own flee point and
/// stays where it arrives. A shot (or the hostage taker's shot) kills it, which loses the mission through
/// <see cref="CivilinAnimation"/>.
/// </summary>
public class NavCivilienMovement : MonoBehaviour
{
    /// <summary>Close enough to the flee point, both in a straight line and along the path.</summary>
    public const float ArrivalDistance = 2f;

    public Transform? _Target;
    public bool _InitStart;
    public bool mbIsMove;
    public Vector3 mtTarget;
    public Vector3 mvCurrEulerAngle;
    public Vector3 mvCurrPos;
    public float mfGameOverDelay = 3f;
    public NavMeshAgent? mAgent;
    public CivilinAnimation? mAnimationState;
    public int miTargetIndex;
    public bool mbIsAttack;
    public Transform? TargetToAttack;
    public bool mbIsDead;
    public bool mbIsAlert;
    public string _AnimState = "";

    protected override void Awake() => mAgent = GetComponent<NavMeshAgent>();

    protected override void Start()
    {
        mAgent = GetComponent<NavMeshAgent>();
        mAnimationState = GetComponent<CivilinAnimation>();
        LinkHitZones();
        Record(transform.eulerAngles);
        if (_InitStart)
        {
            if (_Target != null) mtTarget = _Target.position;
            SetCivilenAlert(true);
        }
    }

    /// <summary>Starts the flight (true); only the first call counts, whatever it asks.</summary>
    public void SetCivilenAlert(bool pState)
    {
        if (mbIsAlert) return;
        mbIsAlert = true;
        if (mAgent != null) mAgent.enabled = true;
        // Without a flee point there is nowhere to run: the civilian is alarmed but stays put.
        if (_Target == null) pState = false;
        else mtTarget = _Target.position;
        mbIsMove = pState;
        if (pState)
        {
            Animation()?.SetAnimationState(CivilenState.Run);
            if (mAgent != null) mAgent.SetDestination(mtTarget);
        }
        else if (mAgent != null)
        {
            mAgent.Resume();
        }
    }

    /// <summary>Kills the civilian (true); a second report is ignored.</summary>
    public void SetDead(bool pState)
    {
        if (mbIsDead) return;
        mbIsDead = pState;
        if (!pState) return;
        Animation()?.SetAnimationState(CivilenState.Dead);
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
        if (mAgent != null) mAgent.Resume();
        Animation()?.SetAnimationState(CivilenState.Idle);
        Record(transform.eulerAngles);
    }

    // Zones are linked in the scene; one left unlinked would let a shot through the civilian count for nothing.
    void LinkHitZones()
    {
        var zones = GetComponentsInChildren<HitId>(true);
        for (int i = 0; i < zones.Length; i++)
            if (zones[i]._CivilinAnimation == null && zones[i]._Animation == null) zones[i]._CivilinAnimation = this;
    }

    void Record(Vector3 euler)
    {
        mvCurrEulerAngle = euler;
        mvCurrPos = transform.position;
    }

    // A death or flight reported before the civilian's first frame still reaches its pose.
    CivilinAnimation? Animation()
    {
        if (mAnimationState == null) mAnimationState = GetComponent<CivilinAnimation>();
        return mAnimationState;
    }
}
