using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// One named layout of a GUI item: its whole rectangle (anchored position, size, anchors, pivot, rotation, scale)
/// and colour, and how to get there (easing curve, duration, delay).
/// </summary>
[Serializable]
public class GUIAnimationState
{
    public eAnimatedStateType _AnimatedStateType = eAnimatedStateType.PTPreEnter;
    public AnimationCurve _Curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public Vector3 _Position = Vector3.Zero;
    public Vector2 _Size = Vector2.One;
    public Vector2 _AnchorMin = Vector2.Zero;
    public Vector2 _AnchorMax = Vector2.One;
    public Vector2 _Pivot = new(0.5f, 0.5f);
    public Vector3 _Rotation = Vector3.Zero;
    public Vector3 _Scale = Vector3.One;
    public Color _Color = new(1f, 1f, 1f, 1f);
    public float _AnimationTime = 1f;
    public float _Delay;
}
