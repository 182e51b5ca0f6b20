/*
 * Keeps an enemy facing its target and, while _IsRunFront is set, moves it along a straight run
 * first. Start picks an opponent and fixes the run's end point and deadline; Update then moves it,
 * calls ChangeTarget when the timer is due and turns it to mtLookTarget. SetLookAt and
 * SetPlayerAlsoAsTarget replace that target from outside, and it holds until ChangeTarget picks
 * another. SetDead(true) stops all of this.
 */
using System.Numerics;
using Scopeline.Engine;
using Random = Scopeline.Engine.Random;

namespace Scopeline.Game;

/// <summary>
/// A stationary enemy shooter: it may first run a short way forward, then fires standing at the troops it
/// fights, turning to another opponent every few seconds, and, once made a sniper, at the player half the time.
/// </summary>
public class TargetShoot : MonoBehaviour
{
    public const float RunSpeed = 5f;

    public OpponentTarget? _OpponentTarget;
    public bool _IsRunFront;
    public float _DistanceRun;
    public Vector3 _RunAxis;
    public float _RunMaxTime;
    /// <summary>Seconds between changes of target.</summary>
    public float mfMaxTime = 5f;
    public Transform? mtLookTarget;
    public float mfNextLookTime;
    public Vector3 mvRunTarget;
    public float mfRunEndTime;
    public bool mbIsDead;
    public bool mbActiveSniper;
    public Transform? mtPlayer;
    public Transform? _TargetFireObj;
    public SoldierAnimation? mAnimationState;

    protected override void Start()
    {
        mAnimationState = GetComponent<SoldierAnimation>();
        var opponents = Opponents();
        if (opponents != null && opponents.Count > 0)
        {
            mtLookTarget = opponents[Random.Range(0, opponents.Count)];
            if (mtLookTarget != null) transform.LookAt(mtLookTarget);
        }
        mfNextLookTime = Time.time + mfMaxTime;
        mfRunEndTime = Time.time + _RunMaxTime;
        // The axis is in world space and not normalised, so its length scales the run: an axis of
        // length 2 with distance 3 ends 6 units away.
        mvRunTarget = transform.position + _RunAxis * _DistanceRun;
    }

    protected override void Update()
    {
        if (mbIsDead) return;
        if (_IsRunFront)
        {
            // Time alone ends the run: with _RunMaxTime at 2 he covers at most 10 units, and if he
            // arrives sooner he waits there for the deadline before StandFire is set.
            if (Time.time < mfRunEndTime)
            {
                transform.position = VectorMath.MoveTowards(transform.position, mvRunTarget, RunSpeed * Time.deltaTime);
            }
            else
            {
                _IsRunFront = false;
                if (mAnimationState != null) mAnimationState.SetAnimationState(EnemiesState.StandFire);
            }
        }
        if (Time.time >= mfNextLookTime) ChangeTarget();
        if (mtLookTarget != null) transform.LookAt(mtLookTarget);
    }

    void ChangeTarget()
    {
        var opponents = Opponents();
        if (opponents != null && opponents.Count > 0)
        {
            // Takes the first active entry from a random index onwards; if it meets none, the
            // previous target stays.
            for (int i = Random.Range(0, opponents.Count); i < opponents.Count; i++)
            {
                var candidate = opponents[i];
                if (candidate == null || !candidate.gameObject.activeInHierarchy) continue;
                mtLookTarget = candidate;
                _TargetFireObj = candidate;
                break;
            }
        }
        // Comes after the opponent pick so that it can override it; the upper bound is exclusive,
        // so the draw is 0 or 1.
        if (mbActiveSniper && mtPlayer != null && Random.Range(0, 2) == 1) mtLookTarget = mtPlayer;
        mfNextLookTime = Time.time + mfMaxTime;
    }

    List<Transform>? Opponents() => _OpponentTarget != null ? _OpponentTarget._Opponents : null;

    public void SetLookAt(Transform pTrans) => mtLookTarget = pTrans;

    /// <summary>Becomes a sniper that also fires at the player, and faces him now.</summary>
    public void SetPlayerAlsoAsTarget(Transform pPlayerTrs)
    {
        mbActiveSniper = true;
        mtPlayer = pPlayerTrs;
        mtLookTarget = pPlayerTrs;
        transform.LookAt(pPlayerTrs);
    }

    public void SetDead(bool pState) => mbIsDead = pState;
}
