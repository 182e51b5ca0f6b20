using System.Globalization;
using System.Numerics;
using System.Text;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// The older level map of the two fixed-layout towns, built of 3D text: mission numbers stand as icons in a 3D
/// world that the map camera scrolls along (its local x is the scroll position), the chosen mission's number and
/// objective are 3D texts, and "Enter" starts it once — missions up to 28 in "BrokenCity", later ones in
/// "IraqFlats" — behind a loading panel whose line grows with the load. It neither checks nor spends energy.
/// </summary>
public class GuiLevelSelection : GUIItemsManager
{
    /// <summary>Missions up to this number are "BrokenCity"; later ones "IraqFlats", counted from one again.</summary>
    public const int BrokenCityMissions = 28;
    public const string BrokenCityScene = "BrokenCity";
    public const string IraqFlatsScene = "IraqFlats";
    /// <summary>The button that leaves for the main level map (the back key does the same).</summary>
    public const string MainMapButton = "MainMap";

    /// <summary>The older map, set when it is created.</summary>
    public static GuiLevelSelection? instance;

    public Transform? _Camera;
    public Transform? _ProgressLine;
    public GameObject? _ProgressBg;
    public GameObject? _LevelColider;
    public TextMesh? _TextObjective;
    public TextMesh? _TextObjectiveOnLoad;
    public TextMesh? _TextMissionCount;
    public GUIButton?[] _Icon = [];
    public int[] _EnemyStrengthInLevel = [];
    public int miClickedMission;
    public int maxLevelsIn1 = BrokenCityMissions;
    public int miSecondStartIndex;
    public bool mbLoadLevelOnce;
    public int miSelectedLevel;
    public string msSelectedScene = "";
    public bool mbActiveProgress;

    /// <summary>The scene load in progress.</summary>
    public AsyncOperation? ao;
    /// <summary>Per town ("BrokenCity" 0, "IraqFlats" 1) its level templates in play order, as the missions read their design number.</summary>
    public LevelDesId[] _LevelDesId = [];
    /// <summary>Mission number of each icon, in <see cref="_Icon"/> order (the icon objects are named with it).</summary>
    public int[] _IconMission = [];
    /// <summary>The drag scroll of the camera; its limits bound the wheel, the keys and a restored position.</summary>
    public ScrollCameScript? _Scroll;
    /// <summary>A marker that stands over the chosen mission's icon.</summary>
    public Transform? _Highlight;
    /// <summary>Height of the marker over its icon.</summary>
    public float _HighlightLift = 2.4f;
    /// <summary>World units the camera moves per wheel notch or arrow key.</summary>
    public float _ScrollStep = 6f;
    /// <summary>Half the width of the camera's view at the icons, to bring a chosen icon into view.</summary>
    public float _HalfViewWidth = 8f;
    /// <summary>Characters per line of the objective on the map and on the loading panel.</summary>
    public int _ObjectiveLineChars = 34;
    public int _ObjectiveOnLoadLineChars = 46;
    /// <summary>The scene of the main level map.</summary>
    public string _MainMapScene = "LevelSelection";
    /// <summary>The seconds between "Enter" and the start of the scene load.</summary>
    public float _LoadDelay = 1f;

    [NonSerialized] Vector3 mvProgressScale = Vector3.One;
    [NonSerialized] float mfGlideTarget = float.NaN;
    [NonSerialized] readonly StringBuilder mWrap = new();

    protected override void Awake()
    {
        var context = LevelHandler.Instance;
        int level = context != null ? context.miLevel : 0;
        miClickedMission = miSecondStartIndex + (level == 0 ? 1 : level);
        if (Settings.GetInt(ProgressKeys.EnvironmentSelected) == 1) miSecondStartIndex = maxLevelsIn1;
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        // A mission left from its pause screen must not carry a stopped clock here, or the delayed load never comes.
        if (Time.timeScale == 0f) Time.timeScale = 1f;
        if (_ProgressLine != null)
        {
            mvProgressScale = _ProgressLine.localScale;
            _ProgressLine.localScale = new Vector3(0f, mvProgressScale.Y, mvProgressScale.Z);
        }
        if (_ProgressBg != null) _ProgressBg.SetActive(false);
        miClickedMission = miSecondStartIndex + Settings.GetInt(ProgressKeys.CurrentLevel);
        Debug.Log("GuiLevelSelection: mission " + miClickedMission.ToString(CultureInfo.InvariantCulture));
        // The keys are shared with the main map, whose missions this map may not have.
        if (IconIndex(miClickedMission) < 0) miClickedMission = _IconMission.Length > 0 ? _IconMission[0] : 1;
        if (_Camera != null && Settings.HasKey(ProgressKeys.CameraPosX))
        {
            var p = _Camera.localPosition;
            // A position the main map stored is in its own units: keep the camera over this map.
            _Camera.localPosition = new Vector3(ClampScroll(Settings.GetFloat(ProgressKeys.CameraPosX)), p.Y, p.Z);
        }
        SetLevelDetails(miClickedMission);
        Highlight();
        BringIntoView(miClickedMission);
    }

    /// <summary>Icon index of mission <paramref name="pMission"/>, or −1 when the map has no such mission.</summary>
    public int IconIndex(int pMission)
    {
        for (int i = 0; i < _IconMission.Length; i++)
            if (_IconMission[i] == pMission) return i;
        return -1;
    }

    /// <summary>Scene and level inside it of mission <paramref name="pMission"/>, and the "EnvironmentSelected" value.</summary>
    public static (string scene, int level, int environment) SceneOf(int pMission) =>
        pMission > BrokenCityMissions ? (IraqFlatsScene, pMission - BrokenCityMissions, 1) : (BrokenCityScene, pMission, 0);

    /// <summary>
    /// The design number of mission <paramref name="pMission"/>'s level, read from its template as the mission reads
    /// it; 0 when the map has no template for it.
    /// </summary>
    public int LevelIdOf(int pMission)
    {
        var (_, level, e) = SceneOf(pMission);
        if (e >= _LevelDesId.Length || _LevelDesId[e] is not { } list || level < 1 || level > list._Items.Length) return 0;
        var template = list._Items[level - 1];
        var rules = template != null ? template.GetComponent<LevelImplementation>() : null;
        return rules != null ? rules.LevelID : 0;
    }

    /// <summary>
    /// Shows mission <paramref name="pMission"/>'s number and the objective that mission shows when it is played
    /// (the table slot of its own level's design number).
    /// </summary>
    public void SetLevelDetails(int pMission)
    {
        if (_TextMissionCount != null) _TextMissionCount.text = pMission.ToString(CultureInfo.InvariantCulture);
        string objective = LevelTexts.Objective(LevelIdOf(pMission));
        if (_TextObjective != null) _TextObjective.text = Wrap(objective, _ObjectiveLineChars);
        if (_TextObjectiveOnLoad != null) _TextObjectiveOnLoad.text = Wrap(objective, _ObjectiveOnLoadLineChars);
    }

    /// <summary>The chosen mission's icon shows selected, every other one normal; the marker moves over it.</summary>
    public void Highlight()
    {
        int chosen = IconIndex(miClickedMission);
        for (int i = 0; i < _Icon.Length; i++)
        {
            var icon = _Icon[i];
            if (icon == null) continue;
            if (i == chosen) icon.SetSelected();
            else icon.SetNormal();
        }
        if (_Highlight == null) return;
        if (chosen < 0 || _Icon[chosen] is not { } at)
        {
            _Highlight.gameObject.SetActive(false);
            return;
        }
        _Highlight.gameObject.SetActive(true);
        _Highlight.position = at.transform.position + new Vector3(0f, _HighlightLift, 0f);
    }

    public override void SetButtonClick(string pName)
    {
        switch (pName)
        {
            case "Enter":
                Enter();
                break;
            case "TempRestart":
                Settings.SetInt(ProgressKeys.IsInitTutorial, 0);
                var context = LevelHandler.Instance;
                int level = context != null ? context.miLevel : 0;
                miClickedMission = miSecondStartIndex + (level == 0 ? 1 : level);
                break;
            case "Upgrade":
            case "Currency":
            case "Continue":
            case "Back":
            case "Guns":
                break;
            case MainMapButton:
                BackToMainMap();
                break;
            default:
                if (int.TryParse(pName, NumberStyles.None, CultureInfo.InvariantCulture, out int m) && IconIndex(m) >= 0) ChooseMission(m);
                break;
        }
    }

    /// <summary>Makes mission <paramref name="pMission"/> the chosen one.</summary>
    public void ChooseMission(int pMission)
    {
        if (mbLoadLevelOnce) return;
        miClickedMission = pMission;
        SetLevelDetails(pMission);
        Highlight();
    }

    /// <summary>"Enter": stores the choice and the scroll, then loads the chosen mission's town; ignored once accepted.</summary>
    public void Enter()
    {
        if (mbLoadLevelOnce) return;
        mbLoadLevelOnce = true;
        var (scene, level, environment) = SceneOf(miClickedMission);
        msSelectedScene = scene;
        miSelectedLevel = level;
        Settings.SetInt(ProgressKeys.EnvironmentSelected, environment);
        Settings.SetInt(ProgressKeys.CurrentLevel, miClickedMission);
        Settings.SetFloat(ProgressKeys.CameraPosX, _Camera != null ? _Camera.localPosition.X : 0f);
        // The panel comes up at once, so the press is answered while the load waits its moment.
        if (_ProgressBg != null) _ProgressBg.SetActive(true);
        Invoke(nameof(LoadLevel), _LoadDelay);
    }

    /// <summary>The loading step of a start: the level into the context, then the town's scene.</summary>
    public void LoadLevel()
    {
        var context = LevelHandler.Instance;
        if (context != null)
        {
            context.SetLevel(miSelectedLevel);
            if (miSelectedLevel >= 1 && miSelectedLevel <= _EnemyStrengthInLevel.Length) context.miEnemyStengthInLevel = _EnemyStrengthInLevel[miSelectedLevel - 1];
        }
        ao = SceneManager.LoadSceneAsync(msSelectedScene);
        mbActiveProgress = true;
        if (_ProgressBg != null) _ProgressBg.SetActive(true);
        if (_LevelColider != null) _LevelColider.SetActive(false);
    }

    /// <summary>Leaves for the main level map, unless a mission is already loading.</summary>
    public void BackToMainMap()
    {
        if (mbLoadLevelOnce) return;
        mbLoadLevelOnce = true;
        SceneManager.LoadScene(_MainMapScene);
    }

    protected override void Update()
    {
        if (ao != null && mbActiveProgress && _ProgressLine != null)
            _ProgressLine.localScale = new Vector3(ao.progress * mvProgressScale.X, mvProgressScale.Y, mvProgressScale.Z);
        if (_Scroll != null) _Scroll.enabled = !mbLoadLevelOnce;
        if (mbLoadLevelOnce || _Camera == null) return;
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            BackToMainMap();
            return;
        }
        // Alt+Enter belongs to the window (full screen), not to the start.
        if (Input.GetKeyDown(KeyCode.Return) && !Input.GetKey(KeyCode.LeftAlt) && !Input.GetKey(KeyCode.RightAlt))
        {
            SetButtonClick("Enter");
            return;
        }
        StepScrollKeys();
        var pos = _Camera.localPosition;
        if (Input.GetMouseButton(0)) mfGlideTarget = float.NaN;
        if (float.IsNaN(mfGlideTarget)) return;
        float next = Mathf.Lerp(pos.X, mfGlideTarget, Math.Clamp(10f * Time.unscaledDeltaTime, 0f, 1f));
        if (MathF.Abs(next - mfGlideTarget) < 0.01f)
        {
            next = mfGlideTarget;
            mfGlideTarget = float.NaN;
        }
        _Camera.localPosition = new Vector3(next, pos.Y, pos.Z);
    }

    /// <summary>The wheel and the arrow keys glide the camera a step; Home and End go to the ends.</summary>
    void StepScrollKeys()
    {
        float from = float.IsNaN(mfGlideTarget) ? _Camera!.localPosition.X : mfGlideTarget;
        float wheel = Input.mouseScrollDelta.Y;
        // The wheel rolled toward the player moves on through the missions, as on the main map.
        if (wheel != 0f) GlideTo(from - wheel * _ScrollStep);
        else if (Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.PageDown)) GlideTo(from + _ScrollStep);
        else if (Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.PageUp)) GlideTo(from - _ScrollStep);
        else if (Input.GetKeyDown(KeyCode.Home)) GlideTo(float.NegativeInfinity);
        else if (Input.GetKeyDown(KeyCode.End)) GlideTo(float.PositiveInfinity);
    }

    /// <summary>Glides the camera to local x <paramref name="x"/>, kept inside the scroll limits.</summary>
    public void GlideTo(float x)
    {
        mfGlideTarget = ClampScroll(x);
        if (_Scroll != null) _Scroll.mfInputAxis = 0f;
    }

    /// <summary>When mission <paramref name="pMission"/>'s icon is outside the view, the camera glides to it.</summary>
    public void BringIntoView(int pMission)
    {
        int i = IconIndex(pMission);
        if (i < 0 || _Icon[i] is not { } icon || _Camera == null) return;
        float x = icon.transform.position.X - (_Camera.parent != null ? _Camera.parent.position.X : 0f);
        if (MathF.Abs(x - _Camera.localPosition.X) <= _HalfViewWidth * 0.8f) return;
        GlideTo(x);
    }

    float ClampScroll(float x)
    {
        if (_Scroll == null) return float.IsFinite(x) ? x : 0f;
        return Math.Clamp(x, _Scroll._MinX, _Scroll._MaxY);
    }

    /// <summary>Breaks <paramref name="text"/> into lines of at most <paramref name="width"/> characters at blanks (3D text does not wrap).</summary>
    public string Wrap(string text, int width)
    {
        if (width < 1 || text.Length <= width) return text;
        var sb = mWrap.Clear();
        int line = 0;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int nl = word.IndexOf('\n', StringComparison.Ordinal);
            string first = nl >= 0 ? word[..nl] : word;
            if (line > 0 && line + 1 + first.Length > width)
            {
                sb.Append('\n');
                line = 0;
            }
            else if (line > 0)
            {
                sb.Append(' ');
                line++;
            }
            sb.Append(word);
            line = nl >= 0 ? word.Length - nl - 1 : line + word.Length;
        }
        return sb.ToString();
    }
}
