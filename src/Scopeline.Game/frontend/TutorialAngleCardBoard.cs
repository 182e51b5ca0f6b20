using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// Swings an object's rotation from where it starts to the chosen angles and back to the start again, over and
/// over: a pointer that shows the player where to turn their head. It steps a fixed share per frame.
/// </summary>
public class TutorialAngleCardBoard : MonoBehaviour
{
    /// <summary>Progress per frame is <see cref="_Speed"/> times this.</summary>
    public const float FrameStep = 0.02f;

    public bool _X;
    public bool _Y;
    public bool _Z;
    public Vector3 _Angle;
    public float _Speed = 1f;
    public float mfTime;
    public Vector3 mvStartAngle;
    public Vector3 mvEndAngle;

    protected override void Start()
    {
        mvStartAngle = transform.eulerAngles;
        mvEndAngle = new Vector3(_X ? _Angle.X : mvStartAngle.X, _Y ? _Angle.Y : mvStartAngle.Y, _Z ? _Angle.Z : mvStartAngle.Z);
    }

    protected override void Update()
    {
        mfTime += _Speed * FrameStep;
        if (mfTime >= 1f) mfTime = 0f;
        transform.eulerAngles = Vector3.Lerp(mvStartAngle, mvEndAngle, mfTime);
    }
}
