using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// The red screen overlay that enemy shots raise and that fades back to clear. A level can switch it off;
/// then it stays clear whatever is asked of it.
/// </summary>
public class BloodEffectOnScreen : MonoBehaviour
{
    /// <summary>The overlay is allowed in this level.</summary>
    public bool mbCoreActive = true;
    /// <summary>Alpha lost per second.</summary>
    public float _SpeedToReduce;
    public Color mColor;
    public bool mbIsRunning;

    [NonSerialized] SpriteRenderer? sprite;
    [NonSerialized] Image? image;

    // An overlay that starts hidden is shown by the first enemy shot, which raises it before its first frame:
    // the colour must already be known then, or that shot's blood would be lost.
    protected override void Awake() => TakeColour();

    protected override void Start()
    {
        TakeColour();
        mbIsRunning = true;
    }

    void TakeColour()
    {
        sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) mColor = sprite.color;
        else
        {
            image = GetComponent<Image>();
            if (image != null) mColor = image.color;
        }
    }

    protected override void Update()
    {
        if (mbIsRunning && mbCoreActive)
        {
            mColor.a = Mathf.MoveTowards(mColor.a, 0f, _SpeedToReduce * Time.deltaTime);
            if (mColor.a <= 0f) mbIsRunning = false;
        }
        else
        {
            mColor.a = 0f;
        }
        Apply();
    }

    /// <summary>Allows (true) or forbids the overlay for this level; it clears either way.</summary>
    public void SeActive(bool pState)
    {
        mbCoreActive = pState;
        enabled = pState;
        mColor.a = 0f;
        Apply();
    }

    /// <summary>Clears the overlay for a new attempt.</summary>
    public void Reset()
    {
        mbIsRunning = false;
        mColor.a = 0f;
        Apply();
    }

    /// <summary>Sets the overlay's opacity.</summary>
    public void SetBloodSplashScreen(float pValue) => Raise(pValue);

    /// <summary>Adds to the overlay's opacity.</summary>
    public void SetBloodSplashScreenInc(float pValue) => Raise(mColor.a + pValue);

    void Raise(float alpha)
    {
        if (!mbCoreActive) return;
        mColor.a = Mathf.Clamp01(alpha);
        mbIsRunning = true;
        Apply();
    }

    void Apply()
    {
        if (sprite != null) sprite.color = mColor;
        else if (image != null) image.color = mColor;
    }
}
