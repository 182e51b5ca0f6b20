using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Slides a door open along its local x axis when the scene starts.</summary>
public class DoorExit : MonoBehaviour
{
    public float _TargetXpos;
    /// <summary>Fraction of the slide per second.</summary>
    public float _Speed;
    public Vector3 mvSetPos;
    public Vector3 mvInitPos;
    public float mfTime;
    public bool pStartAni = true;

    protected override void Start()
    {
        mvInitPos = transform.localPosition;
        mvSetPos = mvInitPos;
    }

    protected override void Update()
    {
        if (!pStartAni) return;
        mfTime += _Speed * Time.deltaTime;
        mvSetPos = mvInitPos;
        mvSetPos.X = mvInitPos.X + mfTime * (_TargetXpos - mvInitPos.X);
        transform.localPosition = mvSetPos;
        if (mfTime >= 1f) pStartAni = false;
    }
}
