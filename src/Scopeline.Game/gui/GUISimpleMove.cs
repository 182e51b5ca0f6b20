/*
 * SetMovement places the object at one end and arms the run; Update then steps it until
 * TwoPointRun.Step reports the end.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Moves its object between two world positions, forwards or backwards; a backward run ends hidden.</summary>
public class GUISimpleMove : MonoBehaviour
{
    public Vector3 mvStartPos;
    public Vector3 mvEndPos;
    public float _Speed;
    public float mfTime;
    public bool mbIsForward;
    public bool mbIsActive;
    public Transform? mtTrans;

    public void SetMovement(bool pIsForward)
    {
        gameObject.SetActive(true);
        mtTrans = transform;
        // A call during a run does not turn round from the current spot: the object jumps to the
        // new run's starting end.
        mtTrans.position = pIsForward ? mvStartPos : mvEndPos;
        mbIsForward = pIsForward;
        mfTime = 0f;
        mbIsActive = true;
    }

    protected override void Update()
    {
        if (!mbIsActive || mtTrans == null) return;
        mtTrans.position = TwoPointRun.Step(ref mfTime, _Speed, mbIsForward, mvStartPos, mvEndPos, out bool finished);
        if (!finished) return;
        mbIsActive = false;
        // SetMovement activates the object again, so a hidden one can be replayed.
        if (!mbIsForward) gameObject.SetActive(false);
    }
}
