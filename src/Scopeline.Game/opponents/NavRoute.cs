using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Steps the movers on the navigation mesh take alike: checking arrival and going round a loop of points.</summary>
internal static class NavRoute
{
    /// <summary>
    /// Aims the agent at <paramref name="target"/> again (it may have moved) and tells whether the mover is there:
    /// within <paramref name="distance"/> in a straight line and, with an agent, along its path too.
    /// </summary>
    public static bool Arrived(NavMeshAgent? agent, Transform self, Vector3 target, float distance) =>
        Arrived(agent, self, target, distance, distance);

    /// <summary>As above, with a path allowance <paramref name="pathDistance"/> of its own.</summary>
    public static bool Arrived(NavMeshAgent? agent, Transform self, Vector3 target, float distance, float pathDistance)
    {
        if (agent != null) agent.SetDestination(target);
        if (Vector3.Distance(self.position, target) > distance) return false;
        if (agent != null && agent.remainingDistance > pathDistance) return false;
        return true;
    }

    /// <summary>Moves <paramref name="index"/> to the loop's next point (the first after the last); null when the loop has none.</summary>
    public static Transform? NextLoopPoint(Transform? loop, ref int index)
    {
        if (loop == null || loop.childCount == 0) return null;
        index++;
        if (index >= loop.childCount) index = 0;
        return loop.GetChild(index);
    }
}
