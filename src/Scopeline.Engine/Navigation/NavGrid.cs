using System.Numerics;

namespace Scopeline.Engine;

/// <summary>
/// The walkable area of a scene: a grid of square cells on the XZ plane, each walkable or blocked, with a ground
/// height. Scene code builds it with <see cref="Build"/> or <see cref="BuildFromColliders"/>. Agents use the most
/// recently enabled grid; without one they walk straight lines.
/// </summary>
public sealed class NavGrid : Behaviour
{
    /// <summary>World position of the grid's minimum corner (x, z; y unused).</summary>
    public Vector3 origin;
    public float cellSize = 1f;
    /// <summary>Cells along X and along Z.</summary>
    public int width, depth;
    /// <summary>Largest height difference between neighbouring cells that an agent may step over.</summary>
    public float maxStep = 0.5f;
    public float[] heights = Array.Empty<float>();
    public bool[] walkable = Array.Empty<bool>();

    [NonSerialized] NavigationWorld? world;
    [NonSerialized] internal NavPathfinder? finder;
    /// <summary>Changes on every rebuild, so agents plan again.</summary>
    [NonSerialized] internal int version;

    protected internal override void OnEnable()
    {
        world ??= host.GetSystem<NavigationWorld>();
        world.AddGrid(this);
    }

    protected internal override void OnDisable() => world?.RemoveGrid(this);

    /// <summary>
    /// Lays cells over the area from <paramref name="min"/> to <paramref name="max"/> (x, z). Heights come from
    /// <paramref name="groundHeight"/>(x, z) (0 without it); cells whose centre lies within
    /// <paramref name="agentRadius"/> of a blocking box's footprint are blocked.
    /// </summary>
    public void Build(Vector3 min, Vector3 max, float cellSize, Func<float, float, float>? groundHeight = null,
        IReadOnlyList<Bounds>? blockers = null, float agentRadius = 0f)
    {
        Allocate(min, max, cellSize);
        for (int z = 0; z < depth; z++)
            for (int x = 0; x < width; x++)
            {
                var c = CellCenterXZ(x, z);
                int i = z * width + x;
                heights[i] = groundHeight?.Invoke(c.X, c.Y) ?? 0f;
                walkable[i] = true;
            }
        if (blockers is not null)
            for (int b = 0; b < blockers.Count; b++) Block(blockers[b], agentRadius, float.NegativeInfinity);
        Rebuilt();
    }

    /// <summary>
    /// Like <see cref="Build"/>, with heights cast straight down onto <paramref name="ground"/> colliders (cells
    /// with no ground below are blocked) and the boxes of <paramref name="blockers"/> blocking the cells they stand
    /// on when they rise more than <see cref="maxStep"/> above the ground. Works on objects that are not live yet.
    /// </summary>
    public void BuildFromColliders(Vector3 min, Vector3 max, float cellSize, IReadOnlyList<Collider> ground,
        IReadOnlyList<Collider>? blockers = null, float agentRadius = 0f)
    {
        Allocate(min, max, cellSize);
        float top = max.Y + 1f;
        for (int g = 0; g < ground.Count; g++) top = MathF.Max(top, ground[g].bounds.max.Y + 1f);
        for (int z = 0; z < depth; z++)
            for (int x = 0; x < width; x++)
            {
                var c = CellCenterXZ(x, z);
                var ray = new Ray(new Vector3(c.X, top, c.Y), -Vector3.UnitY);
                float best = float.PositiveInfinity;
                for (int g = 0; g < ground.Count; g++)
                    if (ground[g].Raycast(ray, out var hit, float.PositiveInfinity) && hit.distance < best) best = hit.distance;
                int i = z * width + x;
                walkable[i] = best < float.PositiveInfinity;
                heights[i] = walkable[i] ? top - best : 0f;
            }
        if (blockers is not null)
            for (int b = 0; b < blockers.Count; b++) Block(blockers[b].bounds, agentRadius, maxStep);
        Rebuilt();
    }

    void Allocate(Vector3 min, Vector3 max, float size)
    {
        if (!(size > 0f)) throw new ArgumentOutOfRangeException(nameof(size), "cell size must be positive");
        cellSize = size;
        origin = new Vector3(MathF.Min(min.X, max.X), 0f, MathF.Min(min.Z, max.Z));
        width = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(max.X - min.X) / size));
        depth = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(max.Z - min.Z) / size));
        heights = new float[width * depth];
        walkable = new bool[width * depth];
    }

    /// <summary>Blocks cells under a box; with a step limit, only where the box rises above the cell's ground by more.</summary>
    void Block(Bounds b, float radius, float stepLimit)
    {
        var lo = b.min;
        var hi = b.max;
        int x0 = Math.Max(0, (int)MathF.Floor((lo.X - radius - origin.X) / cellSize));
        int x1 = Math.Min(width - 1, (int)MathF.Floor((hi.X + radius - origin.X) / cellSize));
        int z0 = Math.Max(0, (int)MathF.Floor((lo.Z - radius - origin.Z) / cellSize));
        int z1 = Math.Min(depth - 1, (int)MathF.Floor((hi.Z + radius - origin.Z) / cellSize));
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                var c = CellCenterXZ(x, z);
                float dx = MathF.Max(0f, MathF.Max(lo.X - c.X, c.X - hi.X));
                float dz = MathF.Max(0f, MathF.Max(lo.Z - c.Y, c.Y - hi.Z));
                if (dx * dx + dz * dz > radius * radius) continue;
                int i = z * width + x;
                if (hi.Y > heights[i] + stepLimit || float.IsNegativeInfinity(stepLimit)) walkable[i] = false;
            }
    }

    /// <summary>Call after changing <see cref="walkable"/> or <see cref="heights"/> by hand.</summary>
    public void Rebuilt()
    {
        if (heights.Length != width * depth || walkable.Length != width * depth)
            throw new InvalidOperationException("grid arrays do not match its size");
        version++;
        finder = null;
    }

    public bool InGrid(int x, int z) => x >= 0 && z >= 0 && x < width && z < depth;
    public bool IsWalkable(int x, int z) => InGrid(x, z) && walkable[z * width + x];
    public float GetHeight(int x, int z) => heights[z * width + x];

    /// <summary>The cell holding a world point; false outside the grid.</summary>
    public bool TryGetCell(Vector3 p, out int x, out int z)
    {
        x = (int)MathF.Floor((p.X - origin.X) / cellSize);
        z = (int)MathF.Floor((p.Z - origin.Z) / cellSize);
        return InGrid(x, z);
    }

    public Vector3 CellCenter(int x, int z)
    {
        var c = CellCenterXZ(x, z);
        return new Vector3(c.X, heights[z * width + x], c.Y);
    }

    Vector2 CellCenterXZ(int x, int z) => new(origin.X + (x + 0.5f) * cellSize, origin.Z + (z + 0.5f) * cellSize);

    /// <summary>
    /// The nearest walkable point: the point itself at ground height when its cell is walkable, otherwise the
    /// centre of the nearest walkable cell. False when the grid has no walkable cell.
    /// </summary>
    public bool SamplePosition(Vector3 p, out Vector3 onGrid)
    {
        if (TryGetCell(p, out int x, out int z) && walkable[z * width + x])
        {
            onGrid = new Vector3(p.X, heights[z * width + x], p.Z);
            return true;
        }
        if (NearestWalkable(p, out x, out z))
        {
            onGrid = CellCenter(x, z);
            return true;
        }
        onGrid = p;
        return false;
    }

    /// <summary>Searches outward ring by ring from the point's (clamped) cell.</summary>
    internal bool NearestWalkable(Vector3 p, out int bx, out int bz)
    {
        int cx = Math.Clamp((int)MathF.Floor((p.X - origin.X) / cellSize), 0, width - 1);
        int cz = Math.Clamp((int)MathF.Floor((p.Z - origin.Z) / cellSize), 0, depth - 1);
        bx = bz = -1;
        float best = float.PositiveInfinity;
        int maxRing = Math.Max(width, depth);
        for (int r = 0; r <= maxRing; r++)
        {
            for (int z = cz - r; z <= cz + r; z++)
            {
                if (z < 0 || z >= depth) continue;
                bool edgeRow = z == cz - r || z == cz + r;
                for (int x = cx - r; x <= cx + r; x += edgeRow ? 1 : Math.Max(1, 2 * r))
                {
                    if (x < 0 || x >= width || !walkable[z * width + x]) continue;
                    var c = CellCenterXZ(x, z);
                    float d = (c.X - p.X) * (c.X - p.X) + (c.Y - p.Z) * (c.Y - p.Z);
                    if (d < best) { best = d; bx = x; bz = z; }
                }
            }
            // A cell in a later ring is at least (r - 1) cells away, so stop once the best found is nearer.
            if (bx >= 0 && MathF.Sqrt(best) <= (r - 0.5f) * cellSize) break;
        }
        return bx >= 0;
    }

    /// <summary>Ground height under a point (the height of its cell, clamped to the grid).</summary>
    public float SampleHeight(Vector3 p)
    {
        int x = Math.Clamp((int)MathF.Floor((p.X - origin.X) / cellSize), 0, width - 1);
        int z = Math.Clamp((int)MathF.Floor((p.Z - origin.Z) / cellSize), 0, depth - 1);
        return heights[z * width + x];
    }

    /// <summary>
    /// Plans a smoothed path from <paramref name="from"/> to <paramref name="to"/> into <paramref name="path"/>
    /// (cleared first; starts at the walkable point nearest <paramref name="from"/>). When the destination cannot be
    /// reached the path ends at the reachable cell nearest to it. Returns whether the destination itself is reached.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        finder ??= new NavPathfinder(this);
        return finder.FindPath(from, to, path);
    }
}
