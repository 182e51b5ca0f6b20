using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// The fixed-layout environment: four levels, each with a hard-wired player post and its own groups of
/// enemy and friendly soldiers.
/// </summary>
public class LevelHandlerAfgan : MonoBehaviour
{
    public const string GamePlayScreen = "GUIGamePlayCanvas";
    public const int LevelCount = 4;
    /// <summary>Build index of the level map, where the layout's last "Next" goes.</summary>
    const int LevelMapScene = 1;
    /// <summary>Level number when there is no level context.</summary>
    const int DefaultLevel = 4;

    static readonly Vector3[] PlayerPositions =
    [
        new(-173f, 93f, 73f),
        new(-106f, 104f, -124f),
        new(-191f, 104f, 245f),
        new(46f, 104f, 6f),
    ];

    static readonly Vector3[] PlayerAngles =
    [
        new(0f, 90f, 0f),
        new(0f, 7f, 0f),
        new(0f, 140f, 0f),
        new(0f, 292f, 0f),
    ];

    public Transform? _Player;
    /// <summary>For level L, entry 2L − 2 holds its enemies and entry 2L − 1 its friendly soldiers.</summary>
    public GameObject[] _LevelActive = [];
    public ActiveSoldiers? _PlayerActive;
    public ActiveSoldiers? _EnemyActive;
    public InFiltrateLevelManager? _InFiltrateLevelManager;
    public GameObject? _HostageLevel;
    public GameHandler? _Handler;
    public TankerLevel? _TankerLevel;
    public int miCurrLevel;

    protected override void Awake()
    {
        if (_Handler == null) _Handler = GameHandler.Find();
        var context = LevelHandler.Instance;
        int level = context != null ? context.miLevel : DefaultLevel;
        if (level == 0) level = 1;
        // A training mission plays from the level's post but with the training's own soldiers.
        if (HubPart(h => h._ComandoTraining) != null && ComandoTraining.TrainingWanted())
        {
            miCurrLevel = level;
            PlacePlayer(level);
        }
        else SetLevelPosition(level);
        var screens = HubPart(h => h._ScreenManager);
        if (screens != null) screens.LoadScreen(GamePlayScreen);
    }

    /// <summary>Places the player for level <paramref name="pLevel"/> (1..4) and activates that level's soldiers.</summary>
    public void SetLevelPosition(int pLevel)
    {
        miCurrLevel = pLevel;
        if (pLevel < 1 || pLevel > LevelCount) return;
        PlacePlayer(pLevel);
        int enemyEntry = 2 * pLevel - 2, friendEntry = 2 * pLevel - 1;
        if (friendEntry >= _LevelActive.Length) return;
        var enemies = _LevelActive[enemyEntry];
        var friends = _LevelActive[friendEntry];
        if (enemies == null || friends == null) return;
        // Each group holds twice as many children as soldiers.
        int friendCount = friends.transform.childCount / 2;
        int enemyCount = enemies.transform.childCount / 2;
        if (_PlayerActive != null) _PlayerActive.SetActiveSoliders(friendCount, friends.transform);
        if (_EnemyActive != null) _EnemyActive.SetActiveSoliders(enemyCount, enemies.transform);
        friends.SetActive(true);
        enemies.SetActive(true);
        var events = HubPart(h => h._EventHandler);
        if (events != null) events.SetTotalEnimes(enemyCount, friendCount);
    }

    public int GetCurrentLevel() => miCurrLevel;

    /// <summary>Puts the player on the post of level <paramref name="pLevel"/> (1..4), facing its way.</summary>
    void PlacePlayer(int pLevel)
    {
        if (pLevel < 1 || pLevel > LevelCount || _Player == null) return;
        _Player.position = PlayerPositions[pLevel - 1];
        _Player.eulerAngles = PlayerAngles[pLevel - 1];
    }

    /// <summary>
    /// "Retry": the layout's soldiers cannot be spawned afresh, so the scene is loaded again on the same level
    /// (the level context keeps it).
    /// </summary>
    public void RestartLevel()
    {
        var context = LevelHandler.Instance;
        if (context != null) context.SetLevel(Math.Clamp(miCurrLevel, 1, LevelCount));
        SceneManager.LoadSceneAsync(SceneManager.GetActiveScene().name);
    }

    /// <summary>"Next": the scene again on the following level; after the last one, the level map.</summary>
    public void NextLevel()
    {
        if (miCurrLevel >= LevelCount)
        {
            SceneManager.LoadSceneAsync(LevelMapScene);
            return;
        }
        var context = LevelHandler.Instance;
        if (context != null) context.SetLevel(miCurrLevel + 1);
        SceneManager.LoadSceneAsync(SceneManager.GetActiveScene().name);
    }

    /// <summary>For scene bindings: sets up the stealth guards of a level.</summary>
    public void SetLevelInFiltrate(int plevel)
    {
        if (_InFiltrateLevelManager != null) _InFiltrateLevelManager.SetLevel(plevel);
    }

    /// <summary>A reference held by the hub, found by name if it was not there when this was created.</summary>
    T? HubPart<T>(Func<GameHandler, T?> part) where T : class
    {
        if (_Handler == null) _Handler = GameHandler.Find();
        return _Handler != null ? part(_Handler) : null;
    }
}
