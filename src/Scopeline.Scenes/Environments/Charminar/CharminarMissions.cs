using System.Numerics;
using Scopeline.Game;
using Scopeline.Scenes.MissionKit;
using static Scopeline.Scenes.Environments.Charminar.CharminarWorld;

namespace Scopeline.Scenes.Environments.Charminar;

/// <summary>
/// The missions of "Charminar": the bazaar at dusk is full of shoppers, so every shot is taken over a crowd. The
/// monument stands on the crossing at the origin; the north road runs along Z and the east road along X, both
/// 16 m wide between stalls, with lanes 48 m out. The posts are balconies and rooftops round the crossing,
/// farther and higher as the levels go on.
/// </summary>
public static class CharminarMissions
{
    static Vector3 V(float x, float z) => new(x, 0f, z);

    /// <summary>A shopper standing at (x, z) who runs for (fleeX, fleeZ) when the shooting starts.</summary>
    static Civilian Shopper(float x, float z, float fleeX, float fleeZ, int look, float heading = 0f, CivilenState pose = CivilenState.Idle) =>
        new("Shopper") { At = V(x, z), Heading = heading, Pose = pose, FleeTo = V(fleeX, fleeZ), Look = look };

    /// <summary>The levels in play order.</summary>
    public static IReadOnlyList<Mission> All { get; } =
    [
        // 1: a weapons dealer shows his wares to a buyer south of the monument, shoppers all round them. One
        // bullet each from the balcony: a miss sends them running between the stalls.
        new()
        {
            LevelID = 8, EnemiesToKill = 2, SingleRay = true, EnemyStrength = 2,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: SouthWestBalcony, LookAt: new(2f, 1f, -18f)),
            Soldiers =
            [
                new("Dealer")
                {
                    At = V(2f, -20f), Heading = 270f, Pose = EnemiesState.PointStand,
                    Cover = [V(6f, -36f), V(-5f, -44f)],
                    Neighbours = [1], Alarms = [0, 1, 2],
                },
                new("Buyer")
                {
                    At = V(-3f, -26f), Heading = 0f, Pose = EnemiesState.Walking,
                    Route = [V(-3f, -26f), V(-3f, -33f), V(3f, -33f), V(3f, -26f)],
                    Cover = [V(5f, -14f), V(-4f, -15f)],
                    Neighbours = [0], Alarms = [3, 4],
                },
            ],
            Civilians =
            [
                Shopper(6f, -16f, 6f, -60f, 0, 200f),
                Shopper(-6f, -14f, -6f, -60f, 1, 100f),
                Shopper(-6f, -24f, -30f, -4f, 2, 80f),
                Shopper(6f, -30f, 40f, -4f, 3, 260f),
                Shopper(0f, -40f, 0f, -80f, 4, 10f),
            ],
        },

        // 2: an organiser is dropped at the far end of the east road and walks for the hotel in the alley by the
        // crossing, his bodyguard at his side. The roof over the corner sees the road between the stalls.
        new()
        {
            LevelID = 39, EnemiesToKill = 2, SingleRay = true, EnemyStrength = 2,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: NorthEastRoof, LookAt: new(46f, 1f, -3f)),
            Escapees = [new("Organiser") { At = V(74f, -2f), EscapeTo = V(27f, -11.5f), Speed = 1.5f }],
            Soldiers =
            [
                new("Bodyguard")
                {
                    At = V(74f, 1f), Heading = 270f, Pose = EnemiesState.Walking, Speed = 1.5f,
                    Route = [V(74f, 1f), V(30f, 1f)],
                    Cover = [V(40f, 6f)],
                    Alarms = [0, 1, 2],
                },
            ],
            Civilians =
            [
                Shopper(50f, 5f, 60f, 40f, 0, 120f),
                Shopper(36f, -6f, 20f, 30f, 1, 200f),
                Shopper(60f, -5f, 90f, 30f, 2, 300f),
                Shopper(20f, 4f, 4f, 40f, 3, 90f),
            ],
            Traffic = [new("Car") { Loop = [V(3f, 120f), V(3f, 30f)], Speed = 7f, Paint = 3 }],
        },

        // 3: a robber drives his getaway car west along the east road, under the monument's arch and past the
        // tower. The shot goes through the windscreen, over the shoppers at the kerbs.
        new()
        {
            LevelID = 41, EnemiesToKill = 1, Wind = true, EnemyStrength = 2,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: WestTower, LookAt: new(10f, 1f, -2f)),
            Vehicles = [new Vehicle("Getaway car") { Kind = VehicleKind.GetawayCar, Route = [V(110f, -2f), V(20f, -2f), V(-110f, -2f)], Speed = 4.5f }],
            Civilians =
            [
                Shopper(-30f, 6f, -30f, 40f, 0, 180f),
                Shopper(-20f, -6f, -24f, -40f, 1, 0f),
                Shopper(24f, 6f, 26f, 40f, 2, 200f),
            ],
        },

        // 4: our two men behind the stalls north of the monument trade fire with three up the north road and in
        // the lane. Ours cannot hold long.
        new()
        {
            LevelID = 49, EnemiesToKill = 3, SingleRay = true, BloodOnScreen = false, ThreatArrows = true, EnemyStrength = 3,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: NorthLaneRoof, LookAt: new(2f, 1f, 50f)),
            Firefight = new Firefight
            {
                Enemies =
                [
                    new("Rifleman") { Cover = [V(3f, 64f), V(6f, 68f)] },
                    new("Rifleman north") { Cover = [V(1f, 76f), V(4f, 82f)], CoverPose = EnemiesState.SquatFire },
                    new("Rifleman lane") { Cover = [V(22f, 48f), V(28f, 49f)] },
                ],
                Friends =
                [
                    new("Trooper west") { Cover = [V(-5f, 28f)], CoverPose = EnemiesState.SquatFire },
                    new("Trooper east") { Cover = [V(5f, 32f)] },
                ],
                EnemyDamage = 2.5f,
            },
            Civilians = [Shopper(-6f, 44f, -40f, 48f, 4, 90f), Shopper(6f, 40f, 40f, 48f, 5, 270f)],
        },

        // 5: two men run up the south road for the school gate in the alley; a third covers them from the road.
        // The runners first, then their cover.
        new()
        {
            LevelID = 38, EnemiesToKill = 3, SingleRay = true, EnemyStrength = 3,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: SouthRoadRoof, LookAt: new(0f, 1f, -100f)),
            Escapees =
            [
                new("Runner") { At = V(2f, -124f), EscapeTo = V(-12f, -85f), Speed = 2.4f },
                new("Runner west") { At = V(-4f, -118f), EscapeTo = V(-12f, -85f), Speed = 2.2f },
            ],
            Soldiers =
            [
                new("Cover man")
                {
                    At = V(4f, -104f), Heading = 0f, Pose = EnemiesState.PointStand,
                    Cover = [V(5f, -112f)],
                    Alarms = [0, 1, 2],
                },
            ],
            Civilians =
            [
                Shopper(-5f, -92f, -5f, -60f, 0, 90f),
                Shopper(6f, -96f, 6f, -60f, 1, 270f),
                Shopper(-3f, -78f, 30f, -48f, 2, 180f),
            ],
        },

        // 6: our squad moves in along the east road from the lane to the crossing; two lookouts at the monument
        // watch the last stretch. Kill them before they see it.
        new()
        {
            LevelID = 50, EnemiesToKill = 2, SingleRay = true, ThreatArrows = true, EnemyStrength = 3,
            Post = new(At: EastLaneRoof, LookAt: new(14f, 1f, 2f)),
            Squads = [new Squad("Alpha") { Soldiers = 4, Positions = [V(80f, 3f), V(64f, 2f), V(44f, 2f), V(26f, 2f)], Delays = [0f, 3f, 4f, 4f] }],
            Lookouts =
            [
                new("Lookout") { At = V(14f, -3f), Heading = 90f, SightCentre = new(26f, 1f, 2f), SightSize = new(16f, 4f, 12f), DelayForAttack = 1f },
                new("Lookout north") { At = V(3f, 16f), Heading = 120f, SightCentre = new(26f, 1f, 2f), SightSize = new(16f, 4f, 12f), DelayForAttack = 1f },
            ],
            Civilians = [Shopper(30f, -6f, 30f, -40f, 0, 0f), Shopper(20f, 6f, 20f, 40f, 3, 180f)],
        },
    ];
}
