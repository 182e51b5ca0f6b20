using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// A pointer that bobs between where it stands and the height <see cref="_PosY"/>, to draw the eye to a control.
/// Its clock steps by a fixed amount each frame, not by the frame's time.
/// </summary>
public class TutorialAniButton : MonoBehaviour
{
    /// <summary>The clock's step per frame at speed 1.</summary>
    public const float FrameStep = 0.02f;

    public bool _IsLocal;
    public float _PosY;
    public float _Speed = 1f;
    public float mfTime;
    public Vector3 mvStartPos;
    public Vector3 mvEndPos;

    protected override void Start()
    {
        mvStartPos = _IsLocal ? transform.localPosition : transform.position;
        mvEndPos = new Vector3(mvStartPos.X, _PosY, mvStartPos.Z);
    }

    protected override void Update()
    {
        mfTime += _Speed * FrameStep;
        if (mfTime >= 1f) mfTime = 0f;
        var at = Vector3.Lerp(mvStartPos, mvEndPos, mfTime);
        if (_IsLocal) transform.localPosition = at;
        else transform.position = at;
    }
}
