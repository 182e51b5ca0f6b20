using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// A civilian's pose through the animator's "State", and the mission loss when it dies: the attempt ends at
/// once, the level's enemies are alarmed, a voice line plays and the result screen follows.
/// </summary>
public class CivilinAnimation : MonoBehaviour
{
    public const string StateParameter = "State";
    public const string KilledClip = "civilians killed.";
    public const float ResultDelay = 2f;
    public const float VoiceDelay = 0.5f;

    public bool _IsActiveInitAnimation;
    public CivilenState _CivilenState;
    public GameHandler? _Handler;
    public Animator? mAnimator;
    public bool mbIsDead;
    public string _AnimState = "";

    [NonSerialized] CivilenState namedState = (CivilenState)(-1);

    protected override void Awake() => mAnimator = GetComponent<Animator>();

    protected override void Start()
    {
        _Handler = MissionHub.Of(this);
        if (_IsActiveInitAnimation && mAnimator != null) mAnimator.SetInteger(StateParameter, (int)_CivilenState);
    }

    protected override void Update()
    {
        // The name changes only with the configured pose, so it is not rebuilt every frame.
        if (namedState == _CivilenState) return;
        namedState = _CivilenState;
        _AnimState = _CivilenState.ToString();
    }

    /// <summary>Shows a pose; ignored without an animator or once dead. <see cref="CivilenState.Dead"/> loses the mission.</summary>
    public void SetAnimationState(CivilenState state)
    {
        if (mAnimator == null || mbIsDead) return;
        Debug.Log("CivilianState_" + (int)state);
        mAnimator.SetInteger(StateParameter, (int)state);
        if (state != CivilenState.Dead) return;
        mbIsDead = true;
        if (_Handler == null) _Handler = MissionHub.Of(this);
        MissionHub.Events(_Handler)?.SetFailReason(EventHandler.CivilianKilledReason);
        MissionHub.Events(_Handler)?.OnGameOverImediteCall();
        Invoke(nameof(GameOver), ResultDelay);
        var city = MissionHub.City(this);
        if (city == null && _Handler != null) city = _Handler._CityLevelHandler;
        if (city != null && city._CurrentLevelImplementation != null) city._CurrentLevelImplementation.SetEnemiesAlert();
        SoundHandler.Of(_Handler)?.SetSfxWithDelay(KilledClip, VoiceDelay);
    }

    void GameOver() => MissionHub.Events(_Handler)?.OnGameOver();
}
