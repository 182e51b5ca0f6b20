using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Background traffic: drives back and forth along its points at a steady speed, facing where it goes.</summary>
public sealed class TrafficLoop : MonoBehaviour
{
    public Vector3[] _Points = [];
    public float _Speed = 8f;
    public int miNext = 1;

    protected override void Update()
    {
        if (_Points.Length < 2) return;
        var target = _Points[miNext];
        var pos = transform.position;
        var to = target - pos;
        float dist = to.Length();
        float step = _Speed * Time.deltaTime;
        if (dist <= step)
        {
            transform.position = target;
            miNext = (miNext + 1) % _Points.Length;
            return;
        }
        var dir = to / dist;
        transform.position = pos + dir * step;
        transform.rotation = Rotation.LookRotation(dir, Vector3.UnitY);
    }
}
