using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Slides its object back and forth along x by <see cref="_AngleX"/> on the game clock.</summary>
public class PingPong : MonoBehaviour
{
    public float _AngleX;
    public float _Speed;
    public float mfTime;
    public Vector3 mvStartPos;
    public Vector3 mvSetPos;

    protected override void Start() => mvStartPos = mvSetPos = transform.localPosition;

    protected override void Update()
    {
        mvSetPos.X = mvStartPos.X + Mathf.PingPong(Time.time * _Speed, _AngleX);
        transform.localPosition = mvSetPos;
    }
}
