/*
 * Scales the object between zero and _ZoomScaleValue over several frames. SetZoom picks the two
 * ends, shows the object and starts the run; Update then advances it by frame time. A run that
 * grows ends by switching the linked colliders and objects back on, while one that shrinks ends by
 * deactivating this object.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A pop-in scale highlight: grows from nothing (zoom-out) or shrinks away (zoom-in).</summary>
public class GuiZoomHighlight : MonoBehaviour
{
    public Vector3 _ZoomScaleValue = Vector3.One;
    /// <summary>
    /// Share of the run covered per second: at 2 a run takes half a second.
    /// </summary>
    public float _ZoomingSpeed = 1f;
    public ActiveCollider? _ActiveCollider;
    public Vector3 mvStartScale;
    public Vector3 mvEndScale;
    public float mfProgress;
    public bool mbIsRunning;
    public bool mbIsZoomOut;

    public void SetZoom(bool pIsZoomOut)
    {
        if (_ActiveCollider != null)
        {
            _ActiveCollider.SetActiveColliders(false);
            _ActiveCollider.SetActiveObjects(false);
        }
        gameObject.SetActive(true);
        mbIsZoomOut = pIsZoomOut;
        mvStartScale = pIsZoomOut ? Vector3.Zero : _ZoomScaleValue;
        mvEndScale = pIsZoomOut ? _ZoomScaleValue : Vector3.Zero;
        transform.localScale = mvStartScale;
        mfProgress = 0f;
        mbIsRunning = true;
    }

    protected override void Update()
    {
        if (!mbIsRunning) return;
        mfProgress += _ZoomingSpeed * Time.deltaTime;
        if (mfProgress >= 1f)
        {
            // Cut to exactly 1 so that the last step lands on the end scale instead of passing it.
            mfProgress = 1f;
            mbIsRunning = false;
        }
        transform.localScale = VectorMath.Lerp(mvStartScale, mvEndScale, mfProgress);
        if (mbIsRunning) return;
        if (mbIsZoomOut)
        {
            if (_ActiveCollider != null)
            {
                _ActiveCollider.SetActiveColliders(true);
                _ActiveCollider.SetActiveObjects(true);
            }
        }
        else gameObject.SetActive(false);
    }
}
