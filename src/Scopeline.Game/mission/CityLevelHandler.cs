// Minimal for now: spawning and placing levels, enough to play a city scene; the full component comes with its own work.
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Spawns the current level of a city environment, places the player post for it and holds its rules.</summary>
public class CityLevelHandler : MonoBehaviour
{
    public GameHandler? _Handler;
    public GameObject[] _Levels = [];
    public Vector3[] _LevelPlayerPos = [];
    public Vector3[] _LevelPlayerAngle = [];
    public Transform? _BasePlayer;
    public Transform? _Player;
    public BulletRayHandler[] _BulletRayHandler = [];
    public int LevelToSet = 1;
    public int EnemyHealthInLevel;

    public int miLevelIndex;
    public GameObject? mgCurrentLevel;
    /// <summary>The rules of the spawned level.</summary>
    public LevelImplementation? _CurrentLevelImplementation;
    public int miEnemiesInLevel;
    public Vector3 mvPlayerAngle;

    protected override void Awake()
    {
        var context = LevelHandler.Instance;
        if (context == null)
        {
            EnemyHealthInLevel = 100;
            miLevelIndex = LevelToSet - 1;
            return;
        }
        miLevelIndex = context.GetLevel() - 1;
        EnemyHealthInLevel = context.GetHealth();
        if (_Handler == null) _Handler = GameHandler.Find();
        if (miLevelIndex >= _LevelPlayerPos.Length) miLevelIndex = 0;
        if (_Player != null) mvPlayerAngle = _Player.localEulerAngles;
        SetPlayerPosition(miLevelIndex);
    }

    /// <summary>Spawns level <paramref name="pLevelIndex"/> (0-based) and puts the player post in its place.</summary>
    public void SetPlayerPosition(int pLevelIndex)
    {
        if (pLevelIndex < 0 || pLevelIndex >= _Levels.Length) return;
        miLevelIndex = pLevelIndex;
        if (mgCurrentLevel != null) DestroyImmediate(mgCurrentLevel);
        mgCurrentLevel = Instantiate(_Levels[pLevelIndex], transform);
        mgCurrentLevel.SetActive(true);
        _CurrentLevelImplementation = mgCurrentLevel.GetComponent<LevelImplementation>();
        if (_BasePlayer != null && pLevelIndex < _LevelPlayerPos.Length)
        {
            _BasePlayer.position = _LevelPlayerPos[pLevelIndex];
            var a = pLevelIndex < _LevelPlayerAngle.Length ? _LevelPlayerAngle[pLevelIndex] : Vector3.Zero;
            _BasePlayer.eulerAngles = new Vector3(0f, a.Y, a.Z);
            if (_Player != null)
            {
                float pitch = a.X > 180f ? a.X - 360f : a.X;
                _Player.localEulerAngles = new Vector3(pitch + 22f, mvPlayerAngle.Y, mvPlayerAngle.Z);
            }
        }
        var hub = Hub();
        if (hub != null && hub._ShootHandler != null) hub._ShootHandler.enemieskilled = 0;
    }

    /// <summary>The same level again ("Retry").</summary>
    public void RestartLevel()
    {
        SetPlayerPosition(miLevelIndex);
        var hub = Hub();
        if (hub != null && hub._PlayerControl != null) hub._PlayerControl.ResetPos();
    }

    /// <summary>The next level of this scene, or the next environment after the last one ("Next").</summary>
    public void NextLevel()
    {
        int next = miLevelIndex + 1;
        if (next < _Levels.Length)
        {
            var context = LevelHandler.Instance;
            if (context != null) context.SetLevel(next + 1);
            SetPlayerPosition(next);
            var hub = Hub();
            if (hub != null && hub._PlayerControl != null) hub._PlayerControl.ResetPos();
            return;
        }
        var ctx = LevelHandler.Instance;
        if (ctx != null) ctx.SetLevel(1);
        string scene = SceneManager.GetActiveScene().name switch
        {
            "IndiaGate" => "RedFort",
            "RedFort" => "SriNager",
            "SriNager" => "Tajmahal",
            "Tajmahal" => "Charminar",
            "Charminar" => "Hawa",
            _ => "RedFort",
        };
        SceneManager.LoadSceneAsync(scene);
    }

    /// <summary>Enemies that must die; one friendly life.</summary>
    public void SetEnemiesInLevels(int pEnemiesInLevel)
    {
        miEnemiesInLevel = pEnemiesInLevel;
        var hub = Hub();
        if (hub != null && hub._EventHandler != null) hub._EventHandler.SetTotalEnimes(pEnemiesInLevel, 1);
    }

    /// <summary>Alerts every enemy of the current level.</summary>
    public void SetAlertEnemies()
    {
        if (_CurrentLevelImplementation != null) _CurrentLevelImplementation.SetEnemiesAlert();
    }

    public int GetNextLevelId()
    {
        int next = miLevelIndex + 1 < _Levels.Length ? miLevelIndex + 1 : 1;
        if (next >= _Levels.Length) return 0;
        var rules = _Levels[next].GetComponent<LevelImplementation>();
        return rules != null ? rules._LevelID : 0;
    }

    public bool GetIsNextLevel() => miLevelIndex + 1 < _Levels.Length;
    public int GetLevel() => miLevelIndex;
    public int GetEnemiesInLevels() => miEnemiesInLevel;
    public int GetEnemyHealthInLevel() => EnemyHealthInLevel;

    /// <summary>The hub, found by name when none was configured.</summary>
    public GameHandler? Hub()
    {
        if (_Handler == null) _Handler = GameHandler.Find();
        return _Handler;
    }
}
