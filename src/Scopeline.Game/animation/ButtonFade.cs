using System.Collections;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>Fills and empties the image behind a button (its parent's, or the nearest ancestor's) on frame time.</summary>
public class ButtonFade : MonoBehaviour
{
    /// <summary>The lerp factor per second of frame time: at 50 frames per second or fewer one step completes the fill.</summary>
    public const float FillRate = 50f;

    public Image? image;
    public GameObject? Parent;
    public bool mbFill;
    public Transform? mTParent;

    protected override void Start()
    {
        mTParent = transform.parent;
        if (mTParent == null) return;
        Parent = mTParent.gameObject;
        image = mTParent.GetComponentInParent<Image>();
        if (image != null) image.fillAmount = 0f;
    }

    /// <summary>0 fills the image, 1 empties it; other values do nothing.</summary>
    public void ImageState(int pType)
    {
        if (pType == 0)
        {
            StopCoroutine(nameof(FillOut));
            StartCoroutine(nameof(FillIn));
        }
        else if (pType == 1)
        {
            StopCoroutine(nameof(FillIn));
            StartCoroutine(nameof(FillOut));
        }
    }

    IEnumerator FillIn()
    {
        while (image != null && image.fillAmount < 1f)
        {
            image.fillAmount = Towards(image.fillAmount, 1f);
            yield return null;
        }
    }

    IEnumerator FillOut()
    {
        while (image != null && image.fillAmount > 0f)
        {
            image.fillAmount = Towards(image.fillAmount, 0f);
            yield return null;
        }
    }

    /// <summary>
    /// One lerp step; a step too small to change the value any more lands on the end, so that at high frame rates the
    /// fill still ends exactly full or empty instead of stopping one float short and running on for ever.
    /// </summary>
    static float Towards(float from, float to)
    {
        float next = Mathf.Lerp(from, to, Time.deltaTime * FillRate);
        return next == from ? to : next;
    }

    protected override void OnDisable()
    {
        if (image != null) image.fillAmount = 0f;
    }
}
