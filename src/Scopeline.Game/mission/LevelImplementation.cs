// Minimal for now: the rules a level template needs to be played; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The rules of one level template: enemies to kill, countdown, life bar, opening line, stealth.</summary>
public class LevelImplementation : MonoBehaviour
{
    public const string SpottedClip = "you have been spotted.";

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

    protected override void Awake() => city = transform.root.GetComponent<CityLevelHandler>();

    protected override void Start()
    {
        if (city == null) return;
        city.SetEnemiesInLevels(_EnemiesToKill);
        var hub = city.Hub();
        if (hub == null) return;
        if (hub._TimeCountInLevel != null)
        {
            if (_IsTimeBaseLevel) hub._TimeCountInLevel.SetDetectTime(_TimeMinForClearLevel, _TimeSecForClearLevel);
            else hub._TimeCountInLevel.SetActive(false);
        }
        if (hub._LifeBar != null) hub._LifeBar.gameObject.SetActive(_IsLifeBaseLevel);
        var sound = SoundHandler.Of(hub);
        if (_InitAudio.Length > 0) sound?.SetSfx(_InitAudio);
        if (hub._BloodEffectOnScreen != null) hub._BloodEffectOnScreen.SeActive(_IsIndicateBloodOnScreen);
        if (hub._ShootHandler != null) hub._ShootHandler.SetSingleRayCast(_IsSingleBulletRaycast);
        sound?.SetActiveGamePlayAudio(true);
        if (_IsGameOverOnAlertEnemies)
            for (int i = 0; i < _NavEnemyMovement.Length; i++)
                if (_NavEnemyMovement[i] != null) _NavEnemyMovement[i]._IsSingleShoot = true;
    }

    /// <summary>Every enemy of the level takes cover.</summary>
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
        Invoke(nameof(PlaySpotted), 0.6f);
    }

    void PlaySpotted()
    {
        var hub = city != null ? city.Hub() : null;
        if (hub == null || hub._EventHandler == null || hub._EventHandler._IsGameOver) return;
        SoundHandler.Of(hub)?.SetSfxWithDelay(SpottedClip, 1f);
    }

    /// <summary>An alerted enemy on a stealth level: the attempt fails a second later.</summary>
    public void SetGameOver()
    {
        if (mbGameoverOnce) return;
        mbGameoverOnce = true;
        Invoke(nameof(CallGameOver), 1f);
    }

    void CallGameOver()
    {
        var hub = city != null ? city.Hub() : null;
        if (hub != null && hub._EventHandler != null) hub._EventHandler.OnGameOver();
    }

    public int GetLeveID() => _LevelID;
}
