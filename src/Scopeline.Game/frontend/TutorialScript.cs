using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The picture-book panel: three pictures shown one after another with "Next", and "Close" on the last.</summary>
public class TutorialScript : MonoBehaviour
{
    public GameObject? TutorialPanel;
    /// <summary>The three pictures, in order.</summary>
    public GameObject?[] Images = [];
    public int Current;
    public GameObject? CloseButton;
    public GameObject? NextButton;

    protected override void Start() => Current = 0;

    protected override void Update()
    {
        if (Current <= 1) return;
        SetShown(CloseButton, true);
        SetShown(NextButton, false);
    }

    /// <summary>Opens the panel on its first picture.</summary>
    public void Tutorial()
    {
        Current = 0;
        SetShown(NextButton, true);
        SetShown(CloseButton, false);
        SetShown(TutorialPanel, true);
        for (int i = 0; i < Images.Length && i < 3; i++) SetShown(Images[i], i == 0);
    }

    /// <summary>The next picture, up to the third.</summary>
    public void Next()
    {
        if (Current > 1) return;
        if (Current < Images.Length) SetShown(Images[Current], false);
        Current++;
        if (Current < Images.Length) SetShown(Images[Current], true);
    }

    public void Close() => SetShown(TutorialPanel, false);

    static void SetShown(GameObject? go, bool shown)
    {
        if (go != null && go.activeSelf != shown) go.SetActive(shown);
    }
}
