// Minimal for now: a civilian who stands, flees when alarmed and dies when shot; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A civilian: stands or cowers, flees when alarmed; a civilian's death fails the attempt.</summary>
public class NavCivilienMovement : MonoBehaviour
{
    public const string KilledClip = "civilians killed.";

    public Transform? _Target;
    public bool _InitStart;
    public bool mbIsDead;
    public bool mbIsAlert;
    public CivilenState _IdleState = CivilenState.Idle;

    [NonSerialized] Animator? animator;
    [NonSerialized] NavMeshAgent? agent;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        agent = GetComponent<NavMeshAgent>();
        var zones = GetComponentsInChildren<HitId>(true);
        for (int i = 0; i < zones.Length; i++) zones[i]._CivilinAnimation = this;
    }

    protected override void Start()
    {
        SetState(_IdleState);
        if (_InitStart) SetCivilenAlert(true);
    }

    void SetState(CivilenState s)
    {
        if (animator != null) animator.SetInteger("State", (int)s);
    }

    /// <summary>Runs for the flee point.</summary>
    public void SetCivilenAlert(bool pState)
    {
        if (mbIsDead || !pState || mbIsAlert) return;
        mbIsAlert = true;
        if (_Target == null || agent == null) return;
        agent.isStopped = false;
        agent.SetDestination(_Target.position);
        SetState(CivilenState.Run);
    }

    public void SetDead(bool pState)
    {
        if (mbIsDead || !pState) return;
        mbIsDead = true;
        if (agent != null) { agent.isStopped = true; agent.enabled = false; }
        SetState(CivilenState.Dead);
        var hub = GameHandler.Find();
        if (hub == null || hub._EventHandler == null) return;
        hub._EventHandler.OnGameOverImediteCall();
        Invoke(nameof(GameOver), 2f);
        var city = transform.root.GetComponent<CityLevelHandler>();
        if (city != null && city._CurrentLevelImplementation != null) city._CurrentLevelImplementation.SetEnemiesAlert();
        SoundHandler.Of(hub)?.SetSfxWithDelay(KilledClip, 0.5f);
    }

    void GameOver()
    {
        var hub = GameHandler.Find();
        if (hub != null && hub._EventHandler != null) hub._EventHandler.OnGameOver();
    }
}
