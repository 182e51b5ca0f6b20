using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// Sweeps a glow across an element once each time it is enabled: a Top glow then fades out, any other glow
/// vanishes at the end of its sweep. The sweep moves a fixed distance per frame; the fade follows the frame time.
/// </summary>
public class GlowAnimation : MonoBehaviour
{
    public enum eGlow_Type
    {
        None = 0,
        Top = 1,
        Middle = 2,
    }

    public float Speed;
    public float FadeSpeed;
    public eGlow_Type Glow_type;
    public Vector3 Start_Pos;
    public Vector3 End_Pos;
    public bool isStartFading;
    public GuiLevelSelectionCanvas? MainMenuRef;
    public bool isStartAnimation;
    public RectTransform? mRectTransform;
    public Color mColor;
    public Image? ThisImage;

    protected override void Awake()
    {
        mRectTransform = transform as RectTransform;
        Start_Pos = transform.localPosition;
    }

    protected override void OnEnable()
    {
        transform.localPosition = Start_Pos;
        isStartAnimation = true;
        if (Glow_type != eGlow_Type.Top) return;
        ThisImage = GetComponent<Image>();
        if (ThisImage != null) ThisImage.color = ThisImage.color.WithAlpha(1f);
    }

    protected override void Update()
    {
        if (isStartAnimation)
        {
            var p = VectorMath.MoveTowards(transform.localPosition, End_Pos, Speed);
            transform.localPosition = p;
            if (p.X < End_Pos.X) return;
            isStartAnimation = false;
            if (Glow_type == eGlow_Type.Top)
            {
                if (ThisImage != null) mColor = ThisImage.color;
                isStartFading = true;
            }
            else gameObject.SetActive(false);
            return;
        }
        if (!isStartFading) return;
        mColor.a = Mathf.MoveTowards(mColor.a, 0f, FadeSpeed * Time.deltaTime);
        if (ThisImage != null) ThisImage.color = mColor;
        if (mColor.a != 0f) return;
        isStartFading = false;
        gameObject.SetActive(false);
    }
}
