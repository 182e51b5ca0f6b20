using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// One item of a carousel: it grows to one and a half times its size while the scroll value is at its own page
/// and is back to its size from the edges of its page's window outwards.
/// </summary>
public class CustomScrollItem : MonoBehaviour
{
    public int _NumItems = 2;
    public int _ItemsIndex;
    public AnimationCurve? _Curve;
    public Vector3 mStartScale = Vector3.One;
    public Vector2 mRange = new(0f, 1f);
    public bool mbActive;

    protected override void Start() => Build();

    /// <summary>Builds the scale curve once (needs at least two items).</summary>
    public void Build()
    {
        if (mbActive || _NumItems < 2) return;
        float step = 1f / (_NumItems - 1);
        mRange = new Vector2(step * _ItemsIndex - step / 2f, step * _ItemsIndex + step / 2f);
        mStartScale = transform.localScale;
        float middle = (mRange.X + mRange.Y) * 0.5f;
        var curve = new AnimationCurve(
            new Keyframe(-1f, 1f), new Keyframe(mRange.X, 1f), new Keyframe(mRange.Y, 1f), new Keyframe(middle, 1.5f), new Keyframe(2f, 1f));
        // Flat at every key.
        var keys = curve.keys;
        for (int i = 0; i < keys.Length; i++) keys[i] = new Keyframe(keys[i].time, keys[i].value, 0f, 0f);
        curve.keys = keys;
        _Curve = curve;
        mbActive = true;
    }

    public void OnScrollValue(float tValue)
    {
        if (!mbActive || _Curve == null) return;
        transform.localScale = mStartScale * _Curve.Evaluate(tValue);
    }
}
