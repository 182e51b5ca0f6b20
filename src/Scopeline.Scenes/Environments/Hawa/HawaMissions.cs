using System.Numerics;
using Scopeline.Game;
using Scopeline.Scenes.MissionKit;
using static Scopeline.Scenes.Environments.Hawa.HawaWorld;

namespace Scopeline.Scenes.Environments.Hawa;

/// <summary>
/// The missions of "Hawa", missions 76 to 91 of the map, the hardest of the cities. Everything happens on the main
/// road (along X, kerbs at z = ±7, arcades to z = ±13): the school's gate in the north row at x = −150, the hotel's
/// door in the south row at x = 70, the palace front over x = −42..42. The shots are long, along the road from its
/// ends or down from the palace's ledges, the targets walk, run or drive, and the road is busy.
/// </summary>
public static class HawaMissions
{
    static Vector3 V(float x, float y, float z) => new(x, y, z);

    // The traffic keeps to its lanes: eastbound on the south side of the crown, westbound on the north.
    static readonly Traffic East = new("Car") { Loop = [V(-270f, 0f, -3f), V(270f, 0f, -3f)], Speed = 9f, Paint = 3 };
    static readonly Traffic West = new("Car") { Loop = [V(270f, 0f, 3f), V(-270f, 0f, 3f)], Speed = 8f, Paint = 1 };
    static readonly Traffic Lorry = new("Truck") { Loop = [V(-200f, 0f, -3.2f), V(260f, 0f, -3.2f)], Speed = 6f, Paint = 2 };

    static readonly Vector3 SchoolGate = V(SchoolX, 0f, 11f);
    static readonly Vector3 HotelDoor = V(HotelX, 0f, -11f);

    /// <summary>The levels in play order.</summary>
    public static IReadOnlyList<Mission> All { get; } =
    [
        // 1 (slot 10): three gunmen come up the road from the palace towards the school's gate; from the terrace
        // over the city gate, 80 to 170 m down the road, each must fall before he reaches it.
        new()
        {
            LevelID = 10, EnemiesToKill = 3, SingleRay = true, EnemyStrength = 5, ThreatArrows = true,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: Gate, LookAt: V(-110f, 1f, 4f)),
            Escapees =
            [
                new("Gunman") { At = V(-52f, 0f, 1f), EscapeTo = SchoolGate, Speed = 2.2f },
                new("Gunman behind") { At = V(-62f, 0f, -3f), EscapeTo = SchoolGate, Speed = 2f },
                new("Gunman on the pavement") { At = V(-46f, 0f, 5.5f), EscapeTo = SchoolGate + V(3f, 0f, 0f), Speed = 2.1f },
            ],
            Civilians =
            [
                new("Shopper") { At = V(-120f, 0f, -10f), Heading = 90f, FleeTo = V(-170f, 0f, -10f), Look = 1 },
                new("Schoolboy") { At = V(-146f, 0f, 10.5f), Heading = 200f, FleeTo = V(-190f, 0f, 10f), Look = 3 },
                new("Porter") { At = V(-90f, 0f, -9.5f), Heading = 270f, FleeTo = V(-60f, 0f, -10f), Look = 0 },
            ],
            Traffic = [East],
        },

        // 2 (slot 11): the activist is dropped off east of the hotel and walks along the south pavement to its
        // door; from the palace's ledge, take him before he gets in.
        new()
        {
            LevelID = 11, EnemiesToKill = 1, SingleRay = true, EnemyStrength = 5,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: PalaceLedge, LookAt: V(96f, 1f, -8f)),
            Escapees = [new("Activist") { At = V(128f, 0f, -6f), EscapeTo = HotelDoor, Speed = 1.5f }],
            Civilians =
            [
                new("Doorman") { At = V(HotelX + 3f, 0f, -10.5f), Heading = 0f, FleeTo = V(HotelX + 30f, 0f, -10f), Look = 2 },
                new("Shopper") { At = V(104f, 0f, -9.5f), Heading = 90f, FleeTo = V(140f, 0f, -10f), Look = 4 },
                new("Shopper") { At = V(88f, 0f, -6.5f), Heading = 270f, FleeTo = V(40f, 0f, -9f), Look = 5 },
            ],
            Traffic = [West, Lorry],
        },

        // 3 (slot 23): terrorists have pinned our troops down on the road east of the palace; from the roof at the
        // road's east end, kill all three before they kill one of ours.
        new()
        {
            LevelID = 23, EnemiesToKill = 3, SingleRay = true, BloodOnScreen = false, EnemyStrength = 6, ThreatArrows = true,
            Radio = "Sniper radio commands-Clear the area",
            Post = new(At: EastRoof, LookAt: V(110f, 1f, 0f)),
            Firefight = new Firefight
            {
                Enemies =
                [
                    new("Terrorist") { Cover = [V(116f, 0f, 2f), V(120f, 0f, 4f)] },
                    new("Terrorist south") { Cover = [V(122f, 0f, -3.5f), V(126f, 0f, -2f)], CoverPose = EnemiesState.SquatFire },
                    new("Terrorist north") { Cover = [V(104f, 0f, 5f), V(100f, 0f, 3f)] },
                ],
                Friends = [new("Trooper") { Cover = [V(52f, 0f, 1f)] }, new("Trooper south") { Cover = [V(46f, 0f, -4f)] }],
                EnemyDamage = 2.5f,
            },
        },

        // 4 (slot 8): the bomb-maker walks west in the crowd on the north pavement, 150 to 200 m from the gate's
        // terrace. One clean shot: missed, he runs for the arcade.
        new()
        {
            LevelID = 8, EnemiesToKill = 1, SingleRay = true, EnemyStrength = 6,
            Radio = "Sniper radio commands-Find the guy and take him out",
            Post = new(At: Gate, LookAt: V(-50f, 1f, 6f)),
            Soldiers =
            [
                new("Bomb-maker")
                {
                    At = V(-30f, 0f, 5.5f), Heading = 270f, Pose = EnemiesState.Walking, Speed = 1.3f,
                    Route = [V(-30f, 0f, 5.5f), V(-60f, 0f, 5f), V(-82f, 0f, 5.5f)],
                    Cover = [V(-70f, 0f, 11f)], Alarms = [0, 1, 2, 3],
                },
            ],
            Civilians =
            [
                new("Walker") { At = V(-36f, 0f, 4.5f), Heading = 270f, FleeTo = V(-36f, 0f, 11f), Look = 0 },
                new("Walker") { At = V(-52f, 0f, 6f), Heading = 90f, FleeTo = V(-20f, 0f, 11f), Look = 2 },
                new("Walker") { At = V(-66f, 0f, 5f), Heading = 90f, FleeTo = V(-90f, 0f, 11f), Look = 4 },
                new("Walker") { At = V(-78f, 0f, -5f), Heading = 270f, FleeTo = V(-100f, 0f, -11f), Look = 5 },
            ],
            Traffic = [East, West],
        },
    ];
}
