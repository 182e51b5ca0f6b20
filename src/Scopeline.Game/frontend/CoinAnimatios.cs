using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// One flying coin of a burst: from where it was placed to just left of its target along an arc, then gone. It
/// flies on real time while the game is paused.
/// </summary>
public class CoinAnimatios : MonoBehaviour
{
    public bool IsYDirectionOff;
    public GameObject? _Target;
    public AnimationCurve _CurveY = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
    public float _AnimationSpeed = 1f;
    public Vector3 mvStartPos;
    public Vector3 mvEndPos;
    public bool mbIsMoving;
    public float mfTime;
    public float mfHeightY = 2f;

    protected override void Start()
    {
        mvStartPos = transform.position;
        var target = _Target != null ? _Target.transform.position : mvStartPos;
        mvEndPos = new Vector3(target.X - 1.5f, target.Y, target.Z);
        mfTime = 0f;
        mbIsMoving = true;
    }

    protected override void Update()
    {
        if (!mbIsMoving) return;
        mfTime += (Time.timeScale == 0f ? Time.unscaledDeltaTime : Time.deltaTime) * _AnimationSpeed;
        bool done = mfTime > 1f;
        if (done)
        {
            mfTime = 1f;
            mbIsMoving = false;
        }
        float y = IsYDirectionOff
            ? mvStartPos.Y + (mvEndPos.Y - mvStartPos.Y) * mfTime
            : mvStartPos.Y + mfHeightY * _CurveY.Evaluate(mfTime);
        transform.position = new Vector3(
            mvStartPos.X + (mvEndPos.X - mvStartPos.X) * mfTime, y,
            mvStartPos.Z + (mvEndPos.Z - mvStartPos.Z) * mfTime);
        if (done) Destroy(gameObject);
    }
}
