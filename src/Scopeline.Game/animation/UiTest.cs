using System.Collections;
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Vantorin.CAction;

namespace Scopeline.Game;

/// <summary>
/// Carries a canvas element clockwise around the four corners of its parent (anchors and pivot together, one parent
/// size per second of frame time), fading it out and back in as it reaches the bottom-right and the top-left corner.
/// </summary>
public class UiTest : ActionScript
{
    /// <summary>Fade rate: the lerp factor per second of frame time.</summary>
    public const float FadeRate = 5f;

    /// <summary>Game-time pause after the corners where the element fades.</summary>
    public const float FadePause = 1f;

    public RectTransform? mRTOwnRectTransform;
    public Vector2 mV2TLPivot = new(0f, 1f);
    public Vector2 mV2TRPivot = new(1f, 1f);
    public Vector2 mV2BRPivot = new(1f, 0f);
    public Vector2 mV2BLPivot = new(0f, 0f);
    public Color mCcolor;
    public Image? mIImage;

    [NonSerialized] bool mbFading;

    protected override void Start()
    {
        mRTOwnRectTransform = transform as RectTransform;
        mIImage = GetComponent<Image>();
        if (mIImage != null) mCcolor = mIImage.color;
        Animate();
    }

    public override void Animate() => StartCoroutine(nameof(Translate));

    /// <summary>
    /// The circuit as one routine, so a lap allocates nothing; the fade runs beside the movement and the pause, one
    /// step per frame, as it would in a routine of its own.
    /// </summary>
    IEnumerator Translate()
    {
        var rt = mRTOwnRectTransform;
        if (rt == null) yield break;
        while (true)
        {
            var at = rt.anchorMax;
            Vector2 next;
            bool fades;
            if (at == mV2TLPivot) { next = mV2TRPivot; fades = false; }
            else if (at == mV2TRPivot) { next = mV2BRPivot; fades = true; }
            else if (at == mV2BRPivot) { next = mV2BLPivot; fades = false; }
            else if (at == mV2BLPivot) { next = mV2TLPivot; fades = true; }
            else yield break;

            while (rt.anchorMax != next)
            {
                float step = Time.deltaTime;
                rt.anchorMax = MoveTowards(rt.anchorMax, next, step);
                rt.anchorMin = MoveTowards(rt.anchorMin, next, step);
                rt.pivot = MoveTowards(rt.pivot, next, step);
                yield return null;
                FadeStep();
            }
            if (!fades) continue;
            mbFading = true;
            FadeStep();
            float until = Time.time + FadePause;
            do
            {
                yield return null;
                FadeStep();
            } while (Time.time < until);
        }
    }

    void FadeStep()
    {
        if (!mbFading) return;
        if (mCcolor.a > 0.01f) mCcolor.a = Mathf.Lerp(mCcolor.a, 0f, Time.deltaTime * FadeRate);
        else
        {
            mCcolor.a = 1f;
            mbFading = false;
        }
        if (mIImage != null) mIImage.color = mCcolor;
    }

    static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var v = VectorMath.MoveTowards(new Vector3(from, 0f), new Vector3(to, 0f), maxStep);
        return new Vector2(v.X, v.Y);
    }
}
