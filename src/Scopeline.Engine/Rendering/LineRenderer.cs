using System.Numerics;

namespace Scopeline.Engine;

/// <summary>
/// A strip through a list of points (tracers, beams), its width and colour running from start to end.
/// Points are in world space unless <see cref="useWorldSpace"/> is false, in which case they are local.
/// </summary>
public sealed class LineRenderer : Renderer
{
    Vector3[] points = new Vector3[2];
    int count = 2;

    public float startWidth = 0.1f;
    public float endWidth = 0.1f;
    public Color startColor = Color.white;
    public Color endColor = Color.white;
    public bool useWorldSpace = true;
    /// <summary>Joins the last point back to the first.</summary>
    public bool loop;

    /// <summary>Number of points; growing keeps the existing ones and adds points at the origin.</summary>
    public int positionCount
    {
        get => count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), "a line cannot have a negative number of points");
            if (value > points.Length) Array.Resize(ref points, Math.Max(value, points.Length * 2));
            for (int i = count; i < value; i++) points[i] = default;
            count = value;
        }
    }

    public ReadOnlySpan<Vector3> PositionSpan => points.AsSpan(0, count);

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), $"point {index} of a line with {count}");
        points[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), $"point {index} of a line with {count}");
        return points[index];
    }

    /// <summary>Replaces the points with <paramref name="positions"/> (the count becomes its length).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        positionCount = positions.Length;
        positions.CopyTo(points);
    }

    public void SetPositions(Vector3[] positions) => SetPositions((ReadOnlySpan<Vector3>)positions);

    /// <summary>Copies up to buffer-length points into <paramref name="buffer"/>; returns how many.</summary>
    public int GetPositions(Vector3[] buffer)
    {
        int n = Math.Min(buffer.Length, count);
        Array.Copy(points, buffer, n);
        return n;
    }

    /// <summary>Width at a fraction 0..1 of the way along the line.</summary>
    public float WidthAt(float t) => Mathf.Lerp(startWidth, endWidth, t);

    /// <summary>Colour at a fraction 0..1 of the way along the line.</summary>
    public Color ColorAt(float t) => Color.Lerp(startColor, endColor, t);

    /// <summary>World-space box around the points, grown by half the widest width.</summary>
    public override Bounds bounds
    {
        get
        {
            var t = gameObjectField.transformField;
            if (count == 0) return new Bounds(t.position, default);
            var m = t.localToWorldMatrix;
            Vector3 Point(int i) => useWorldSpace ? points[i] : Vector3.Transform(points[i], m);
            var b = new Bounds(Point(0), default);
            for (int i = 1; i < count; i++) b.Encapsulate(Point(i));
            b.Expand(MathF.Max(startWidth, endWidth));
            return b;
        }
    }

    internal override void Register(RenderWorld world) => world.lineRenderers.Add(this);
    internal override void Unregister(RenderWorld world) => world.lineRenderers.Remove(this);
}
