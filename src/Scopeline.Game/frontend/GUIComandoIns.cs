using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// The training briefing between the captain and the sergeant: both slide in, their speech bubbles scale in
/// and out, the lines type themselves out, and each tap (a click, a touch, Space or Enter, or "Continue") moves
/// the dialogue on. What is said, and where the last tap leads (a training mission or the level map), depends
/// on the training segment.
/// </summary>
public class GUIComandoIns : GUIItemsManager
{
    public const string TrainingScene = "BrokenCity";
    public const string CaptainIntro0 = "Hey there Sergeant... \nAre you ready for \nyour first mission";
    public const string SergeantReady = "Yes Captain, \nwaiting for your orders";
    public const string CaptainOrders = "There is an enemy soldier \nguarding the area.. \nFind him and take him out";
    public const string SergeantRoger = "Roger that";
    public const string CaptainIntro1 = "Good work sergeant \nLet's test your sniping skills \nwith more enemies.";
    public const string CaptainIntro2 = "Now You Are Ready \nFor The Fight";
    public const float FirstMissionDelay = 1f;

    public GUISimpleMove? _Solider;
    public GUISimpleMove? _Camando;
    public GUIScaleMove? _SoliderPopUp;
    public GUIScaleMove? _CamandoPopUp;
    public GUIScaleMove? _SoliderPopUpScale;
    public GUIScaleMove? _CamandoPopUpScale;
    public GUITypeText? _SoliderText;
    public GUITypeText? _CamandoText;
    public Transform? _ProgressLine;
    public Image? _ProgressBar;
    public GameObject? _TaptoContinue;
    public int miSegement;
    public int miIndexIns;
    public AsyncOperation? ao;
    public bool mbActiveProgress;
    public bool mbLoadOnce;

    protected override void Start()
    {
        miSegement = TrainingRun.Segment();
        miIndexIns = 0;
        SetInsctruction();
        if (_TaptoContinue != null) _TaptoContinue.SetActive(true);
    }

    protected override void Update()
    {
        if (ao != null && mbActiveProgress && _ProgressBar != null) _ProgressBar.fillAmount = ao.progress;
        if (Tapped()) SetInsctruction();
        // The back key leaves for the level map; the training stays where the store has it.
        if (Input.GetKeyDown(KeyCode.Escape) && !mbLoadOnce)
        {
            mbLoadOnce = true;
            ao = SceneManager.LoadSceneAsync(LoadingScene.LevelSelectionScene);
            ShowProgress(false);
        }
    }

    /// <summary>
    /// A press of the primary button, a new touch, Space or Enter. A press on a control is left to that control
    /// ("Continue" reports its own click), so one tap moves the dialogue on once.
    /// </summary>
    static bool Tapped()
    {
        if (Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.Return)) return true;
        bool pressed = Input.GetMouseButtonDown(0);
        for (int i = 0; i < Input.touchCount && !pressed; i++)
            if (Input.GetTouch(i).phase == TouchPhase.Began) pressed = true;
        return pressed && !EventSystem.current.IsPointerOverGameObject(0);
    }

    public override void SetButtonClick(string pName)
    {
        switch (pName)
        {
            case "Continue":
                SetInsctruction();
                break;
            case "Pause":
                break;
        }
    }

    /// <summary>The next step of the dialogue for the segment.</summary>
    public void SetInsctruction()
    {
        int step = miIndexIns;
        miIndexIns++;
        switch (miSegement)
        {
            case 0:
                switch (step)
                {
                    case 0:
                        CaptainIntro(CaptainIntro0);
                        break;
                    case 1:
                        if (_SoliderText != null) _SoliderText.SetText(SergeantReady);
                        CaptainBubble(false);
                        SergeantBubble(true);
                        break;
                    case 2:
                        if (_CamandoText != null) _CamandoText.SetText(CaptainOrders);
                        CaptainBubble(true);
                        SergeantBubble(false);
                        break;
                    case 3:
                        if (_SoliderText != null) _SoliderText.SetText(SergeantRoger);
                        CaptainBubble(false);
                        SergeantBubble(true);
                        Invoke(nameof(StartFirstMission), FirstMissionDelay);
                        break;
                }
                break;
            case 1:
                if (step == 0) CaptainIntro(CaptainIntro1);
                else if (!mbLoadOnce)
                {
                    mbLoadOnce = true;
                    SetContextLevel(2);
                    var run = TrainingRun.Current;
                    if (run != null) run.mbMission = true;
                    ao = SceneManager.LoadSceneAsync(TrainingScene);
                    ShowProgress(true);
                }
                break;
            case 2:
                if (step == 0) CaptainIntro(CaptainIntro2);
                else if (!mbLoadOnce)
                {
                    mbLoadOnce = true;
                    ao = SceneManager.LoadSceneAsync(LoadingScene.LevelSelectionScene);
                    ShowProgress(true);
                    Settings.SetInt(ProgressKeys.IsInitTutorial, 1);
                    SetContextLevel(3);
                }
                break;
        }
    }

    /// <summary>The first training mission: the town behind the progress bar, level 1.</summary>
    void StartFirstMission()
    {
        if (mbLoadOnce) return;
        mbLoadOnce = true;
        SetContextLevel(1);
        var run = TrainingRun.Current;
        if (run != null) run.mbMission = true;
        ao = SceneManager.LoadSceneAsync(TrainingScene);
        ShowProgress(true);
        Settings.SetInt(ProgressKeys.CurrentLevel, 1);
    }

    /// <summary>The captain opens a segment: his line types out in his bubble as both slide in.</summary>
    void CaptainIntro(string pText)
    {
        if (_CamandoText != null) _CamandoText.SetText(pText);
        CaptainBubble(true);
        if (_Solider != null) _Solider.SetMovement(true);
        if (_Camando != null) _Camando.SetMovement(true);
        SergeantBubble(false);
    }

    void CaptainBubble(bool pOn) => Bubble(_CamandoPopUp, _CamandoPopUpScale, pOn);

    void SergeantBubble(bool pOn) => Bubble(_SoliderPopUp, _SoliderPopUpScale, pOn);

    /// <summary>Both parts of a bubble scale in or out; a bubble already hidden is not popped up just to shrink away.</summary>
    static void Bubble(GUIScaleMove? pBubble, GUIScaleMove? pScale, bool pOn)
    {
        if (!pOn && pBubble != null && !pBubble.gameObject.activeSelf) return;
        if (pBubble != null) pBubble.SetMovement(pOn);
        if (pScale != null) pScale.SetMovement(pOn);
    }

    /// <summary>The load runs behind the bar; <paramref name="pCount"/> counts the segment as done.</summary>
    void ShowProgress(bool pCount)
    {
        mbActiveProgress = true;
        if (_TaptoContinue != null) _TaptoContinue.SetActive(false);
        if (_ProgressLine != null && _ProgressLine.parent != null) _ProgressLine.parent.gameObject.SetActive(true);
        if (_ProgressBar != null && _ProgressBar.transform.parent is { } barParent) barParent.gameObject.SetActive(true);
        if (pCount) TrainingRun.SetSegment(miSegement + 1);
    }

    static void SetContextLevel(int pLevel)
    {
        var context = LevelHandler.Instance;
        if (context != null) context.SetLevel(pLevel);
    }
}
