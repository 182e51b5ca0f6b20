using System.Numerics;
using Scopeline.Game;

namespace Scopeline.Scenes.Opponents;

/// <summary>One soldier of a firefight: the cover points he moves between (he starts at the first) and the pose he takes there.</summary>
public sealed record FighterPlacement(string Name, Vector3[] Cover, EnemiesState CoverPose = EnemiesState.StandFire);

/// <summary>
/// A firefight between the enemy and the player's troops: each side fires at the other, every shot taking its
/// side's damage from the head bar of the soldier it faces. A friendly who falls costs the mission.
/// </summary>
public sealed record FirefightPlacement(FighterPlacement[] Enemies, FighterPlacement[] Friends, float EnemyDamage = 5f, float FriendDamage = 0f);

/// <summary>
/// A squad of the player's troops advancing: its captain's spot at each position, in order (the others line up
/// <see cref="Spacing"/> apart to his right), and the captain's wait before each position.
/// </summary>
public sealed record SquadPlacement(string Name, int Soldiers, Vector3[] Positions, float[] Delays, float Spacing = 2f);

/// <summary>
/// An enemy who watches for the player's troops: where he stands and faces, the box he sees (centre and size, in
/// the scene), how long he waits before going for a soldier he saw, and whether he fires from a roof instead.
/// Alarmed, he takes his cover points.
/// </summary>
public sealed record LookoutPlacement(string Name, Vector3 Start, float Heading, Vector3 SightCentre, Vector3 SightSize,
    float DelayForAttack = 2f, bool OnBuilding = false, Vector3[]? Cover = null);

/// <summary>The vehicles a mission puts on the road.</summary>
public enum VehicleKind
{
    /// <summary>The player's patrol car: it drives its route and its bar drains under enemy fire.</summary>
    PatrolCar,
    /// <summary>The intel truck: a burning tanker whose bar runs down on its own; when it is empty the truck blows up.</summary>
    IntelTruck,
    /// <summary>The robbers' getaway car: if it reaches the end of its route with its driver alive they are away.</summary>
    GetawayCar,
    /// <summary>A tank rolling along the world x axis.</summary>
    Tank,
}

/// <summary>
/// A vehicle of a mission: its route (it starts at the first point), speed, and for the getaway car how many robbers
/// ride (the driver and one more); for the intel truck the seconds its bar lasts.
/// </summary>
public sealed record VehiclePlacement(string Name, VehicleKind Kind, Vector3[] Route, float Speed = 6f, int Robbers = 1, float BurnSeconds = 30f);

/// <summary>A soldier running for an escape point; if he gets there alive the mission is lost.</summary>
public sealed record EscapePlacement(string Name, Vector3 Start, Vector3 EscapePoint, float Speed = 3f);

/// <summary>An infiltration guard: the route he walks, and the pose he fires from at each point once alarmed.</summary>
public sealed record GuardPlacement(string Name, Vector3[] Route, EnemiesState AlarmPose = EnemiesState.StandFire, float Speed = 1.2f);

/// <summary>
/// What a level adds to its soldiers beyond patrols: a firefight, squads, lookouts, vehicles, escapees, guards,
/// the threat arrows and the wind display. <see cref="EnemyGunPower"/> is the life an enemy shot takes from the player.
/// </summary>
public sealed record OpponentPlacement
{
    public FirefightPlacement? Firefight { get; init; }
    public SquadPlacement[] Squads { get; init; } = [];
    public LookoutPlacement[] Lookouts { get; init; } = [];
    public VehiclePlacement[] Vehicles { get; init; } = [];
    /// <summary>Enemy riflemen firing at the protected vehicle (the patrol car), from these cover points.</summary>
    public FighterPlacement[] VehicleAttackers { get; init; } = [];
    public float VehicleAttackDamage { get; init; } = 2f;
    public EscapePlacement[] Escapees { get; init; } = [];
    public GuardPlacement[] Guards { get; init; } = [];
    public float EnemyGunPower { get; init; } = 1f;
    public bool ThreatArrows { get; init; }
    public bool Wind { get; init; }

    /// <summary>The enemies this adds, which the player must kill.</summary>
    public int EnemyCount
    {
        get
        {
            int n = (Firefight?.Enemies.Length ?? 0) + Lookouts.Length + VehicleAttackers.Length + Escapees.Length + Guards.Length;
            foreach (var v in Vehicles) if (v.Kind == VehicleKind.GetawayCar) n += Math.Clamp(v.Robbers, 1, 2);
            return n;
        }
    }
}
