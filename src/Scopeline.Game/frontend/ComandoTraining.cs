using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// The training missions in the ruined town: while a training mission is played the town shows that segment's
/// objects instead of its levels' soldiers, the radio gives the order, and the scene reports each kill here. At
/// the segment's kill goal the radio praises the shot, the training moves on, and the briefing continues 3 s later.
/// </summary>
public class ComandoTraining : MonoBehaviour
{
    public const string FindClip = "Sniper radio commands-Find the guy and take him out";
    public const string ClearClip = "Sniper radio commands-Clear the area";
    public const string RogerClip = "Sniper radio commands-Roger that";
    public const string SuccessClip = EventHandler.VictoryClip;
    public const string BriefingScene = "InitCommando";
    public const float RogerDelay = 2.5f;
    public const float BriefingDelay = 3f;

    public GameHandler? _Handler;
    public bool _IsTutorialOn;
    public TutorialSegement[] _SegementObjects = [];
    public int miNumOfKills;
    public int miTotalNumOfKills;
    public int miMaximumTraining = 2;
    public int miTutorialSegment;
    /// <summary>The goal was reached; later kills change nothing.</summary>
    public bool mbGoalReached;

    /// <summary>
    /// A training mission is one the briefing sent the player to (the training's run says so), not any visit of
    /// the town: the town's four levels play as they are for everyone else.
    /// </summary>
    public static bool TrainingWanted() => TrainingRun.MissionWanted();

    protected override void Awake()
    {
        _IsTutorialOn = TrainingWanted();
        // The briefing counts a segment as begun when it hands over, so the mission played is the one before.
        miTutorialSegment = Math.Clamp(TrainingRun.Segment() - 1, 0, miMaximumTraining - 1);
        for (int i = 0; i < _SegementObjects.Length; i++) Show(i, false);
        if (!_IsTutorialOn) return;
        Show(miTutorialSegment, true);
        miTotalNumOfKills = miTutorialSegment == 0 ? 1 : 3;
    }

    protected override void Start()
    {
        if (_Handler == null) _Handler = GameHandler.Find();
        if (!_IsTutorialOn) return;
        // The kill counter on the HUD counts toward the training's goal; there are no troops of ours to lose.
        var events = _Handler != null ? _Handler._EventHandler : null;
        if (events != null) events.SetTotalEnimes(miTotalNumOfKills, 1);
        var sound = SoundHandler.Of(_Handler);
        if (sound == null) return;
        if (miTutorialSegment == 0) sound.SetSfx(FindClip);
        else if (miTutorialSegment == 1) sound.SetSfx(ClearClip);
        else return;
        Invoke(nameof(PlayRoger), RogerDelay);
    }

    void PlayRoger() => SoundHandler.Of(_Handler)?.SetSfx(RogerClip);

    /// <summary>The scene reports <paramref name="count"/> kills of the training mission.</summary>
    public void SetKill(int count)
    {
        miNumOfKills += count;
        Debug.Log(miNumOfKills + " : " + miTotalNumOfKills);
        if (!_IsTutorialOn || mbGoalReached || miNumOfKills < miTotalNumOfKills) return;
        mbGoalReached = true;
        SoundHandler.Of(_Handler)?.SetSfx(SuccessClip);
        TrainingRun.SetSegment(miTutorialSegment + 1);
        if (miTutorialSegment + 1 >= 2) Settings.SetInt(ProgressKeys.IsTrainingOn, 1);
        Invoke(nameof(LoadBriefing), BriefingDelay);
    }

    /// <summary>True when the training referees this mission: the mission events leave the outcome to it.</summary>
    public bool RefereesKills => _IsTutorialOn;

    void LoadBriefing()
    {
        var run = TrainingRun.Current;
        if (run != null) run.mbMission = false;
        SceneManager.LoadScene(BriefingScene);
    }

    void Show(int segment, bool shown)
    {
        if (segment < 0 || segment >= _SegementObjects.Length || _SegementObjects[segment] is not { } objects) return;
        for (int i = 0; i < objects._Objects.Length; i++)
            if (objects._Objects[i] is { } go) go.SetActive(shown);
    }
}
