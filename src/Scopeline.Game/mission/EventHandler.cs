using System.Globalization;
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// The referee of a mission attempt: counts the deaths the soldiers report, decides success or failure
/// once, plays the radio lines that go with them, shows the result screen after a short delay and stops the
/// level's objects. It also moves the cameras in and out of the bullet view.
/// </summary>
public class EventHandler : MonoBehaviour
{
    public const string GoodKillClip = "Sniper radio commands-Good kill";
    public const string VictoryClip = "Sniper radio commands-Nice shot mission accomplished";
    public const string FailedClip = "sniper vo -mission failed";
    public const string FriendlyKilledClip = "Friendly killed";
    public const string ResultScreen = "GUIGameOverCanvas";

    /// <summary>Seconds from the last kill to the result screen.</summary>
    public const float SuccessResultDelay = 3f;
    /// <summary>Seconds from a failing friendly death to the result screen.</summary>
    public const float FriendlyResultDelay = 1.5f;
    const float VoiceDelay = 0.5f;

    // Why an attempt failed, as the result screen says it.
    public const string CivilianKilledReason = "A CIVILIAN WAS KILLED";
    public const string SpottedReason = "YOU WERE SPOTTED";
    public const string TimeUpReason = "TIME IS UP";
    public const string HostageKilledReason = "THE HOSTAGE WAS KILLED";
    public const string FriendlyKilledReason = "A FRIENDLY SOLDIER WAS KILLED";
    public const string PlayerKilledReason = "YOU WERE KILLED";
    public const string EscapedReason = "THE ENEMY GOT AWAY";
    public const string InfiltratedReason = "THE ENEMY GOT IN";
    public const string VehicleLostReason = "THE VEHICLE WAS LOST";

    public Camera? _GUICamera;
    public Camera? _PlayerCamera;
    public Camera? _BulletCamera;
    public GameObject? _Player;
    public Camera? _SniperCamera;
    public Transform? _PlayerCamParent;
    public Transform? _BulletCamParent;
    public GameObject[] _ObjectsToStart = [];
    public GameObject[] _ObjectsToStop = [];
    public Text? _TotalEnemies;
    public Text? _EnimesKilled;

    public GameHandler? _Handler;
    public GameObject? _Gun;
    public int miTotalEnimesLevel;
    public int miTotalPlayerLevel;
    public int miEnemiesDeadCount;
    public int miPlayerDeadCount;
    public bool mbIsCurrentLevelSuccess;
    public bool _IsKilledFriendly;
    public bool mbGameOverCallOnce;
    public bool _IsGameOver;
    public bool _IsCharacterDead;
    public bool mbIsInTutorial;
    public bool _IsBulletEffect;
    public float mfPreFOV;
    public List<Action> _CallBackGameOver = new();
    public bool _IsFromMenu = true;
    /// <summary>Why this attempt failed; empty while nothing has failed it. The first reason given stands.</summary>
    public string msFailReason = "";

    protected override void Start()
    {
        _Handler = GetComponent<GameHandler>();
        mbIsInTutorial = Settings.GetInt(ProgressKeys.TutorialSegements) < 3;
        if (Settings.GetInt(ProgressKeys.IsMenu) == 0) Settings.SetInt(ProgressKeys.IsMenu, 1);
        int gun = Settings.GetInt(ProgressKeys.GunSelected);
        if (_Player != null && gun >= 0 && gun < _Player.transform.childCount)
            _Gun = _Player.transform.GetChild(gun).gameObject;
    }

    protected override void OnApplicationQuit() => Settings.SetInt(ProgressKeys.IsMenu, 0);

    /// <summary>Enemies that must die and friendly deaths that fail the attempt; the kill count restarts at 0.</summary>
    public void SetTotalEnimes(int pTotalLevelsEnemies, int pTotalLevelsPlayer)
    {
        miTotalEnimesLevel = pTotalLevelsEnemies;
        miTotalPlayerLevel = pTotalLevelsPlayer;
        if (_TotalEnemies != null) _TotalEnemies.text = "/" + pTotalLevelsEnemies.ToString(CultureInfo.CurrentCulture);
        miEnemiesDeadCount = 0;
        if (_EnimesKilled != null) _EnimesKilled.text = "0";
    }

    /// <summary>A soldier died; <paramref name="pIsPlayer"/> is true for one of the player's side.</summary>
    public void DeadStatus(bool pIsPlayer)
    {
        if (mbGameOverCallOnce) return;
        _IsCharacterDead = true;
        if (pIsPlayer)
        {
            miPlayerDeadCount++;
            if (_IsKilledFriendly || miPlayerDeadCount >= miTotalPlayerLevel)
            {
                mbIsCurrentLevelSuccess = false;
                SetFailReason(FriendlyKilledReason);
                Invoke(nameof(OnGameOver), FriendlyResultDelay);
                OnGameOverImediteCall();
            }
            Sound()?.SetSfxWithDelay(FriendlyKilledClip, VoiceDelay);
            return;
        }
        miEnemiesDeadCount++;
        if (_EnimesKilled != null) _EnimesKilled.text = miEnemiesDeadCount.ToString(CultureInfo.CurrentCulture);
        if (miEnemiesDeadCount < miTotalEnimesLevel)
        {
            Sound()?.SetSfxWithDelay(GoodKillClip, VoiceDelay);
            return;
        }
        // A training mission is refereed by its training, which the scene tells of every kill: it praises the
        // last shot and takes the player back to the briefing, so no result screen is decided here.
        if (Hub() is { _ComandoTraining.RefereesKills: true }) return;
        var hub = Hub();
        if (hub != null && hub._BloodEffectOnScreen != null) hub._BloodEffectOnScreen.SeActive(false);
        mbIsCurrentLevelSuccess = true;
        Debug.Log("All EnemiesKilled");
        Invoke(nameof(OnGameOver), SuccessResultDelay);
        OnGameOverImediteCall();
    }

    /// <summary>Ends the attempt at once, without the result screen.</summary>
    public void OnGameOverImediteCall()
    {
        _IsGameOver = true;
        Sound()?.SetActiveGamePlayAudio(false);
        Invoke(nameof(VictoryVoiceCheck), VoiceDelay);
        if (!mbIsCurrentLevelSuccess) Sound()?.SetSfxWithDelay(FailedClip, VoiceDelay);
        mbGameOverCallOnce = true;
        for (int i = 0; i < _CallBackGameOver.Count; i++) _CallBackGameOver[i]?.Invoke();
    }

    void VictoryVoiceCheck()
    {
        if (mbIsCurrentLevelSuccess) Sound()?.OnGameOverAudio();
    }

    /// <summary>Ends the attempt and shows the result screen; the level's objects stop.</summary>
    public void OnGameOver()
    {
        if (!mbIsCurrentLevelSuccess && !mbGameOverCallOnce)
        {
            Sound()?.SetSfxWithDelay(FailedClip, VoiceDelay);
            Sound()?.SetActiveGamePlayAudio(false);
        }
        mbGameOverCallOnce = true;
        var hub = Hub();
        if (hub == null || hub._ScreenManager == null) return;
        hub._ScreenManager.LoadScreen(ResultScreen);
        SetAll(_ObjectsToStart, false);
        SetAll(_ObjectsToStop, false);
    }

    /// <summary>
    /// Records why the attempt is failing, for the result screen; the first reason of an attempt stands, and a
    /// reason given after the attempt was decided is ignored.
    /// </summary>
    public void SetFailReason(string pReason)
    {
        if (mbGameOverCallOnce || msFailReason.Length > 0 || string.IsNullOrEmpty(pReason)) return;
        msFailReason = pReason;
    }

    /// <summary>Why the attempt failed ("" after a success or while it runs).</summary>
    public string GetFailReason() => mbIsCurrentLevelSuccess ? "" : msFailReason;

    /// <summary>Called before every shot with the shots fired since the scene loaded, this one included.</summary>
    public void SetFireEvent(int pShootCount)
    {
        _IsCharacterDead = false;
        var hub = Hub();
        if (pShootCount != 1 || hub == null) return;
        var afgan = hub._LevelHandlerAfgan;
        if (afgan != null && afgan.GetCurrentLevel() == 4 && afgan._TankerLevel != null) afgan._TankerLevel.SetTargetToPlayer();
    }

    /// <summary>Moves the player camera into (true) or out of (false) the bullet view.</summary>
    public void OnBulletAnimation(bool pState)
    {
        var hub = Hub();
        if (pState)
        {
            _IsBulletEffect = true;
            MoveCamera(_BulletCamParent);
            if (_SniperCamera != null)
            {
                mfPreFOV = _SniperCamera.fieldOfView;
                _SniperCamera.fieldOfView = 50f;
                _SniperCamera.depth = 30f;
            }
            if (hub != null && hub._PlayerControl != null) hub._PlayerControl.SetActiveZooming(false);
            if (hub != null && hub._PlayerAnimation != null) hub._PlayerAnimation.SetActiveGun();
        }
        else
        {
            _IsBulletEffect = false;
            if (hub != null && hub._PlayerControl != null) hub._PlayerControl.SetActiveZooming(true);
            MoveCamera(_PlayerCamParent);
            if (_SniperCamera != null)
            {
                _SniperCamera.fieldOfView = mfPreFOV;
                _SniperCamera.depth = 0f;
            }
        }
        if (_Gun != null) _Gun.SetActive(pState);
    }

    void MoveCamera(Transform? parent)
    {
        if (_PlayerCamera == null) return;
        var t = _PlayerCamera.transform;
        t.SetParent(parent);
        t.localPosition = Vector3.Zero;
        t.localRotation = Quaternion.Identity;
    }

    /// <summary>The start screen's "Play": the level's objects start.</summary>
    public void OnStartPlay() => SetAll(_ObjectsToStart, true);

    /// <summary>
    /// Prepares a new attempt. The result screen this attempt scheduled is cancelled as well, so a "Retry"
    /// inside that window is not ended by the old attempt's outcome.
    /// </summary>
    public void Reset()
    {
        CancelInvoke(nameof(OnGameOver));
        var hub = Hub();
        if (hub != null)
        {
            if (hub._PlayerAnimation != null) hub._PlayerAnimation.SetScopeCheckStatus(false);
            if (hub._ShootHandler != null) hub._ShootHandler.SetTotalHeadShot(0);
        }
        if (BulletCount.instance != null) BulletCount.instance.Reset();
        if (hub != null)
        {
            if (hub._BloodEffectOnScreen != null) hub._BloodEffectOnScreen.Reset();
            if (hub._PlayerAnimation != null) hub._PlayerAnimation.Reset();
            if (hub._PlayerControl != null) hub._PlayerControl.Reset();
            if (hub._LifeBar != null) hub._LifeBar.SetPercentage(100f);
        }
        mbGameOverCallOnce = false;
        mbIsCurrentLevelSuccess = false;
        msFailReason = "";
        _IsGameOver = false;
        _IsCharacterDead = false;
    }

    GameHandler? Hub()
    {
        if (_Handler == null) _Handler = GetComponent<GameHandler>();
        return _Handler;
    }

    SoundHandler? Sound() => SoundHandler.Of(Hub());

    static void SetAll(GameObject[] objects, bool state)
    {
        for (int i = 0; i < objects.Length; i++)
            if (objects[i] != null) objects[i].SetActive(state);
    }
}
