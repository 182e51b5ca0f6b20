using System.Numerics;
using Scopeline.Engine;
using Random = Scopeline.Engine.Random;

namespace Scopeline.Game;

/// <summary>
/// A soldier in a firefight between two sides. Every so often he runs to another of his cover points; standing,
/// he faces an opponent picked at random from the other side, and every shot of his firing clip takes
/// <see cref="_EnemyShootDamage"/> from that opponent's head bar, which kills the opponent when it runs out.
/// </summary>
public class NavTargetShoot : MonoBehaviour
{
    /// <summary>Closer than this, in a straight line and along the path, counts as having reached cover.</summary>
    public const float ArrivalDistance = 2f;
    public const string NoCoverLog = "Target Not Assigned";

    public HealthBar? _HealthBar;
    public OpponentTarget? _OpponentTarget;
    public List<Transform> _Targets = new();
    public Transform? mTarget;
    public Transform? mEnemyTarget;
    public NavMeshAgent? mAgent;
    public SoldierAnimation? mAnimationState;
    public float _EnemyShootDamage = 5f;
    public bool mbIsDead;
    public bool mbIsMove;

    // The opponent's own firefight component, looked up once per choice instead of once per shot.
    [NonSerialized] NavTargetShoot? enemyShooter;
    [NonSerialized] SoldierAnimation? enemySoldier;

    protected override void Start()
    {
        mAgent = GetComponent<NavMeshAgent>();
        mAnimationState = GetComponent<SoldierAnimation>();
        if (_Targets.Count > 0 && _Targets[0] != null)
        {
            transform.position = _Targets[0].position;
            RequestPose(EnemiesState.StandFire);
        }
        else
        {
            Debug.Log(NoCoverLog);
        }
        if (mAgent != null) mAgent.enabled = true;
        ChooseOpponent();
        Invoke(nameof(SetTargetsMove), Random.Range(1.5f, 2.5f));
    }

    protected override void Update()
    {
        if (mbIsDead) return;
        if (mbIsMove && mTarget != null)
        {
            if (NavRoute.Arrived(mAgent, transform, mTarget.position, ArrivalDistance))
            {
                mbIsMove = false;
                if (mAgent != null) mAgent.Resume();
                var marker = mTarget.GetComponent<NavTargetAnimation>();
                RequestPose(marker != null ? marker.GetState() : EnemiesState.StandFire);
                ChooseOpponent();
            }
        }
        else if (mEnemyTarget != null)
        {
            // His man is down: he turns to another while any of them stands.
            if (enemySoldier != null && enemySoldier.mbIsDead) ChooseOpponent();
            transform.LookAt(Level(mEnemyTarget.position));
        }
    }

    /// <summary>Runs to a cover point picked at random, and plans the next change of cover.</summary>
    public void SetTargetsMove()
    {
        // A body stays down; nothing more is planned for it.
        if (mbIsDead) return;
        if (_Targets.Count > 0)
        {
            mTarget = _Targets[Random.Range(0, _Targets.Count)];
            mbIsMove = mTarget != null;
            if (mbIsMove) RequestPose(EnemiesState.Run);
        }
        Invoke(nameof(SetTargetsMove), Random.Range(10f, 15f));
    }

    /// <summary>The shot of a firing clip: the faced opponent loses <see cref="_EnemyShootDamage"/> from his bar.</summary>
    public void SetTargetFire()
    {
        if (mbIsDead || enemyShooter == null || enemyShooter.mbIsDead || enemyShooter._HealthBar == null) return;
        enemyShooter._HealthBar.SetPercentageReduce(_EnemyShootDamage);
    }

    public void SetDead(bool pState)
    {
        mbIsDead = pState;
        mbIsMove = false;
        if (mAgent != null) mAgent.Resume();
    }

    /// <summary>Faces and shoots at <paramref name="pTrans"/> from now on.</summary>
    public void SetLookAt(Transform pTrans)
    {
        mEnemyTarget = pTrans;
        enemyShooter = pTrans != null ? pTrans.GetComponent<NavTargetShoot>() : null;
        enemySoldier = pTrans != null ? pTrans.GetComponent<SoldierAnimation>() : null;
    }

    /// <summary>
    /// Picks an opponent at random among the other side's living soldiers; when none is left alive he keeps the
    /// one he has, so a won firefight does not leave him shooting at bodies.
    /// </summary>
    void ChooseOpponent()
    {
        var side = _OpponentTarget != null ? _OpponentTarget._Opponents : null;
        if (side == null || side.Count == 0) return;
        int living = 0;
        for (int i = 0; i < side.Count; i++)
            if (Alive(side[i])) living++;
        if (living == 0) return;
        int pick = Random.Range(0, living);
        for (int i = 0; i < side.Count; i++)
        {
            if (!Alive(side[i])) continue;
            if (pick-- == 0)
            {
                SetLookAt(side[i]);
                return;
            }
        }
    }

    static bool Alive(Transform? t)
    {
        if (t == null || !t.gameObject.activeInHierarchy) return false;
        var soldier = t.GetComponent<SoldierAnimation>();
        return soldier == null || !soldier.mbIsDead;
    }

    /// <summary>The point at the soldier's own height: he turns to face it without leaning.</summary>
    Vector3 Level(Vector3 p) => new(p.X, transform.position.Y, p.Z);

    void RequestPose(EnemiesState state)
    {
        if (mAnimationState != null) mAnimationState.SetAnimationState(state);
    }
}
