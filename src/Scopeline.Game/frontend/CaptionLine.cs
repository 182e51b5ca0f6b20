using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// The caption of the radio voice line being spoken, at the bottom of the HUD. The sound service shows it when a
/// voice line starts; it stays for the line's length (at least <see cref="MinSeconds"/>) in real time. The
/// captions setting switches it off.
/// </summary>
public class CaptionLine : MonoBehaviour
{
    public const float MinSeconds = 1.5f;
    const float AfterLine = 0.4f;

    /// <summary>The caption line of the scene most recently created.</summary>
    public static CaptionLine? instance;
    public Text? _Text;
    /// <summary>The box behind the text, shown with it.</summary>
    public GameObject? _Panel;
    /// <summary>Real seconds left before the caption goes.</summary>
    public float mfRemaining;

    protected override void Awake() => instance = this;

    // The scene is gone: let go of it, so the static does not hold the whole unloaded mission in memory.
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Shows <paramref name="pCaption"/> for a line of <paramref name="pSeconds"/>; nothing when captions are off.</summary>
    public void Show(string pCaption, float pSeconds)
    {
        if (_Text == null || string.IsNullOrEmpty(pCaption) || !DesktopSettings.Shared.Captions) return;
        _Text.text = pCaption;
        mfRemaining = Math.Max(MinSeconds, pSeconds + AfterLine);
        SetShown(true);
    }

    protected override void Update()
    {
        if (mfRemaining <= 0f) return;
        mfRemaining -= Time.unscaledDeltaTime;
        if (mfRemaining <= 0f) SetShown(false);
    }

    /// <summary>The caption shown now, or "" when none.</summary>
    public string Shown => mfRemaining > 0f && _Text != null ? _Text.text : "";

    void SetShown(bool pState)
    {
        if (_Panel != null) _Panel.SetActive(pState);
        else if (_Text != null) _Text.gameObject.SetActive(pState);
    }
}
