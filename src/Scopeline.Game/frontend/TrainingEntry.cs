using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// The level map's corner for learning the game: "TRAINING" opens the briefing (where the store's training
/// stands, or from the start for a player who has finished it), and the bobbing pointer shows on it while the
/// player is still in training; "HOW TO PLAY" opens the picture panel of the desktop controls.
/// </summary>
public class TrainingEntry : GUIItemsManager
{
    public const string TrainingButton = "Training";
    public const string HowToPlayButton = "HowToPlay";
    public const string NextButton = "TutorialNext";
    public const string CloseButton = "TutorialClose";

    /// <summary>The map whose start must not be disturbed: while it loads a mission, this corner does nothing.</summary>
    public GuiLevelSelectionCanvas? _Map;
    public TutorialScript? _Pictures;
    public GameObject? _Pointer;
    public bool mbLoadOnce;

    protected override void Start()
    {
        // Back on the map, nothing of a training run carries into the missions started from here.
        TrainingRun.End();
        if (_Pointer != null) _Pointer.SetActive(Settings.GetInt(ProgressKeys.TutorialSegements) < TrainingRun.Segments);
    }

    // The map handles the back key and orientation; this corner only answers its buttons.
    protected override void Update() { }

    public override void SetButtonClick(string pName)
    {
        if (mbLoadOnce || (_Map != null && _Map.mbLoadLevelOnce)) return;
        switch (pName)
        {
            case TrainingButton:
                mbLoadOnce = true;
                // The map holds still (no start, no scrolling) while the briefing loads.
                if (_Map != null) _Map.mbLoadLevelOnce = true;
                TrainingRun.Begin();
                SceneManager.LoadSceneAsync(ComandoTraining.BriefingScene);
                break;
            case HowToPlayButton:
                if (_Pictures != null) _Pictures.Tutorial();
                break;
            case NextButton:
                if (_Pictures != null) _Pictures.Next();
                break;
            case CloseButton:
                if (_Pictures != null) _Pictures.Close();
                break;
        }
    }
}
