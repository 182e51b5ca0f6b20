using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// The short word over the reticle after a hit on an enemy: "HEADSHOT" or "KILL". It pops in large, settles and
/// goes after <see cref="_ShowSeconds"/> of real time, so the bullet camera's slow motion does not hold it.
/// </summary>
public class HitPopup : MonoBehaviour
{
    public const string HeadShotText = "HEADSHOT";
    public const string KillText = "KILL";
    const float PopSeconds = 0.15f;
    /// <summary>The word's size when it pops in, settling to 1.</summary>
    public const float PopScale = 1.25f;

    public Text? _Text;
    public float _ShowSeconds = 0.9f;
    public Color _HeadShotColor = new(1f, 0.78f, 0.3f, 1f);
    public Color _KillColor = new(0.95f, 0.93f, 0.85f, 1f);
    /// <summary>Real seconds the word has been up.</summary>
    public float mfShown;

    /// <summary>Shows the word for a head shot (true) or another hit on an enemy.</summary>
    public void Show(bool pHeadShot)
    {
        if (_Text == null) return;
        _Text.text = pHeadShot ? HeadShotText : KillText;
        _Text.color = pHeadShot ? _HeadShotColor : _KillColor;
        mfShown = 0f;
        gameObject.SetActive(true);
        transform.localScale = new Vector3(PopScale, PopScale, 1f);
    }

    protected override void Update()
    {
        mfShown += Time.unscaledDeltaTime;
        float pop = Mathf.Clamp01(mfShown / PopSeconds);
        float scale = PopScale + (1f - PopScale) * pop;
        transform.localScale = new Vector3(scale, scale, 1f);
        if (mfShown >= _ShowSeconds) gameObject.SetActive(false);
    }
}
