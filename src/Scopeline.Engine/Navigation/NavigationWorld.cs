namespace Scopeline.Engine;

/// <summary>The host's navigation: the walkable grids and the agents, moved at frame step 9 by scaled time.</summary>
public sealed class NavigationWorld : EngineSystem
{
    readonly List<NavMeshAgent?> agents = new(64);
    readonly List<NavGrid> grids = new(2);
    int holes;

    /// <summary>The grid agents walk on: the most recently enabled one, or null (agents then walk straight lines).</summary>
    public NavGrid? Grid => grids.Count > 0 ? grids[^1] : null;

    public int AgentCount => agents.Count - holes;

    internal void AddGrid(NavGrid g)
    {
        if (!grids.Contains(g)) grids.Add(g);
    }

    internal void RemoveGrid(NavGrid g) => grids.Remove(g);

    internal void Register(NavMeshAgent a)
    {
        if (a.slot >= 0) return;
        a.slot = agents.Count;
        agents.Add(a);
    }

    internal void Unregister(NavMeshAgent a)
    {
        if (a.slot < 0) return;
        agents[a.slot] = null;
        a.slot = -1;
        holes++;
    }

    public override void Advance(float deltaTime)
    {
        var grid = Grid;
        int n = agents.Count;
        for (int i = 0; i < n; i++)
        {
            var a = agents[i];
            if (a is null || a.destroyed) continue;
            try { a.Tick(deltaTime, grid); }
            catch (Exception e) { Host.ReportException(a, "navigation", e); }
        }
    }

    public override void EndFrame()
    {
        if (holes == 0) return;
        int w = 0;
        for (int r = 0; r < agents.Count; r++)
        {
            var a = agents[r];
            if (a is null) continue;
            a.slot = w;
            agents[w++] = a;
        }
        agents.RemoveRange(w, agents.Count - w);
        holes = 0;
    }
}
