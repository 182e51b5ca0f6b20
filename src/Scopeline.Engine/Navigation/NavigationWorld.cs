namespace Scopeline.Engine;

/// <summary>The host's navigation: the walkable grids and the agents, moved at frame step 9 by scaled time.</summary>
public sealed class NavigationWorld : EngineSystem
{
    readonly SlotList<NavMeshAgent> agents = new(64, a => a.slot, (a, s) => a.slot = s);
    readonly List<NavGrid> grids = new(2);

    /// <summary>The grid agents walk on: the most recently enabled one, or null (agents then walk straight lines).</summary>
    public NavGrid? Grid => grids.Count > 0 ? grids[^1] : null;

    public int AgentCount => agents.Live;

    internal void AddGrid(NavGrid g)
    {
        if (!grids.Contains(g)) grids.Add(g);
    }

    internal void RemoveGrid(NavGrid g) => grids.Remove(g);

    internal void Register(NavMeshAgent a) => agents.Add(a);

    internal void Unregister(NavMeshAgent a) => agents.Remove(a);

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

    public override void EndFrame() => agents.Compact();
}
