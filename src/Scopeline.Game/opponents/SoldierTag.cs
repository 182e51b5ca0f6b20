using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A label over a soldier: it stays where it was put on him and keeps facing where the camera stood.</summary>
public class SoldierTag : MonoBehaviour
{
    public Transform? mtTrans;
    public Vector3 mvCamPos;
    public Vector3 mvLocalPos;

    protected override void Awake()
    {
        mtTrans = transform;
        var cam = Camera.main;
        if (cam != null) mvCamPos = cam.transform.position;
        mvLocalPos = transform.localPosition;
    }

    protected override void Update()
    {
        var t = transform;
        t.LookAt(mvCamPos);
        t.localPosition = mvLocalPos;
    }
}
