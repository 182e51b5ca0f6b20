using System.Collections;
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// Walks a canvas element through four configured points, two legs at a time, then fades it out and in and starts
/// over: a Left element slides from point 1 to point 2 and drops to point 3, a Right one slides from point 3 to
/// point 4 and rises to point 1. It follows the frame time.
/// </summary>
public class SmoothTranaslate : MonoBehaviour
{
    /// <summary>Fade rate: the lerp factor per second of frame time.</summary>
    public const float FadeRate = 5f;

    public GameObject? Point1;
    public GameObject? Point2;
    public GameObject? Point3;
    public GameObject? Point4;
    public Transform? mTOwnTransform;
    public Vector3 FirstPos;
    public Vector3 SecondPos;
    public Vector3 ThirdPos;
    public Vector3 FourthPos;
    public Vector3 Target;
    public Vector3 InitailPos;
    public float Speed = 1f;
    public eImageType _Image;
    public Image? miImage;
    public Color col;

    protected override void OnEnable()
    {
        mTOwnTransform = transform;
        InitailPos = mTOwnTransform.localPosition;
        if (Point1 != null) FirstPos = Point1.transform.localPosition;
        if (Point2 != null) SecondPos = Point2.transform.localPosition;
        if (Point3 != null) ThirdPos = Point3.transform.localPosition;
        if (Point4 != null) FourthPos = Point4.transform.localPosition;
        miImage = GetComponent<Image>();
        if (miImage != null) col = miImage.color;
        StartCoroutine(Travel());
    }

    /// <summary>
    /// The whole round as one routine: each leg, the fade out and the fade in begin in the frame the previous one
    /// ended, and a round allocates nothing.
    /// </summary>
    IEnumerator Travel()
    {
        var own = mTOwnTransform!;
        while (true)
        {
            bool right = _Image == eImageType.Right;
            // Slide: along x to the second (or fourth) point.
            Vector3 slideTo = right ? FourthPos : SecondPos;
            own.localPosition = right ? ThirdPos : FirstPos;
            while (own.localPosition.X != slideTo.X)
            {
                Target = VectorMath.MoveTowards(own.localPosition, slideTo, Time.deltaTime * Speed);
                own.localPosition = Target;
                yield return null;
            }
            // Drop (or rise) along y to the third (or first) point.
            Vector3 turnTo = right ? FirstPos : ThirdPos;
            while (own.localPosition.Y != turnTo.Y)
            {
                Target = VectorMath.MoveTowards(own.localPosition, turnTo, Time.deltaTime * Speed);
                own.localPosition = Target;
                yield return null;
            }
            while (col.a > 0.01f)
            {
                col.a = Mathf.Lerp(col.a, 0f, Time.deltaTime * FadeRate);
                if (miImage != null) miImage.color = col;
                yield return null;
            }
            while (col.a < 0.99f)
            {
                col.a = Mathf.Lerp(col.a, 1f, Time.deltaTime * FadeRate);
                if (miImage != null) miImage.color = col;
                yield return null;
            }
        }
    }
}
