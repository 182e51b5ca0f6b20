using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Pulses its object's scale by a curve while it is shown (the curve's wrap makes it loop or hold).</summary>
public class GUIScaleAnimation : MonoBehaviour
{
    public AnimationCurve _Curve = new();
    public float _Speed = 1f;
    public Vector3 mvInitScale;
    public float mfTime;

    protected override void Start() => mvInitScale = transform.localScale;

    protected override void Update()
    {
        mfTime += Time.deltaTime * _Speed;
        transform.localScale = mvInitScale * _Curve.Evaluate(mfTime);
    }
}
