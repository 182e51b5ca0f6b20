/*
 * Plays a one-shot effect on the fifth entry of _Energy: Start stores the base scale and fade
 * rate, then Update grows and fades that icon until alpha reaches 0.2.
 */
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// The fifth energy icon swelling and fading out when the bar is no longer full. Once faded it stays hidden:
/// the fade is not undone.
/// </summary>
public class EnergyBarAnimationHandler : MonoBehaviour
{
    public GameObject?[] _Energy = [];
    public AnimationCurve? _Curve;
    public float _Speed = 1f;
    public Vector3 mvInitScale;
    public float mfTime;
    public float fadeSpeed;
    public float alpha = 1f;
    public float fadeDir;
    public Vector3 _target;

    protected override void Start()
    {
        mvInitScale = transform.childCount > 0 ? transform.GetChild(0).localScale : Vector3.One;
        fadeDir = -1f;
        fadeSpeed = 0.7f;
    }

    protected override void Update()
    {
        if (_Energy.Length < 5 || _Energy[4] == null) return;
        var icon = _Energy[4]!;
        // At 0.7 per second alpha falls from 1 to 0.2 in about 1.14 seconds; it then stays low, so
        // an icon switched on again is hidden at the next Update.
        if (alpha <= 0.2f)
        {
            if (icon.activeSelf)
            {
                icon.SetActive(false);
                icon.transform.localScale = mvInitScale;
            }
            return;
        }
        float dt = Time.deltaTime;
        // Adds rather than multiplies, so growth is linear: one mvInitScale per second.
        icon.transform.localScale += mvInitScale * dt;
        alpha = Math.Clamp(alpha + fadeDir * fadeSpeed * dt, 0f, 1f);
        var image = icon.GetComponent<Image>();
        if (image != null)
        {
            var c = image.color;
            image.color = new Color(c.r, c.g, c.b, alpha);
        }
    }
}
