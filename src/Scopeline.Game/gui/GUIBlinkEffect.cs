/*
 * Alternates steady and blinking phases of about _BlinkDelay seconds each; only the blinking phase
 * flips the renderer, about every _BlinkContinueDelay seconds.
 */
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Blinks a mesh in bursts, on real time so it also blinks while the game is paused.</summary>
public class GUIBlinkEffect : MonoBehaviour
{
    public float _BlinkDelay;
    public float _BlinkContinueDelay;
    public MeshRenderer? mmMeshRender;
    public float mfTimeCount;
    public float mfTimeContinuousCount;
    public bool mbStartBlink;

    protected override void Awake() => mmMeshRender = GetComponent<MeshRenderer>();

    protected override void Update()
    {
        if (mmMeshRender == null) return;
        float now = Time.realtimeSinceStartup;
        if (now >= mfTimeCount)
        {
            mbStartBlink = !mbStartBlink;
            // A burst may end with the mesh hidden, and no flip would bring it back during the
            // steady phase.
            mmMeshRender.enabled = true;
            mfTimeCount = now + _BlinkDelay;
        }
        if (mbStartBlink && now >= mfTimeContinuousCount)
        {
            mmMeshRender.enabled = !mmMeshRender.enabled;
            // Zero flips the mesh on each frame of a burst.
            mfTimeContinuousCount = now + _BlinkContinueDelay;
        }
    }
}
