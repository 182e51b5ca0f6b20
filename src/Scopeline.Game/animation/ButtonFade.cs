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
            image.fillAmount = Mathf.Lerp(image.fillAmount, 1f, Time.deltaTime * FillRate);
            yield return null;
        }
    }

    IEnumerator FillOut()
    {
        while (image != null && image.fillAmount > 0f)
        {
            image.fillAmount = Mathf.Lerp(image.fillAmount, 0f, Time.deltaTime * FillRate);
            yield return null;
        }
    }

    protected override void OnDisable()
    {
        if (image != null) image.fillAmount = 0f;
    }
}
