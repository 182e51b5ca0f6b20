using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// The level context that survives scene loads: the chosen level, the objectives and rewards table, the
/// screen ratio, the shared magazine count and the flags of held buttons.
/// </summary>
public class LevelHandler : MonoBehaviour
{
    static LevelHandler? s_Instance;

    /// <summary>Curve animations multiply their clock by this.</summary>
    public static float _TimeScale = 1.0f;
    public static bool _Tutorial = true;
    /// <summary>Enemy health handed to the level rules; nothing writes it.</summary>
    public static int _EnemiesHealthInLevel;

    public int miLevel;
    public int miEnemyStengthInLevel;
    public int _miCurrentBullet;
    public string[] _Objectives = new string[LevelObjectives.SlotCount];
    public float _ScrenWidth;
    public float _ScreenHeight;
    public float _Ratio = 1.33f;
    public bool isShootClicked;
    public bool isMainMenuBtnClicked;
    public bool isFromGameOver;
    /// <summary>Set by the level map's start and the result screen's "Next": the mission was entered afresh, not retried.</summary>
    public bool isFromMainMenu;
    public int[] _Rewards = new int[LevelObjectives.SlotCount];

    /// <summary>The context; created on an object named "LevelHandler" that survives loads when there is none.</summary>
    public static LevelHandler? Instance
    {
        get
        {
            if (s_Instance != null) return s_Instance;
            if (!Application.isPlaying) return null;
            var go = new GameObject("LevelHandler");
            var created = go.AddComponent<LevelHandler>();
            s_Instance = created;
            DontDestroyOnLoad(go);
            return created;
        }
    }

    protected override void Awake()
    {
        // A context spawned from the hub's template takes the singleton too, so no second one is created.
        if (s_Instance == null)
        {
            s_Instance = this;
            DontDestroyOnLoad(gameObject);
        }
        LevelObjectives.Fill(_Objectives, _Rewards);
        _ScrenWidth = Screen.width;
        _ScreenHeight = Screen.height;
        _Ratio = _ScrenWidth / _ScreenHeight;
    }

    /// <summary>Level number inside the environment; 0 becomes 1.</summary>
    public int GetLevel()
    {
        if (miLevel == 0) miLevel = 1;
        return miLevel;
    }

    public void SetLevel(int pLevel)
    {
        miLevel = pLevel;
        Settings.SetInt(ProgressKeys.CurrentLevel, pLevel);
    }

    public int GetHealth() => _EnemiesHealthInLevel;

    public void SetEnergyTime(float timeMinutes) => ProgressStore.SetEnergyTime(timeMinutes);

    public DateTime GetEnergyTime() => ProgressStore.GetEnergyTime();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Settings.SetInt(ProgressKeys.Tutorial, 0);
    }

    protected override void OnApplicationQuit()
    {
        Settings.SetInt(ProgressKeys.Tutorial, 0);
        DestroyImmediate(gameObject);
    }
}
