using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Grows or shrinks a target between two scales over a set time, then hides and calls back once.</summary>
public class ProgressBarContinuousMove : MonoBehaviour
{
    public delegate void ReciverCallback();

    public Transform? _Target;
    public Vector3 _ZoomScaleMax;
    public Vector3 _ZoomScaleMin;
    public float _ZoomingSpeed;
    public float mfTime;
    public bool mbStartAni;
    public bool mbIsZoomOut;
    public ReciverCallback? _CallBack;

    /// <summary>Starts a run; a run still going is dropped with its callback.</summary>
    public void SetZoom(bool pIsZoomOut, ReciverCallback? pCallBack)
    {
        gameObject.SetActive(true);
        mbStartAni = true;
        mbIsZoomOut = pIsZoomOut;
        _CallBack = pCallBack;
        mfTime = 0f;
        if (_Target != null) _Target.localScale = pIsZoomOut ? _ZoomScaleMin : _ZoomScaleMax;
    }

    protected override void Update()
    {
        if (!mbStartAni) return;
        mfTime += _ZoomingSpeed * Time.deltaTime;
        bool done = mfTime >= 1f;
        if (done) mfTime = 1f;
        if (_Target != null) _Target.localScale = mbIsZoomOut ? Vector3.Lerp(_ZoomScaleMin, _ZoomScaleMax, mfTime) : Vector3.Lerp(_ZoomScaleMax, _ZoomScaleMin, mfTime);
        if (!done) return;
        mbStartAni = false;
        gameObject.SetActive(false);
        var callBack = _CallBack;
        _CallBack = null;
        callBack?.Invoke();
    }
}
