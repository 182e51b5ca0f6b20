/*
 * Adds a curve sample to the alpha that Awake read from the image, once per frame. OnEnable and
 * OnDisable only flip the flag Update checks, so mfTime keeps its value in between.
 */
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>Pulses an image's alpha by a curve while enabled; the pulse resumes where it left off.</summary>
public class PlayerBGGlowEffect : MonoBehaviour
{
    public float _Speed;
    public AnimationCurve _Curve = new();
    public Image? CurrentImage;
    public Color Imagecolor;
    public Color InitialColor;
    public float mfTime;
    public bool mIsStartGlow;

    protected override void Awake()
    {
        mIsStartGlow = true;
        CurrentImage = GetComponent<Image>();
        if (CurrentImage != null) Imagecolor = InitialColor = CurrentImage.color;
    }

    protected override void OnEnable() => mIsStartGlow = true;

    protected override void OnDisable() => mIsStartGlow = false;

    protected override void Update()
    {
        if (!mIsStartGlow) return;
        mfTime += Time.deltaTime * _Speed;
        // Starts from the captured alpha each frame, so nothing accumulates: 0.2 with a curve
        // value of 0.5 gives 0.7.
        Imagecolor.a = InitialColor.a + _Curve.Evaluate(mfTime);
        if (CurrentImage != null) CurrentImage.color = Imagecolor;
    }
}
