using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The hub of a mission scene (object "00 Handler"): a reference to every mission-wide component.</summary>
public class GameHandler : MonoBehaviour
{
    /// <summary>Name of the hub's scene object, by which components without a reference find it.</summary>
    public const string ObjectName = "00 Handler";

    public bool _IsMobileDevice;
    public PlayerControl? _PlayerControl;
    public PlayerAnimation? _PlayerAnimation;
    public ShootHandler? _ShootHandler;
    public BulletAnimation? _BulletAnimation;
    public EventHandler? _EventHandler;
    public LevelHandler? _LevelHandler;
    public ScreenManager? _ScreenManager;
    public LevelHandlerAfgan? _LevelHandlerAfgan;
    public SoundHandler? _SoundHandler;
    public EnemiesArrowHandler? _EnemiesArrowHandler;
    public BulletCount? _BulletCountGUI;
    public InFiltrateHandler? _InFiltrateHandler;
    public GUITutorial? _GUITutorial;
    public ComandoTraining? _ComandoTraining;
    public EnemiesAlert? _EnemiesAlert;
    public BloodEffectOnScreen? _BloodEffectOnScreen;
    public TimeCountInLevel? _TimeCountInLevel;
    public CityLevelHandler? _CityLevelHandler;
    public GUISlider? _Slider;
    public LifeBar? _LifeBar;
    public TargetEffect? _TargetEffect;
    public HighlightEniemies? _HighlightEniemies;
    public GUIGamePlay? _GUIGamePlay;
    public GUIPause? _GUIPause;
    public GUIGameOver? _GUIGameOver;
    public GameObject? _LevelHandlerTemplates;
    public bool _isBulletAnimating;

    protected override void Awake()
    {
        Application.targetFrameRate = 60;
        Input.multiTouchEnabled = true;
        if (GameObject.Find("LevelHandler") == null && _LevelHandlerTemplates != null)
        {
            var context = Instantiate(_LevelHandlerTemplates);
            context.name = "LevelHandler";
            // Templates are kept inactive in the scene; the context itself must run.
            context.SetActive(true);
        }
        _IsMobileDevice = true;
    }

    /// <summary>The hub on the active scene object "00 Handler", or null.</summary>
    public static GameHandler? Find()
    {
        var go = GameObject.Find(ObjectName);
        return go != null ? go.GetComponent<GameHandler>() : null;
    }
}
