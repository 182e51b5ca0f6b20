using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// Drag-to-scroll with inertia and soft limits for a 3D rig (a camera over a 3D map): the rig moves against the
/// drag, so the map under it follows the finger.
/// </summary>
public class ScrollCameScript : MonoBehaviour
{
    /// <summary>The lowest local x.</summary>
    public float _MinX;
    /// <summary>The highest local x.</summary>
    public float _MaxY = 10f;
    public float _ScrollSpeed = 1f;
    public Transform? mtTrans;
    public Vector3 mvSetPos;
    public float mfInputAxis;
    public float mfMoveSpeedTemp;

    protected override void Start()
    {
        mtTrans = transform;
        mvSetPos = mtTrans.localPosition;
    }

    protected override void Update()
    {
        if (mtTrans == null) return;
        float dt = Time.deltaTime;
        if (Input.GetMouseButtonDown(0)) return;
        var pos = mtTrans.localPosition;
        if (Input.GetMouseButton(0))
        {
            float axis = -Input.GetAxis("Mouse X");
            mtTrans.localPosition = pos + new Vector3(axis * _ScrollSpeed * dt, 0f, 0f);
            mfInputAxis = axis;
            return;
        }
        if (pos.X < _MinX || pos.X > _MaxY)
        {
            float limit = pos.X < _MinX ? _MinX : _MaxY;
            mtTrans.localPosition = Vector3.Lerp(pos, new Vector3(limit, mvSetPos.Y, mvSetPos.Z), Math.Clamp(_ScrollSpeed * dt, 0f, 1f));
            mfInputAxis = 0f;
            return;
        }
        if (mfInputAxis == 0f) return;
        mfInputAxis = Mathf.Lerp(mfInputAxis, 0f, Math.Clamp(2f * dt, 0f, 1f));
        if (MathF.Abs(mfInputAxis) < 1e-3f) mfInputAxis = 0f;
        mtTrans.localPosition = pos + new Vector3(mfInputAxis * _ScrollSpeed * dt, 0f, 0f);
    }
}
