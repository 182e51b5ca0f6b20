using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Keeps a bar floating at a fixed offset from its character, turned to where the camera stood.</summary>
public class HealthHandler : MonoBehaviour
{
    public Transform? _Character;
    public Vector3 mvDistance;
    public Transform? mtTrans;
    public Vector3 mvCamPos;

    protected override void Start()
    {
        mtTrans = transform;
        var cam = Camera.main;
        if (cam != null) mvCamPos = cam.transform.position;
    }

    protected override void Update()
    {
        if (_Character == null) return;
        transform.position = _Character.position + mvDistance;
        transform.LookAt(mvCamPos);
    }
}
