/*
 * Plans a walking route over a NavGrid and returns it as a short list of corner points. FindPath
 * snaps both ends to open cells, Search spreads out from the start and leaves parent links, and
 * FindPath follows those links back and keeps only the corners that Visible cannot see past. The
 * per-cell arrays and the heap belong to the instance and are reused, so one instance can run only
 * one search at a time. Within a search, Touch must run on a cell before its cost, closed flag or
 * heap slot is read.
 */
using System.Numerics;

namespace Scopeline.Engine;

/// <summary>
/// A* over a grid's cells (8 neighbours, no cutting past blocked corners, height steps limited), then
/// line-of-sight smoothing so paths run straight where they can. All scratch space is kept between searches.
/// </summary>
internal sealed class NavPathfinder
{
    readonly NavGrid grid;
    readonly int w, d;
    readonly float[] g;
    /// <summary>
    /// heapIndex holds a cell's slot in the heap, or -1 when it is not queued; it means something
    /// only while the cell's stamp equals the current search number.
    /// </summary>
    readonly int[] parent, stamp, heapIndex;
    readonly bool[] closed;
    /// <summary>
    /// Binary min-heap in which heap[i] and heapKey[i] belong together. One slot per cell is
    /// enough, because a queued cell has its key lowered instead of being pushed again.
    /// </summary>
    readonly int[] heap;
    readonly float[] heapKey;
    int heapCount, search;
    readonly List<int> cells = new(256);

    /// <summary>
    /// The order matters: entries 0 to 3 are straight moves and 4 to 7 diagonal, which Search tells
    /// apart by k &gt;= 4.
    /// </summary>
    static readonly int[] Dx = { 1, -1, 0, 0, 1, 1, -1, -1 };
    static readonly int[] Dz = { 0, 0, 1, -1, 1, -1, 1, -1 };
    const float Diagonal = 1.41421356f;
    const float TieBreak = 1.001f;

    public NavPathfinder(NavGrid grid)
    {
        this.grid = grid;
        w = grid.width;
        d = grid.depth;
        int n = w * d;
        g = new float[n];
        parent = new int[n];
        stamp = new int[n];
        heapIndex = new int[n];
        closed = new bool[n];
        heap = new int[n];
        heapKey = new float[n];
    }

    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        path.Clear();
        var walk = grid.walkable;
        // With no usable start, the path still holds one point, the caller's own position.
        if (!grid.SamplePosition(from, out var start)) { path.Add(from); return false; }
        grid.TryGetCell(start, out int sx, out int sz);
        if (!grid.IsWalkable(sx, sz)) grid.NearestWalkable(start, out sx, out sz);
        bool goalInside = grid.TryGetCell(to, out int gx, out int gz);
        // Clamping keeps the index below in range for a goal off the grid; goalInside remembers
        // that such a goal cannot count as reached.
        gx = Math.Clamp(gx, 0, w - 1);
        gz = Math.Clamp(gz, 0, d - 1);
        // A goal on a blocked cell aims at the nearest open one, so the search need not flood the whole area.
        if (!walk[gz * w + gx]) grid.NearestWalkable(to, out gx, out gz);
        int startCell = sz * w + sx, goalCell = gz * w + gx;

        int best = Search(startCell, goalCell, walk);
        // True only if the target itself lies in the goal cell. A goal shifted to a nearby open
        // cell still gets a path, but the result is false.
        bool reached = best == goalCell && goalInside && grid.TryGetCell(to, out int tx, out int tz) && tz * w + tx == goalCell;

        cells.Clear();
        // Links run from the end back to the start, hence the reversal.
        for (int c = best; c != startCell; c = parent[c]) cells.Add(c);
        cells.Add(startCell);
        cells.Reverse();

        path.Add(start);
        var end = reached ? new Vector3(to.X, grid.heights[goalCell], to.Z) : grid.CellCenter(best % w, best / w);
        // Keep only the corners the straight line cannot skip.
        var anchor = start;
        // If cells 1 to 3 are visible from the anchor and cell 4 is not, the centre of cell 3
        // becomes a corner and the next anchor.
        for (int i = 1; i < cells.Count; i++)
        {
            var next = i == cells.Count - 1 ? end : grid.CellCenter(cells[i] % w, cells[i] / w);
            if (Visible(anchor, next)) continue;
            if (i - 1 == 0) continue; // the start itself is the corner
            var corner = grid.CellCenter(cells[i - 1] % w, cells[i - 1] / w);
            path.Add(corner);
            anchor = corner;
        }
        // Skips an end equal to the last corner, but a path within one cell still gets both its
        // points.
        if (cells.Count == 1 || (end - path[^1]).LengthSquared() > 0f) path.Add(end);
        return reached;
    }

    /// <summary>Runs A*; returns the goal, or when it is out of reach the explored cell nearest to it.</summary>
    int Search(int startCell, int goalCell, bool[] walk)
    {
        // A new number outdates every stamp at once, so the arrays need no clearing. Before the
        // counter can overflow, stamps return to 0 and counting restarts at 1.
        search++;
        if (search == int.MaxValue) { Array.Clear(stamp); search = 1; }
        heapCount = 0;
        int gx = goalCell % w, gz = goalCell / w;
        Touch(startCell);
        g[startCell] = 0f;
        parent[startCell] = startCell;
        Push(startCell, Heuristic(startCell, gx, gz));
        int best = startCell;
        float bestH = Heuristic(startCell, gx, gz), bestG = 0f;
        var heights = grid.heights;
        float step = grid.maxStep;
        while (heapCount > 0)
        {
            int cur = Pop();
            if (cur == goalCell) return cur;
            closed[cur] = true;
            float h = Heuristic(cur, gx, gz);
            // Remembers the closest explored cell by plain estimate, then by lower cost, as the
            // answer if the heap runs empty.
            if (h < bestH || (h == bestH && g[cur] < bestG)) { best = cur; bestH = h; bestG = g[cur]; }
            int cx = cur % w, cz = cur / w;
            for (int k = 0; k < 8; k++)
            {
                int nx = cx + Dx[k], nz = cz + Dz[k];
                if (nx < 0 || nz < 0 || nx >= w || nz >= d) continue;
                int nb = nz * w + nx;
                if (!walk[nb] || MathF.Abs(heights[nb] - heights[cur]) > step) continue;
                // A move from (4,4) to (5,5) needs both (5,4) and (4,5) open.
                if (k >= 4 && (!walk[cz * w + nx] || !walk[nz * w + cx])) continue;
                Touch(nb);
                if (closed[nb]) continue;
                float ng = g[cur] + (k >= 4 ? Diagonal : 1f);
                // Touch set the cost to infinity, so a first visit always passes.
                if (ng >= g[nb]) continue;
                g[nb] = ng;
                parent[nb] = cur;
                // A slight lean on the estimate breaks ties towards the goal, so open ground is not flooded.
                float f = ng + Heuristic(nb, gx, gz) * TieBreak;
                if (heapIndex[nb] >= 0) DecreaseKey(nb, f);
                else Push(nb, f);
            }
        }
        return best;
    }

    void Touch(int c)
    {
        if (stamp[c] == search) return;
        stamp[c] = search;
        g[c] = float.PositiveInfinity;
        closed[c] = false;
        heapIndex[c] = -1;
    }

    /// <summary>
    /// Cost over open ground in cell units: 5 across and 2 down gives 3 straight plus 2 diagonal
    /// moves, about 5.83.
    /// </summary>
    float Heuristic(int c, int gx, int gz)
    {
        int dx = Math.Abs(c % w - gx), dz = Math.Abs(c / w - gz);
        int lo = Math.Min(dx, dz), hi = Math.Max(dx, dz);
        return hi - lo + lo * Diagonal;
    }

    /// <summary>True when a straight walk between two points crosses only walkable cells within step limits.</summary>
    internal bool Visible(Vector3 a, Vector3 b)
    {
        float cs = grid.cellSize;
        float ax = (a.X - grid.origin.X) / cs, az = (a.Z - grid.origin.Z) / cs;
        float bx = (b.X - grid.origin.X) / cs, bz = (b.Z - grid.origin.Z) / cs;
        int x = (int)MathF.Floor(ax), z = (int)MathF.Floor(az);
        int ex = (int)MathF.Floor(bx), ez = (int)MathF.Floor(bz);
        if (!grid.IsWalkable(x, z)) return false;
        float dx = bx - ax, dz = bz - az;
        int stepX = dx > 0 ? 1 : -1, stepZ = dz > 0 ? 1 : -1;
        // Distances along the line are fractions of its length. With dx = 4 a column takes 0.25,
        // and from ax = 2.5 the first border comes at 0.125.
        float tDeltaX = dx != 0 ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        float tDeltaZ = dz != 0 ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        float tMaxX = dx != 0 ? ((stepX > 0 ? x + 1 - ax : ax - x) * tDeltaX) : float.PositiveInfinity;
        float tMaxZ = dz != 0 ? ((stepZ > 0 ? z + 1 - az : az - z) * tDeltaZ) : float.PositiveInfinity;
        var heights = grid.heights;
        float limit = grid.maxStep;
        // Bounds the loop should rounding carry the walk past the end cell; a corner crossing uses
        // up two.
        int guard = Math.Abs(ex - x) + Math.Abs(ez - z) + 2;
        while ((x != ex || z != ez) && guard-- > 0)
        {
            int px = x, pz = z;
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // Through a corner: both side cells must be open.
                if (!grid.IsWalkable(x + stepX, z) || !grid.IsWalkable(x, z + stepZ)) return false;
                x += stepX; z += stepZ;
                tMaxX += tDeltaX; tMaxZ += tDeltaZ;
                guard--;
            }
            else if (tMaxX < tMaxZ) { x += stepX; tMaxX += tDeltaX; }
            else { z += stepZ; tMaxZ += tDeltaZ; }
            if (!grid.IsWalkable(x, z)) return false;
            if (MathF.Abs(heights[z * w + x] - heights[pz * w + px]) > limit) return false;
        }
        return true;
    }

    void Push(int c, float key)
    {
        int i = heapCount++;
        heap[i] = c;
        heapKey[i] = key;
        heapIndex[c] = i;
        Up(i);
    }

    /// <summary>
    /// Only for a queued cell and a smaller key, since the entry can only move up.
    /// </summary>
    void DecreaseKey(int c, float key)
    {
        int i = heapIndex[c];
        heapKey[i] = key;
        Up(i);
    }

    /// <summary>
    /// Needs a non-empty heap. The last entry fills the root and sinks to its place.
    /// </summary>
    int Pop()
    {
        int top = heap[0];
        heapIndex[top] = -1;
        heapCount--;
        if (heapCount > 0)
        {
            heap[0] = heap[heapCount];
            heapKey[0] = heapKey[heapCount];
            heapIndex[heap[0]] = 0;
            Down(0);
        }
        return top;
    }

    void Up(int i)
    {
        while (i > 0)
        {
            int p = (i - 1) >> 1;
            if (heapKey[p] <= heapKey[i]) break;
            Swap(i, p);
            i = p;
        }
    }

    void Down(int i)
    {
        while (true)
        {
            int l = 2 * i + 1, r = l + 1, m = i;
            if (l < heapCount && heapKey[l] < heapKey[m]) m = l;
            if (r < heapCount && heapKey[r] < heapKey[m]) m = r;
            if (m == i) return;
            Swap(i, m);
            i = m;
        }
    }

    /// <summary>
    /// Updates heapIndex along with the entries; DecreaseKey would otherwise change the wrong slot.
    /// </summary>
    void Swap(int a, int b)
    {
        (heap[a], heap[b]) = (heap[b], heap[a]);
        (heapKey[a], heapKey[b]) = (heapKey[b], heapKey[a]);
        heapIndex[heap[a]] = a;
        heapIndex[heap[b]] = b;
    }
}
