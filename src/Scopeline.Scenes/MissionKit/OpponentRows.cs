using System.Numerics;
using Scopeline.Game;

namespace Scopeline.Scenes.MissionKit;

/// <summary>
/// A rifleman of a firefight: the cover points he moves between (he starts at the first) and the pose he fires
/// from there.
/// </summary>
public sealed record Rifleman(string Name)
{
    public required Vector3[] Cover { get; init; }
    public EnemiesState CoverPose { get; init; } = EnemiesState.StandFire;
}

/// <summary>
/// A firefight between the enemy and the player's troops (who wear the friendly livery and head bars): each side
/// fires at the other, every shot taking its side's damage from the head bar of the soldier it faces. A friendly
/// who falls costs the mission.
/// </summary>
public sealed record Firefight
{
    public required Rifleman[] Enemies { get; init; }
    public required Rifleman[] Friends { get; init; }
    /// <summary>Head-bar life one enemy shot takes from the friendly he faces.</summary>
    public float EnemyDamage { get; init; } = 5f;
    /// <summary>Head-bar life one friendly shot takes from the enemy he faces.</summary>
    public float FriendDamage { get; init; }
}

/// <summary>
/// A squad of the player's troops advancing position by position on its captain's call: the captain's spot at
/// each position in order (the others line up <see cref="Spacing"/> apart to his right), and the captain's wait
/// before moving to each position. At the last position the squad's fire starts.
/// </summary>
public sealed record Squad(string Name)
{
    public required int Soldiers { get; init; }
    public required Vector3[] Positions { get; init; }
    public float[] Delays { get; init; } = [];
    public float Spacing { get; init; } = 2f;
}

/// <summary>
/// An enemy who watches for the player's troops: where he stands and faces, the box he sees (its centre and size in
/// the scene), how long he waits before going for a soldier he saw (3 s after that the mission is lost), and
/// whether he fires from a roof instead. Alarmed, he takes his cover points.
/// </summary>
public sealed record Lookout(string Name)
{
    public required Vector3 At { get; init; }
    public float Heading { get; init; }
    public required Vector3 SightCentre { get; init; }
    public required Vector3 SightSize { get; init; }
    public float DelayForAttack { get; init; } = 2f;
    public bool OnBuilding { get; init; }
    public Vector3[] Cover { get; init; } = [];
}

/// <summary>The vehicles a mission puts on the road.</summary>
public enum VehicleKind
{
    /// <summary>The player's patrol car: it drives its route, and its bar drains under the ambushers' fire.</summary>
    PatrolCar,
    /// <summary>The intel truck: burning, its bar runs down on its own; when it is empty the truck blows up.</summary>
    IntelTruck,
    /// <summary>The robbers' getaway car: if it reaches the end of its route with its driver alive they are away.</summary>
    GetawayCar,
    /// <summary>A tank rolling along the world x axis.</summary>
    Tank,
}

/// <summary>
/// A vehicle of a mission: its route (it stands on the first point and drives the rest), speed, how many robbers
/// ride a getaway car (the driver, and one in the back), and how many seconds the intel truck's bar lasts.
/// </summary>
public sealed record Vehicle(string Name)
{
    public required VehicleKind Kind { get; init; }
    public required Vector3[] Route { get; init; }
    public float Speed { get; init; } = 6f;
    public int Robbers { get; init; } = 1;
    public float BurnSeconds { get; init; } = 30f;
}

/// <summary>A soldier running for an escape point; if he gets there alive the mission is lost.</summary>
public sealed record Escapee(string Name)
{
    public required Vector3 At { get; init; }
    public required Vector3 EscapeTo { get; init; }
    public float Speed { get; init; } = 3f;
}

/// <summary>
/// An infiltration guard: the route he walks (he appears at its first point when the level starts), his walking
/// speed, and the pose he fires from at each point once a hit has alarmed him. A guard who opens fire on the
/// post has the player 3 s later. An infiltrator with a <see cref="Goal"/> walks his route on to it, and if he gets
/// there alive the mission is lost.
/// </summary>
public sealed record Guard(string Name)
{
    public required Vector3[] Route { get; init; }
    public EnemiesState AlarmPose { get; init; } = EnemiesState.StandFire;
    public float Speed { get; init; } = 1.2f;
    /// <summary>Where the infiltrator is getting in (the point after his route's last), or null for a guard on his beat.</summary>
    public Vector3? Goal { get; init; }

    /// <summary>Every point he walks, the goal last.</summary>
    public Vector3[] Walk => Goal is { } goal ? [.. Route, goal] : Route;
}
