using System.Numerics;

namespace Scopeline.Scenes.Environments.IndiaGate;

/// <summary>
/// The posts of "IndiaGate" that stand on something the world builds anyway: the roofs of the blocks along the
/// avenue and across its ends, the canopy's roof and the signal tower south of the cross road. The eye is 1.7 m
/// above the roof, a step behind its parapet. Every other post gets a building of its own under it.
/// </summary>
static class IndiaGatePosts
{
    /// <summary>The canopy's roof, at its south edge: the view runs south through the arch's opening.</summary>
    public static readonly Vector3 CanopyRoof = new(0f, 12.1f, 55.5f);
    /// <summary>The eight-storey block west of the avenue at z = 20, over the arch's north side and the canopy.</summary>
    public static readonly Vector3 WestRoofNorth = new(-108f, 27.3f, 20f);
    /// <summary>The seven-storey block west of the avenue at z = −100, over both lawns south of the arch.</summary>
    public static readonly Vector3 WestRoofMiddle = new(-108f, 24.1f, -100f);
    /// <summary>The five-storey block west of the avenue at z = −180, over the cross road's junction.</summary>
    public static readonly Vector3 WestRoofSouth = new(-108f, 17.7f, -180f);
    /// <summary>The eight-storey block east of the avenue at z = −60, over the west lawn.</summary>
    public static readonly Vector3 EastRoofMiddle = new(108f, 27.3f, -60f);
    /// <summary>The five-storey block east of the avenue at z = −20, level with the arch's south face.</summary>
    public static readonly Vector3 EastRoofLow = new(108f, 17.7f, -20f);
    /// <summary>The eight-storey block east of the avenue at z = 140, over the north road's junction.</summary>
    public static readonly Vector3 EastRoofNorth = new(108f, 27.3f, 140f);
    /// <summary>The nine-storey block across the avenue's north end, looking down the avenue to the canopy.</summary>
    public static readonly Vector3 NorthRoof = new(40f, 30.5f, 179.5f);
    /// <summary>The eight-storey block across the avenue's south end, looking up the avenue to the cross road.</summary>
    public static readonly Vector3 SouthRoof = new(40f, 27.3f, -319.5f);
    /// <summary>The signal tower on the east lawn south of the cross road: the longest view up to the arch.</summary>
    public static readonly Vector3 Tower = new(72f, 33.7f, -236f);

    /// <summary>Floor of the tower's platform.</summary>
    public static float TowerFloor => Tower.Y - 1.7f;

    static readonly Vector3[] onBuilt = [CanopyRoof, WestRoofNorth, WestRoofMiddle, WestRoofSouth, EastRoofMiddle, EastRoofLow, EastRoofNorth, NorthRoof, SouthRoof, Tower];

    /// <summary>Whether a post stands on a roof the world already builds (so it needs no building of its own).</summary>
    public static bool StandsOnBuilt(Vector3 post) => Array.IndexOf(onBuilt, post) >= 0;
}
