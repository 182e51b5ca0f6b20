/*
 * Places the object from its starting position and a running clock, so offsets do not add up from
 * frame to frame. SetWalkAnimation(false) freezes the clock, and a later true continues from
 * there.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A scripted walk along one axis for a scene object without navigation, driven by two curves.</summary>
public class WalkAnimation : MonoBehaviour
{
    public AnimationCurve? _CurveMove;
    public AnimationCurve? _CurveRotation;
    public float _Distance;
    public float _Speed;
    public bool _MoveX;
    public bool _MoveZ;

    [NonSerialized] Vector3 startPosition;
    [NonSerialized] Vector3 startAngles;
    [NonSerialized] float clock;
    [NonSerialized] bool walking;

    protected override void Start()
    {
        startPosition = transform.position;
        startAngles = transform.eulerAngles;
    }

    public void SetWalkAnimation(bool pState) => walking = pState;

    protected override void Update()
    {
        if (!walking) return;
        clock += _Speed * Time.deltaTime;
        // With _Distance 10, a curve value of 0.5 puts the object 5 units from its start.
        float offset = (_CurveMove != null ? _CurveMove.Evaluate(clock) : 0f) * _Distance;
        var p = startPosition;
        // X wins when both axes are chosen.
        if (_MoveX) p.X += offset;
        else if (_MoveZ) p.Z += offset;
        transform.position = p;
        // The yaw replaces the starting one: 0.5 means 90 degrees.
        float yaw = (_CurveRotation != null ? _CurveRotation.Evaluate(clock) : 0f) * 180f;
        transform.eulerAngles = new Vector3(startAngles.X, yaw, startAngles.Z);
    }
}
