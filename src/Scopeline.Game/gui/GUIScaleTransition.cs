using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// Opens a panel by growing it from its closed scale to its own scale (or fading its material in) and closes it the
/// other way. It waits on real time and steps a fixed amount per frame, so it also runs while the game is paused.
/// </summary>
public class GUIScaleTransition : MonoBehaviour
{
    /// <summary>Progress per frame is <see cref="_Speed"/> times this.</summary>
    public const float FrameStep = 0.02f;

    public bool _X;
    public bool _Y;
    public bool _Z;
    public Vector3 _TransistScale;
    public float _Speed;
    public float _DelayTime;
    public float mfMaxTime;
    public float mfTime;
    public Vector3 mvStartScale;
    public Vector3 mvEndScale;
    public bool pStartAni;
    public bool IsOpen;
    public bool mbIsStartCalled;
    public bool _ChangeAlpha;
    public Material? _MatColor;
    public Color mcColor;

    protected override void Awake() => Init();

    void Init()
    {
        if (mbIsStartCalled) return;
        mbIsStartCalled = true;
        if (_ChangeAlpha)
        {
            var view = GetComponent<Renderer>();
            _MatColor = view != null ? view.material : null;
            if (_MatColor != null) mcColor = _MatColor.color;
            return;
        }
        mvStartScale = transform.localScale;
        mvEndScale = new Vector3(_X ? _TransistScale.X : mvStartScale.X, _Y ? _TransistScale.Y : mvStartScale.Y, _Z ? _TransistScale.Z : mvStartScale.Z);
    }

    /// <summary>Starts (<paramref name="pState"/>) an opening (<paramref name="pOpen"/>) or a closing.</summary>
    public void SetScaleTrans(bool pState, bool pOpen)
    {
        gameObject.SetActive(true);
        pStartAni = pState;
        IsOpen = pOpen;
        mfTime = 0f;
        if (!pOpen) return;
        mfMaxTime = Time.realtimeSinceStartup + _DelayTime;
        Init();
        if (_ChangeAlpha) SetAlpha(0f);
        else transform.localScale = mvEndScale;
    }

    protected override void Update()
    {
        if (!pStartAni || Time.realtimeSinceStartup < mfMaxTime) return;
        mfTime += _Speed * FrameStep;
        if (mfTime >= 1f)
        {
            mfTime = 1f;
            pStartAni = false;
        }
        if (_ChangeAlpha) SetAlpha(IsOpen ? mfTime : 1f - mfTime);
        else transform.localScale = IsOpen ? Vector3.Lerp(mvEndScale, mvStartScale, mfTime) : Vector3.Lerp(mvStartScale, mvEndScale, mfTime);
    }

    void SetAlpha(float pAlpha)
    {
        if (_MatColor == null) return;
        var c = _MatColor.color;
        c.a = pAlpha;
        _MatColor.color = c;
        mcColor = c;
    }
}
