using System.Numerics;

namespace Scopeline.Engine;

/// <summary>
/// Walks its object along a path to a destination at frame step 9 (scaled time), accelerating up to
/// <see cref="speed"/>, braking before the end and turning to face the way it goes. The path is planned on the
/// scene's <see cref="NavGrid"/> inside <see cref="SetDestination"/>; without a grid the agent walks a straight line.
/// Position or rotation written to the object by other code is adopted (snapped onto the walkable area).
/// A disabled agent accepts every call and stores it, but does not move.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    /// <summary>Top speed in units per second.</summary>
    public float speed = 3.5f;
    /// <summary>Turn rate in degrees per second.</summary>
    public float angularSpeed = 120f;
    /// <summary>Units per second squared; 0 or less means instant speed changes.</summary>
    public float acceleration = 8f;
    /// <summary>The agent halts once the rest of its path is this short.</summary>
    public float stoppingDistance;
    public float radius = 0.5f;
    /// <summary>Slow down before the end of the path so as not to overshoot it.</summary>
    public bool autoBraking = true;
    /// <summary>Turn the object towards the direction of travel.</summary>
    public bool updateRotation = true;

    [NonSerialized] internal int slot = -1;
    [NonSerialized] readonly List<Vector3> path = new(16);
    [NonSerialized] float[] suffix = new float[16];
    [NonSerialized] int corner;
    [NonSerialized] bool hasDestination, stopped, pathStale, arrived, adoptPending = true;
    [NonSerialized] Vector3 destinationField, plannedTarget, lastWritten, velocityField;
    [NonSerialized] float currentSpeed, remaining;
    [NonSerialized] NavGrid? pathGrid;
    [NonSerialized] int pathGridVersion;

    NavigationWorld World => host.GetSystem<NavigationWorld>();

    /// <summary>The point last asked for; setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 destination
    {
        get => destinationField;
        set => SetDestination(value);
    }

    /// <summary>Length of the rest of the path (on the ground plane); exactly 0 once at the end, 0 without a destination.</summary>
    public float remainingDistance => hasDestination ? remaining : 0f;

    /// <summary>Halts motion while true; the path is kept. Setting a destination does not clear it.</summary>
    public bool isStopped
    {
        get => stopped;
        set
        {
            stopped = value;
            if (value) { currentSpeed = 0f; velocityField = Vector3.Zero; }
        }
    }

    /// <summary>Motion of the last step, in units per second.</summary>
    public Vector3 velocity => velocityField;

    /// <summary>True while there is a destination that has not been reached.</summary>
    public bool hasPath => hasDestination && !arrived;

    /// <summary>Paths are planned at once, so never pending.</summary>
    public bool pathPending => false;

    /// <summary>The next corner the agent walks towards (its own position when none).</summary>
    public Vector3 steeringTarget => hasDestination && corner < path.Count ? path[corner] : lastWritten;

    public void Stop() => isStopped = true;
    public void Resume() => isStopped = false;

    protected internal override void OnEnable()
    {
        adoptPending = true;
        World.Register(this);
    }

    protected internal override void OnDisable() => World.Unregister(this);

    /// <summary>
    /// Plans a path from the object's current position (valid for <see cref="remainingDistance"/> at once).
    /// A point out of reach leads to the nearest reachable cell; the agent's own position halts it.
    /// Repeating the same destination is cheap. False only when the grid has no walkable cell.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        var grid = World.Grid;
        var pos = ReadPosition(grid);
        destinationField = target;
        hasDestination = true;
        // A fresh agent has planned nothing yet, whatever the target (the origin included).
        if (!pathStale && path.Count > 0 && target == plannedTarget && !GridChanged(grid)) return true;
        return Plan(pos, target, grid);
    }

    /// <summary>Drops the destination; the agent stands.</summary>
    public void ResetPath()
    {
        hasDestination = false;
        path.Clear();
        remaining = 0f;
        currentSpeed = 0f;
        velocityField = Vector3.Zero;
    }

    /// <summary>Moves the object to the walkable point nearest <paramref name="position"/>; a destination is planned again from there.</summary>
    public bool Warp(Vector3 position)
    {
        var grid = World.Grid;
        bool ok = true;
        if (grid is not null) ok = grid.SamplePosition(position, out position);
        transform.position = position;
        lastWritten = transform.position;
        adoptPending = false;
        currentSpeed = 0f;
        velocityField = Vector3.Zero;
        if (hasDestination) Plan(lastWritten, destinationField, grid);
        return ok;
    }

    bool GridChanged(NavGrid? grid) => !ReferenceEquals(grid, pathGrid) || (grid is not null && grid.version != pathGridVersion);

    /// <summary>The object's position; a position written by other code is snapped onto the grid and adopted.</summary>
    Vector3 ReadPosition(NavGrid? grid)
    {
        var t = gameObjectField.transformField;
        var p = t.position;
        if (!adoptPending && p == lastWritten) return p;
        adoptPending = false;
        if (grid is not null && grid.SamplePosition(p, out var onGrid) && onGrid != p)
        {
            t.position = onGrid;
            p = t.position;
        }
        lastWritten = p;
        if (hasDestination) KeepOrReplan(p, grid);
        return p;
    }

    /// <summary>After a direct move: keep the path while its next corner is still in sight, else plan again.</summary>
    void KeepOrReplan(Vector3 p, NavGrid? grid)
    {
        if (arrived || corner >= path.Count || GridChanged(grid)) { pathStale = true; return; }
        if (grid is not null)
        {
            pathGrid!.finder ??= new NavPathfinder(pathGrid);
            if (!pathGrid.finder.Visible(p, path[corner])) { pathStale = true; return; }
        }
        remaining = DistXZ(p, path[corner]) + suffix[corner];
    }

    bool Plan(Vector3 pos, Vector3 target, NavGrid? grid)
    {
        plannedTarget = target;
        pathStale = false;
        pathGrid = grid;
        pathGridVersion = grid?.version ?? 0;
        path.Clear();
        bool ok = true;
        if (DistXZ(pos, target) < 1e-4f)
        {
            // Asked to be where it stands: halt here.
            path.Add(pos);
            path.Add(pos);
            currentSpeed = 0f;
            velocityField = Vector3.Zero;
        }
        else if (grid is not null)
        {
            grid.FindPath(pos, target, path);
            ok = grid.walkable.Length > 0 && path.Count > 1;
            if (path.Count == 1) path.Add(path[0]);
        }
        else
        {
            path.Add(pos);
            path.Add(target);
        }
        if (suffix.Length < path.Count) suffix = new float[Math.Max(path.Count, suffix.Length * 2)];
        suffix[path.Count - 1] = 0f;
        for (int i = path.Count - 2; i >= 0; i--) suffix[i] = suffix[i + 1] + DistXZ(path[i], path[i + 1]);
        corner = 1;
        remaining = DistXZ(pos, path[1]) + suffix[1];
        arrived = remaining <= 1e-5f;
        if (arrived) { remaining = 0f; corner = path.Count; }
        return ok;
    }

    /// <summary>One navigation step of <paramref name="dt"/> scaled seconds.</summary>
    internal void Tick(float dt, NavGrid? grid)
    {
        var pos = ReadPosition(grid);
        if (!hasDestination) { velocityField = Vector3.Zero; return; }
        if (GridChanged(grid)) pathStale = true;
        if (stopped) { velocityField = Vector3.Zero; return; }
        if (pathStale) Plan(pos, destinationField, grid);
        if (arrived) { velocityField = Vector3.Zero; return; }
        if (dt <= 0f) return;

        float toStop = remaining - stoppingDistance;
        float targetSpeed = speed;
        if (autoBraking && acceleration > 0f) targetSpeed = MathF.Min(speed, MathF.Sqrt(2f * acceleration * MathF.Max(toStop, 0f)));
        currentSpeed = acceleration > 0f ? Mathf.MoveTowards(currentSpeed, targetSpeed, acceleration * dt) : targetSpeed;
        float step = currentSpeed * dt;

        var next = pos;
        bool done = step >= toStop - 1e-5f;
        float left = done ? MathF.Max(toStop, 0f) : step;
        while (corner < path.Count)
        {
            var c = path[corner];
            float dist = DistXZ(next, c);
            if (dist > left)
            {
                next += (c - next) * (left / dist);
                break;
            }
            next = c;
            left -= dist;
            corner++;
        }
        if (done && stoppingDistance <= 0f) { next = path[^1]; corner = path.Count; }
        if (grid is not null && !(done && stoppingDistance <= 0f)) next.Y = grid.SampleHeight(next);

        var t = gameObjectField.transformField;
        var move = next - pos;
        if (updateRotation && angularSpeed > 0f)
        {
            var flat = new Vector3(move.X, 0f, move.Z);
            if (flat.LengthSquared() > 1e-10f)
                t.rotation = Rotation.RotateTowards(t.rotation, Rotation.LookRotation(flat), angularSpeed * dt);
        }
        t.position = next;
        lastWritten = t.position;
        if (done)
        {
            arrived = true;
            currentSpeed = 0f;
            velocityField = Vector3.Zero;
            remaining = stoppingDistance <= 0f ? 0f : (corner < path.Count ? DistXZ(next, path[corner]) + suffix[corner] : 0f);
        }
        else
        {
            velocityField = move / dt;
            remaining = corner < path.Count ? DistXZ(next, path[corner]) + suffix[corner] : 0f;
        }
    }

    static float DistXZ(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X, dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
