using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// Settings for highlighting characters against the surroundings. The highlight itself is not drawn yet: the
/// switch the HUD calls changes nothing and the timer is never started.
/// </summary>
public class HighlightEniemies : MonoBehaviour
{
    /// <summary>The plain shader used on mobile devices.</summary>
    public const string MobileDiffuseShader = "Unlit";
    /// <summary>The plain lit shader.</summary>
    public const string DiffuseShader = "Standard";
    public const string HighlightShader = "Custom/Highlight";

    public Color _EnveriomentColour;
    public Color _PlayerColour;
    public Color _ResetColor;
    public List<GameObject> _EnveriomentTarnsp = new();
    public List<GameObject> _Enverioment = new();
    public List<GameObject> _Characters = new();
    public float _TimeDelay;

    [NonSerialized] Shader? mMobileDiffuse, mDiffuse, mHighlight;

    protected override void Start()
    {
        mMobileDiffuse = Shader.Find(MobileDiffuseShader);
        mDiffuse = Shader.Find(DiffuseShader);
        mHighlight = Shader.Find(HighlightShader);
    }

    /// <summary>Switches the highlight on or off; nothing is shown yet.</summary>
    public void SetHighlight(bool pState) { }
}
