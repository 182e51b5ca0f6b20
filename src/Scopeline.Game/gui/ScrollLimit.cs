using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// Drag-to-scroll for a canvas strip: while the pointer is held the strip follows the horizontal pointer motion,
/// released it glides on and slows down, and past either limit it is pulled back. The limits follow the screen's
/// shape when the level context knows it.
/// </summary>
public class ScrollLimit : MonoBehaviour
{
    /// <summary>The far-left resting x (the smaller number).</summary>
    public float _MaxX = -12559f;
    /// <summary>The far-right resting x.</summary>
    public float _MinX = -50f;
    public float _ScrollSpeed = 600f;
    /// <summary>
    /// Share per second by which a strip past a limit is pulled back; 0 uses <see cref="_ScrollSpeed"/>. A drag
    /// speed that follows the pointer would otherwise snap the strip back in one frame.
    /// </summary>
    public float _SpringSpeed;
    public RectTransform? mtTrans;
    public Vector3 mvSetPos;
    public float mfInputAxis;
    public float mfMoveSpeedTemp;
    /// <summary>Off while a page lies over the strip, so a drag on the page does not move it.</summary>
    public bool _AcceptDrag = true;

    protected override void Start()
    {
        mtTrans = transform as RectTransform;
        if (mtTrans != null) mvSetPos = new Vector3(mtTrans.anchoredPosition, 0f);
        var context = LevelHandler.Instance;
        if (context == null) return;
        ApplyRatio(context._Ratio);
    }

    /// <summary>The limits for a screen of <paramref name="ratio"/> (width / height); exactly 1.75 keeps the configured ones.</summary>
    public void ApplyRatio(float ratio)
    {
        if (ratio > 1.75f)
        {
            _MaxX = -12559f;
            _MinX = -50f;
        }
        else if (ratio < 1.75f)
        {
            _MaxX = -12509f;
            _MinX = 5f;
        }
    }

    protected override void Update()
    {
        if (mtTrans == null) return;
        float dt = Time.deltaTime;
        if (Input.GetMouseButtonDown(0)) return;
        var pos = mtTrans.anchoredPosition;
        if (Input.GetMouseButton(0) && _AcceptDrag)
        {
            float axis = Input.GetAxis("Mouse X");
            mtTrans.anchoredPosition = new Vector2(pos.X + axis * _ScrollSpeed * dt, pos.Y);
            mfInputAxis = axis;
            return;
        }
        if (pos.X < _MaxX || pos.X > _MinX)
        {
            float limit = pos.X < _MaxX ? _MaxX : _MinX;
            float t = Math.Clamp((_SpringSpeed > 0f ? _SpringSpeed : _ScrollSpeed) * dt, 0f, 1f);
            mtTrans.anchoredPosition = Vector2.Lerp(pos, new Vector2(limit, mvSetPos.Y), t);
            mfInputAxis = 0f;
            return;
        }
        if (mfInputAxis == 0f) return;
        mfInputAxis = Mathf.Lerp(mfInputAxis, 0f, Math.Clamp(2f * dt, 0f, 1f));
        if (MathF.Abs(mfInputAxis) < 1e-3f) mfInputAxis = 0f;
        mtTrans.anchoredPosition = new Vector2(pos.X + mfInputAxis * _ScrollSpeed * dt, pos.Y);
    }

    /// <summary>Stops the glide at once (the strip is being moved by other means).</summary>
    public void StopGlide() => mfInputAxis = 0f;
}
