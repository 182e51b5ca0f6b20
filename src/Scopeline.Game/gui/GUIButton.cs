using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// A sprite button on a collider, pressed with the pointer or by the cardboard gaze controller. It reports press, hover,
/// click and release to the screen on the root of its hierarchy; sliding off before the release cancels the click.
/// </summary>
public class GUIButton : MonoBehaviour, IColliderPointerHandler
{
    public GUIItemsManager? _GUIItemsManager;
    public SpriteRenderer? _SpriteView;
    public Sprite? _Normal;
    public Sprite? _Selected;
    public Sprite? _Over;
    public bool mbIsButtonDown;
    public bool mbIsButtonOver;

    protected override void Awake()
    {
        _GUIItemsManager = transform.root.GetComponent<GUIItemsManager>();
        _SpriteView = GetComponent<SpriteRenderer>();
    }

    protected override void OnEnable()
    {
        // Pointer events on colliders come from the engine's collider pointer, which exists once something asks for it.
        EngineHost.Current.GetSystem<CollidersPointer>();
        Show(_Normal);
    }

    public void OnMouseDown() => Press();

    public void OnMouseOver()
    {
        if (!mbIsButtonDown || mbIsButtonOver) return;
        Show(_Selected);
        mbIsButtonOver = true;
        Report(Step.Hover);
    }

    public void OnMouseExit() => Leave();

    public void OnMouseUp()
    {
        Show(_Normal);
        Release();
    }

    /// <summary>The gaze landed on the button: a press.</summary>
    public void OnGazeDown1()
    {
        Debug.Log("OnGazeDown " + name);
        Press();
    }

    /// <summary>The gaze rests on the pressed button.</summary>
    public void OnGazeOver1()
    {
        if (!mbIsButtonDown || mbIsButtonOver) return;
        Show(_Over);
        mbIsButtonOver = true;
        Report(Step.Hover);
    }

    public void OnGazeExit1() => Leave();

    /// <summary>The screen was released while looking at the button.</summary>
    public void OnGazeUp1()
    {
        Debug.Log("OnGazeUp " + name);
        Show(_Selected);
        Release();
    }

    public void SetNormal() => Show(_Normal);

    public void SetSelected() => Show(_Selected);

    /// <summary>Reports a click; for binding in the scene.</summary>
    public void OnClick() => Report(Step.Click);

    void Press()
    {
        mbIsButtonDown = true;
        mbIsButtonOver = false;
        Report(Step.Down);
    }

    void Leave()
    {
        if (!mbIsButtonDown || !mbIsButtonOver) return;
        Show(_Normal);
        mbIsButtonOver = false;
    }

    void Release()
    {
        mbIsButtonDown = false;
        if (mbIsButtonOver) Report(Step.Click);
        Report(Step.Up);
    }

    enum Step { Down, Hover, Click, Up }

    void Report(Step pStep)
    {
        var screen = _GUIItemsManager;
        if (screen == null) return;
        switch (pStep)
        {
            case Step.Down: screen.SetButtonDown(name); break;
            case Step.Hover: screen.SetButtonHover(name); break;
            case Step.Click: screen.SetButtonClick(name); break;
            default: screen.SetButtonUp(name); break;
        }
    }

    void Show(Sprite? pSprite)
    {
        if (_SpriteView != null) _SpriteView.sprite = pSprite;
    }
}
