using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Scenes.Behaviours;

/// <summary>
/// A boat gliding round its course on open water, where no walkable ground reaches: from point to point at a
/// steady speed, turning its bow towards where it goes and rocking gently on the water.
/// </summary>
public sealed class BoatCourse : MonoBehaviour
{
    public Vector3[] _Points = [];
    public float _Speed = 2.5f;
    /// <summary>Degrees per second the bow turns towards the next point.</summary>
    public float _TurnSpeed = 25f;

    public int miNext = 1;
    public float mfHeading;
    [NonSerialized] float rock;

    protected override void Start()
    {
        if (_Points.Length < 2) return;
        transform.position = _Points[0];
        var d = _Points[1] - _Points[0];
        mfHeading = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        rock = _Points[0].X * 0.37f;
    }

    protected override void Update()
    {
        if (_Points.Length < 2) return;
        float dt = Time.deltaTime;
        var pos = transform.position;
        var to = _Points[miNext] - pos;
        to.Y = 0f;
        float dist = to.Length();
        if (dist < 1.5f)
        {
            miNext = (miNext + 1) % _Points.Length;
            return;
        }
        float want = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        mfHeading += Math.Clamp(Mathf.DeltaAngle(mfHeading, want), -_TurnSpeed * dt, _TurnSpeed * dt);
        float rad = mfHeading * MathF.PI / 180f;
        pos += new Vector3(MathF.Sin(rad), 0f, MathF.Cos(rad)) * MathF.Min(_Speed * dt, dist);
        transform.position = pos;
        rock += dt;
        transform.rotation = Rotation.Euler(MathF.Sin(rock * 1.3f) * 1.5f, mfHeading, MathF.Sin(rock * 0.9f) * 2.5f);
    }
}
