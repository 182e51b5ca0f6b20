using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// The step-by-step instruction screen of head-mounted play: a 3D text with five instructions (zoom in, zoom out,
/// shoot, pause, done), each with its own picture, shown 2 s after the scene asks for the next step. The screen
/// itself starts step 1; the scene triggers the later ones in order.
/// </summary>
public class GUITutorial : GUIItemsManager
{
    /// <summary>Seconds between asking for a step and showing it.</summary>
    public const float ShowDelay = 2f;
    /// <summary>Seconds between the last step and the load of the level map.</summary>
    public const float LoadDelay = 0.5f;

    public TextMesh? _InstructionText;
    public GameObject?[] _Instruction = [];
    public GameObject? _Enemy;
    public GameObject? _Bg;
    public GameObject? _InsText;
    public GameObject? EnemyArrow;
    public bool _IsTutorialOn;
    public GameObject? _TargetAim;
    public GameObject? _TargetPoint;
    public GameObject? _Slider;
    public GUIScaleTransition?[] _GUIScaleTransition = [];
    public GUIScaleTransition? _PreviousTransition;
    public Transform? _GUICamera;
    public int miInsNo;
    public int miLoadIns;
    public bool mbActiveOnInsFive;
    public bool mbStartPause;
    /// <summary>
    /// The last step loads the level map (a tutorial of its own); off where the tutorial rides along a mission,
    /// whose own result screen leads back.
    /// </summary>
    public bool _LoadMenuWhenDone = true;

    protected override void OnEnable()
    {
        if (_GUICamera != null) _GUICamera.localEulerAngles = System.Numerics.Vector3.Zero;
    }

    protected override void Start()
    {
        var rifle = GameHandler.Find()?._PlayerAnimation;
        if (rifle != null && (_TargetAim != null || _TargetPoint != null || _Slider != null)) rifle.SetTargetAimButton(_TargetAim, _TargetPoint, _Slider);
        SetTutorial(1);
    }

    public override void OnEntry() => SetTransitions(true);

    public override void OnExit() => SetTransitions(false);

    void SetTransitions(bool pOpen)
    {
        for (int i = 0; i < _GUIScaleTransition.Length; i++)
            if (_GUIScaleTransition[i] != null) _GUIScaleTransition[i]!.SetScaleTrans(true, pOpen);
    }

    /// <summary>Asks for instruction <paramref name="pStep"/> (1..5); only the next one in order is taken.</summary>
    public void SetTutorial(int pStep)
    {
        Debug.Log(pStep.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (!gameObject.activeInHierarchy && !mbActiveOnInsFive) return;
        Debug.Log("Inside : " + pStep.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _IsTutorialOn = true;
        if (pStep != miInsNo + 1) return;
        for (int i = 0; i < _Instruction.Length; i++) SetShown(_Instruction[i], false);
        if (pStep != 1)
        {
            SetShown(_Bg, false);
            SetShown(_InsText, false);
        }
        miInsNo = pStep;
        Invoke(nameof(ActivateInstruction), ShowDelay);
    }

    /// <summary>The delayed half of a step: the instruction and its panel come up.</summary>
    public void ActivateInstruction()
    {
        Debug.Log("Active : " + miInsNo.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ShowInstruction(miInsNo);
        SetShown(_Bg, true);
        SetShown(_InsText, true);
    }

    void ShowInstruction(int pStep)
    {
        miLoadIns = pStep;
        switch (pStep)
        {
            case 1: SetText("Click \nTo Zoom-In"); break;
            case 2: SetText("Look Down \nOr \nMove Fast To \nZoom-Out"); break;
            case 3:
                SetText("Aim for Target\nClick To \nShoot Enemy");
                SetShown(_Enemy, true);
                SetShown(EnemyArrow, true);
                break;
            case 4:
                SetText("Turn To Pause");
                mbStartPause = true;
                mbActiveOnInsFive = true;
                break;
            case 5:
                SetText("Toturial \nCompleted");
                if (_LoadMenuWhenDone) Invoke(nameof(LoadMenu), LoadDelay);
                break;
        }
        if (_GUIScaleTransition.Length > 0 && _GUIScaleTransition[0] != null) _GUIScaleTransition[0]!.SetScaleTrans(true, true);
        if (pStep < _GUIScaleTransition.Length && _GUIScaleTransition[pStep] != null)
        {
            _GUIScaleTransition[pStep]!.SetScaleTrans(true, true);
            _PreviousTransition = _GUIScaleTransition[pStep];
        }
        for (int i = 0; i < _Instruction.Length; i++) SetShown(_Instruction[i], pStep == i + 1);
    }

    public void LoadMenu() => SceneManager.LoadScene(1);

    public override void SetButtonClick(string pName)
    {
        // "AimTarget" and "Shoot" are shown for the instructions only.
    }

    void SetText(string pText)
    {
        if (_InstructionText != null) _InstructionText.text = pText;
    }

    static void SetShown(GameObject? pObject, bool pShown)
    {
        if (pObject != null && pObject.activeSelf != pShown) pObject.SetActive(pShown);
    }
}
