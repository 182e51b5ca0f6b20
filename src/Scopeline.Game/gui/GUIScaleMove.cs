/*
 * SetMovement puts the scale at one end of the run and arms it, then Update advances mfTime
 * through TwoPointRun.Step each frame until the step reports the end.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Plays its object's scale between two values, forwards or backwards, on the game clock.</summary>
public class GUIScaleMove : MonoBehaviour
{
    /// <summary>
    /// Despite the names, this and mvEndPos hold local scales.
    /// </summary>
    public Vector3 mvStartPos;
    public Vector3 mvEndPos;
    public float _Speed;
    public bool _OnCompleteActive;
    public float mfTime;
    public bool mbIsForward;
    public bool mbIsActive;
    public Transform? mtTrans;

    public void SetMovement(bool pIsForward)
    {
        gameObject.SetActive(true);
        mtTrans = transform;
        mtTrans.localScale = pIsForward ? mvStartPos : mvEndPos;
        mbIsForward = pIsForward;
        mfTime = 0f;
        mbIsActive = true;
    }

    protected override void Update()
    {
        if (!mbIsActive || mtTrans == null) return;
        mtTrans.localScale = TwoPointRun.Step(ref mfTime, _Speed, mbIsForward, mvStartPos, mvEndPos, out bool finished);
        if (!finished) return;
        mbIsActive = false;
        // Only a backward run can hide the object, and _OnCompleteActive keeps it shown even then.
        if (!mbIsForward && !_OnCompleteActive) gameObject.SetActive(false);
    }
}
