using System.Numerics;

namespace Scopeline.Scenes.Environments.RedFort;

/// <summary>A house the world puts under a rooftop post: its foot, its turn and its size (frontage, height, depth).</summary>
readonly record struct PostHouse(Vector3 Foot, float Yaw, Vector3 Size);

/// <summary>
/// Where the player's eye is at each post of "RedFort". Posts on the fort (bastions, corner towers, the gate's
/// terrace and towers, the wall walk), the clock tower and the bazaar gate stand on those; rooftop posts stand on
/// the houses of <see cref="Houses"/>, which the world builds in place of the street's own.
/// </summary>
static class RedFortPosts
{
    const float Eye = 1.7f;

    /// <summary>A fifth-floor roof in the bazaar's west row, looking up the street.</summary>
    public static readonly Vector3 BazaarRoofSouth = new(137.5f, 16f + Eye, -168.5f);
    /// <summary>The east bastion's top, in the crenel that looks west-south-west over the moat.</summary>
    public static readonly Vector3 EastBastion = Crenel(80f, 247.5f);
    /// <summary>The gate's terrace west of the passage, between two small pavilions.</summary>
    public static readonly Vector3 GateTerraceWest = new(-11.5f, RedFortWorld.GateTop + Eye, -18.9f);
    /// <summary>The hotel's roof across the south road.</summary>
    public static readonly Vector3 HotelRoof = new(-120f, 30f + Eye, -227f);
    /// <summary>The north-west side of the clock tower's belfry, on the open ground's east edge.</summary>
    public static readonly Vector3 ClockTower = new(103.2f, 26.6f + Eye, -148.2f);
    /// <summary>The west bastion's top, in the crenel that looks south-east.</summary>
    public static readonly Vector3 WestBastion = Crenel(-160f, 135f);
    /// <summary>The terrace of the bazaar gate at the street's south end.</summary>
    public static readonly Vector3 BazaarGate = new(150f, 12f + Eye, -303f);
    /// <summary>A roof on the avenue's line across the south road.</summary>
    public static readonly Vector3 AvenueRoof = new(0.5f, 24f + Eye, -227f);
    /// <summary>The east corner tower's top.</summary>
    public static readonly Vector3 EastCorner = new(222.5f, 22f + Eye, -7.7f);
    /// <summary>A fifth-floor roof at the north end of the bazaar's west row.</summary>
    public static readonly Vector3 BazaarRoofNorth = new(126f, 16f + Eye, -66f);
    /// <summary>The west corner tower's top.</summary>
    public static readonly Vector3 WestCorner = new(-222.5f, 22f + Eye, -7.7f);
    /// <summary>The pavilion on the gate's west tower, at its west side.</summary>
    public static readonly Vector3 GateTowerWest = new(-22.5f, 31.6f + Eye, -17f);
    /// <summary>The pavilion on the gate's east tower, at its east side.</summary>
    public static readonly Vector3 GateTowerEast = new(22.5f, 31.6f + Eye, -17f);
    /// <summary>The wall walk over the bazaar's north end, looking down the street.</summary>
    public static readonly Vector3 WallOverBazaar = new(150f, RedFortWorld.WallWalk + Eye, -2.5f);
    /// <summary>The tallest roof across the south road, east of the avenue.</summary>
    public static readonly Vector3 TowerRoof = new(60f, 32f + Eye, -227f);

    /// <summary>
    /// The eye in the gap of a bastion's rim (bastion at x = <paramref name="bastionX"/>) that faces
    /// <paramref name="heading"/> degrees, a multiple of 22.5: the merlons stand to either side, out of the view.
    /// </summary>
    static Vector3 Crenel(float bastionX, float heading)
    {
        float a = heading * MathF.PI / 180f, r = RedFortWorld.BastionRadius - 0.8f;
        return new Vector3(bastionX + MathF.Sin(a) * r, RedFortWorld.BastionTop + Eye, RedFortWorld.BastionZ + MathF.Cos(a) * r);
    }

    /// <summary>The houses under the rooftop posts.</summary>
    public static readonly PostHouse[] Houses =
    [
        new(new Vector3(131f, 0f, -175f), 90f, new Vector3(14f, 16f, 14f)),
        new(new Vector3(131f, 0f, -70f), 90f, new Vector3(14f, 16f, 14f)),
        new(new Vector3(-120f, 0f, -236f), 180f, new Vector3(26f, 30f, 20f)),
        new(new Vector3(0.5f, 0f, -236f), 180f, new Vector3(18f, 24f, 20f)),
        new(new Vector3(60f, 0f, -236f), 180f, new Vector3(22f, 32f, 20f)),
    ];
}
