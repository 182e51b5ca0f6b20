using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// The rules of one level template: enemies to kill, countdown or life bar, the opening voice line, whether
/// one alarm ends the mission, whether a shot passes through targets and whether enemy fire shows tracers.
/// </summary>
public class LevelImplementation : MonoBehaviour
{
    public const string SpottedClip = "you have been spotted.";
    const float SpottedCheckDelay = 0.6f;
    const float SpottedVoiceDelay = 1f;
    const float StealthGameOverDelay = 1f;

    public int _LevelID;
    public int _EnemiesToKill;
    public NavEnemyMovement[] _NavEnemyMovement = [];
    public bool _IsLifeBaseLevel;
    public bool _IsTimeBaseLevel;
    public float _TimeMinForClearLevel;
    public float _TimeSecForClearLevel;
    public string _InitAudio = "";
    public bool _IsAudioSpotIndicate = true;
    public bool _IsIndicateBloodOnScreen = true;
    public bool _IsSingleBulletRaycast;
    public bool _IsGameOverOnAlertEnemies;
    public bool _IsSetShootingEffect = true;
    public bool mbAlertAudioOnce;
    public bool mbGameoverOnce;

    [NonSerialized] CityLevelHandler? city;

    /// <summary>The level's identifier, as the level map reads it.</summary>
    public int LevelID => _LevelID;

    protected override void Awake() => city = transform.root.GetComponent<CityLevelHandler>();

    protected override void Start()
    {
        if (city != null) city.SetEnemiesInLevels(_EnemiesToKill);
        var hub = Hub();
        if (hub != null)
        {
            var clock = hub._TimeCountInLevel;
            if (clock != null)
            {
                if (_IsTimeBaseLevel) clock.SetDetectTime(_TimeMinForClearLevel, _TimeSecForClearLevel);
                else clock.SetActive(false);
            }
            if (hub._LifeBar != null) hub._LifeBar.SetActive(_IsLifeBaseLevel);
        }
        var sound = SoundHandler.Of(hub);
        if (sound != null && !string.IsNullOrEmpty(_InitAudio)) sound.SetSfx(_InitAudio);
        if (hub != null && hub._BloodEffectOnScreen != null) hub._BloodEffectOnScreen.SeActive(_IsIndicateBloodOnScreen);
        if (hub != null && hub._ShootHandler != null) hub._ShootHandler.SetSingleRayCast(_IsSingleBulletRaycast);
        if (sound != null) sound.SetActiveGamePlayAudio(true);
        if (_IsGameOverOnAlertEnemies)
            for (int i = 0; i < _NavEnemyMovement.Length; i++)
                if (_NavEnemyMovement[i] != null) _NavEnemyMovement[i]._IsSingleShoot = true;
        if (_IsSetShootingEffect) WireTracers();
    }

    /// <summary>Each enemy with a muzzle flash gets the next tracer pool of the environment, in order.</summary>
    void WireTracers()
    {
        var pools = city != null ? city._BulletRayHandler : [];
        int next = 0;
        for (int i = 0; i < _NavEnemyMovement.Length && next < pools.Length; i++)
        {
            var enemy = _NavEnemyMovement[i];
            var callback = enemy != null ? enemy._AnimationCallBack : null;
            var flame = callback != null ? callback.GetShootFlameHandler() : null;
            if (flame == null) continue;
            flame.SetpBulletRayHandler(pools[next++]);
        }
    }

    /// <summary>Alerts every enemy of the level.</summary>
    public void SetEnemiesAlert()
    {
        for (int i = 0; i < _NavEnemyMovement.Length; i++)
            if (_NavEnemyMovement[i] != null) _NavEnemyMovement[i].SetSoliderAlert();
    }

    /// <summary>A hit asks for the "spotted" voice line once per attempt.</summary>
    public void SetAlertAudioPlayer()
    {
        if (mbAlertAudioOnce || !_IsAudioSpotIndicate) return;
        mbAlertAudioOnce = true;
        Invoke(nameof(PlaySpottedVoice), SpottedCheckDelay);
    }

    void PlaySpottedVoice()
    {
        var hub = Hub();
        var events = hub != null ? hub._EventHandler : null;
        if (events != null && events._IsGameOver) return;
        var sound = SoundHandler.Of(hub);
        if (sound != null) sound.SetSfxWithDelay(SpottedClip, SpottedVoiceDelay);
    }

    /// <summary>An alerted enemy on a stealth level: the mission ends a second later, once.</summary>
    public void SetGameOver()
    {
        if (mbGameoverOnce) return;
        mbGameoverOnce = true;
        Invoke(nameof(EndMission), StealthGameOverDelay);
    }

    void EndMission()
    {
        var hub = Hub();
        if (hub == null || hub._EventHandler == null) return;
        hub._EventHandler.SetFailReason(EventHandler.SpottedReason);
        hub._EventHandler.OnGameOver();
    }

    public int GetLeveID() => _LevelID;

    GameHandler? Hub()
    {
        if (city != null && city._Handler != null) return city._Handler;
        return GameHandler.Find();
    }
}
