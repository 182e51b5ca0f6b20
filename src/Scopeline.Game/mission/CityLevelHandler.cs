using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// The root of a city environment: it spawns the current level's template, places the player post and view
/// for it, and moves on to the next level or, after the last one, to the next environment.
/// </summary>
public class CityLevelHandler : MonoBehaviour
{
    /// <summary>Degrees added to a level's stored view pitch.</summary>
    public const float ViewPitchOffset = 22f;

    public GameHandler? _Handler;
    public GameObject[] _Levels = [];
    public Vector3[] _LevelPlayerPos = [];
    public Vector3[] _LevelPlayerAngle = [];
    public Transform? _BasePlayer;
    public Transform? _Player;
    public BulletRayHandler[] _BulletRayHandler = [];
    /// <summary>Level number used when there is no level context.</summary>
    public int LevelToSet = 1;
    public int EnemyHealthInLevel;
    /// <summary>Level identifier of the first mission of the environment "Next" moves on to after the last level (0: not known).</summary>
    public int _NextEnvironmentFirstLevelID;

    public int miLevelIndex;
    public GameObject? mgCurrentLevel;
    /// <summary>The rules of the spawned level.</summary>
    public LevelImplementation? _CurrentLevelImplementation;
    public int miEnemiesInLevel;
    public Vector3 mvPlayerInitAngle;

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
        if (_Player != null) mvPlayerInitAngle = _Player.localEulerAngles;
        SetPlayerPosition(miLevelIndex);
    }

    /// <summary>Spawns level <paramref name="pLevelIndex"/> (0-based) in place of the current one and places the player for it.</summary>
    public void SetPlayerPosition(int pLevelIndex)
    {
        if (pLevelIndex < 0) return;
        miLevelIndex = pLevelIndex;
        if (mgCurrentLevel != null)
        {
            DestroyImmediate(mgCurrentLevel);
            mgCurrentLevel = null;
            _CurrentLevelImplementation = null;
        }
        if (pLevelIndex < _Levels.Length && _Levels[pLevelIndex] != null)
        {
            mgCurrentLevel = Instantiate(_Levels[pLevelIndex], transform);
            // Templates wait inactive in the scene; the copy plays.
            mgCurrentLevel.SetActive(true);
            _CurrentLevelImplementation = mgCurrentLevel.GetComponent<LevelImplementation>();
        }
        if (pLevelIndex < _LevelPlayerPos.Length && pLevelIndex < _LevelPlayerAngle.Length)
        {
            var angle = _LevelPlayerAngle[pLevelIndex];
            if (_BasePlayer != null)
            {
                _BasePlayer.position = _LevelPlayerPos[pLevelIndex];
                _BasePlayer.eulerAngles = new Vector3(0f, angle.Y, angle.Z);
            }
            if (_Player != null) _Player.localEulerAngles = new Vector3(ViewPitch(angle.X), mvPlayerInitAngle.Y, mvPlayerInitAngle.Z);
        }
        var shooter = HubPart(h => h._ShootHandler);
        if (shooter != null) shooter.enemieskilled = 0;
    }

    /// <summary>The view pitch for a stored angle: angles past 180 count as looking up, plus the fixed offset.</summary>
    public static float ViewPitch(float storedX) => (storedX > 180f ? storedX - 360f : storedX) + ViewPitchOffset;

    /// <summary>"Retry": the same level again.</summary>
    public void RestartLevel()
    {
        SetPlayerPosition(miLevelIndex);
        var control = HubPart(h => h._PlayerControl);
        if (control != null) control.ResetPos();
    }

    /// <summary>"Next": the next level of this environment, else the first level of the next environment.</summary>
    public void NextLevel()
    {
        var context = LevelHandler.Instance;
        if (GetIsNextLevel())
        {
            int next = miLevelIndex + 1;
            if (context != null) context.SetLevel(next + 1);
            SetPlayerPosition(next);
            var control = HubPart(h => h._PlayerControl);
            if (control != null) control.ResetPos();
            return;
        }
        if (context != null) context.SetLevel(1);
        SceneManager.LoadSceneAsync(NextEnvironment(SceneManager.GetActiveScene().name));
    }

    /// <summary>The environment that follows <paramref name="pScene"/> in the campaign.</summary>
    public static string NextEnvironment(string pScene) => pScene switch
    {
        "IndiaGate" => "RedFort",
        "RedFort" => "SriNager",
        "SriNager" => "Tajmahal",
        "Tajmahal" => "Charminar",
        "Charminar" => "Hawa",
        _ => "RedFort",
    };

    /// <summary>Enemies the level wants dead; the player may lose one friendly soldier.</summary>
    public void SetEnemiesInLevels(int pEnemiesInLevel)
    {
        miEnemiesInLevel = pEnemiesInLevel;
        var events = HubPart(h => h._EventHandler);
        if (events != null) events.SetTotalEnimes(pEnemiesInLevel, 1);
    }

    /// <summary>Alerts every enemy of the current level.</summary>
    public void SetAlertEnemies()
    {
        if (_CurrentLevelImplementation != null) _CurrentLevelImplementation.SetEnemiesAlert();
    }

    /// <summary>The identifier of the next level; after the last one, of the second template.</summary>
    public int GetNextLevelId()
    {
        int index = GetIsNextLevel() ? miLevelIndex + 1 : 1;
        if (index >= _Levels.Length) index = 0;
        if (index >= _Levels.Length || _Levels[index] == null) return 0;
        var rules = _Levels[index].GetComponent<LevelImplementation>();
        return rules != null ? rules._LevelID : 0;
    }

    /// <summary>
    /// The identifier of the mission "Next" plays: the next level of this scene, or after the last one the first
    /// mission of the next environment (0 when that is not known).
    /// </summary>
    public int GetNextMissionLevelId() => GetIsNextLevel() ? GetNextLevelId() : _NextEnvironmentFirstLevelID;

    public bool GetIsNextLevel() => miLevelIndex + 1 < _Levels.Length;

    public int GetLevel() => miLevelIndex;

    public int GetEnemiesInLevels() => miEnemiesInLevel;

    public int GetEnemyHealthInLevel() => EnemyHealthInLevel;

    /// <summary>A reference held by the hub, found by name if it was not there when this was created.</summary>
    T? HubPart<T>(Func<GameHandler, T?> part) where T : class
    {
        if (_Handler == null) _Handler = GameHandler.Find();
        return _Handler != null ? part(_Handler) : null;
    }
}
