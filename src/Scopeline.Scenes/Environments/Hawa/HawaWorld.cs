using System.Numerics;
using Scopeline.Engine;
using Scopeline.Scenes.ArtKit;
using Scopeline.Scenes.MissionKit;

namespace Scopeline.Scenes.Environments.Hawa;

/// <summary>
/// The old city's main road on a hazy, dry day: the road runs along X at z = 0 (kerbs at z = ±7), an arcade of
/// shops lines both sides for its whole length, and the pink palace front of latticed windows rises in tiers on the
/// north side at x = 0. A city gate spans the road at its west end; the school stands in the north row, the hotel in
/// the south row. Camel carts stand at the kerbs; soldiers and walkers keep to the road and the pavements.
/// </summary>
sealed class HawaWorld(MissionBuildContext context) : WorldBuilder(context)
{
    internal const float Kerb = 7f, ShopFront = 13f, ShopDepth = 13f, RoadEnd = 290f;
    internal const float PalaceBase = 6f, TierHeight = 4.2f, TierDepth = 3f, TierStep = 2f;
    internal static readonly float[] PalaceTiers = [84f, 76f, 62f, 44f, 26f];
    internal const float GateX = -232f, GateTop = 15f, SchoolX = -150f, HotelX = 70f;

    static readonly LatticeFacade.Palette Palace = new(new Color(0.89f, 0.56f, 0.5f), new Color(0.66f, 0.38f, 0.35f), new Color(0.97f, 0.91f, 0.84f), new Color(0.36f, 0.2f, 0.2f));
    static readonly LatticeFacade.Palette Shops = new(new Color(0.84f, 0.52f, 0.42f), new Color(0.5f, 0.3f, 0.26f), new Color(0.96f, 0.86f, 0.62f), new Color(0.3f, 0.2f, 0.18f));
    static readonly Color Ochre = new(1f, 0.78f, 0.52f);
    static readonly Color[] Plasters =
    [
        new(1f, 0.74f, 0.66f), new(0.98f, 0.68f, 0.6f), new(1f, 0.8f, 0.66f), new(0.96f, 0.66f, 0.62f), new(1f, 0.84f, 0.64f),
    ];
    static readonly Color[] Awnings =
    [
        new(0.95f, 0.72f, 0.2f), new(0.2f, 0.5f, 0.62f), new(0.86f, 0.3f, 0.24f), new(0.93f, 0.9f, 0.8f), new(0.4f, 0.56f, 0.32f),
    ];

    const float Eye = 1.7f;

    /// <summary>The ledge on the palace's fourth tier, east of the middle, looking along the road.</summary>
    public static readonly Vector3 PalaceLedge = new(8f, LatticeFacade.TierTop(2, PalaceBase, TierHeight) + Eye, ShopFront + LatticeFacade.TierFront(3, TierStep) - 1.1f);
    /// <summary>The palace's top ledge under the crown, in the middle.</summary>
    public static readonly Vector3 PalaceCrown = new(-2f, LatticeFacade.TierTop(3, PalaceBase, TierHeight) + Eye, ShopFront + LatticeFacade.TierFront(4, TierStep) - 1.1f);
    /// <summary>The terrace over the city gate, looking east down the road.</summary>
    public static readonly Vector3 Gate = new(GateX + 4.5f, GateTop + Eye, -1.5f);
    /// <summary>The roof of the tall house at the road's east end, south row, looking west.</summary>
    public static readonly Vector3 EastRoof = new(180.5f, 22f + Eye, -ShopFront - 1.5f);
    /// <summary>The north-east corner of a roof in the south row, opposite the palace's west half.</summary>
    public static readonly Vector3 SouthRoof = new(-17f, 16f + Eye, -ShopFront - 1f);
    /// <summary>A roof in the north row near the road's west end, over the school's neighbours.</summary>
    public static readonly Vector3 NorthRoofWest = new(-96f, 16f + Eye, ShopFront + 0.8f);

    /// <summary>The houses under the rooftop posts: centre x, side (−1 south, +1 north), frontage and height.</summary>
    static readonly (float X, int Side, float Frontage, float Height)[] PostHouses =
    [
        (187f, -1, 16f, 22f), (-24f, -1, 16f, 16f), (-96f, 1, 14f, 16f),
    ];

    public override void Build(Transform root)
    {
        Lighting(root);
        Context.TakeBlockers();
        Grounds(root);
        PalaceFront(root);
        Rows(root);
        CityGate(root);
        Life(root);
        var grid = root.gameObject.AddComponent<NavGrid>();
        grid.Build(new Vector3(-RoadEnd, 0f, -12.5f), new Vector3(RoadEnd, 0f, 12.5f), 1f, null, Context.TakeBlockers(), 0.4f);
    }

    /// <summary>A high sun through dry haze: pale dusty sky, pinkish-ochre air that swallows the road's far end.</summary>
    static void Lighting(Transform root)
    {
        RenderSettings.ambientLight = new Color(0.52f, 0.45f, 0.42f);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = new Color(0.9f, 0.79f, 0.7f);
        RenderSettings.fogStartDistance = 80f;
        RenderSettings.fogEndDistance = 560f;
        RenderSettings.skyTopColor = new Color(0.6f, 0.66f, 0.76f);
        RenderSettings.skyHorizonColor = new Color(0.93f, 0.84f, 0.74f);
        var sun = ArtParts.Node(root, "Sun", Vector3.Zero, new Vector3(52f, 160f, 0f)).AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.intensity = 1.05f;
        sun.color = new Color(1f, 0.92f, 0.8f);
        RenderSettings.sun = sun;
    }

    void Grounds(Transform root)
    {
        var ground = ArtParts.Node(root, "Ground", Vector3.Zero).transform;
        Ground.Patch(ground, new Vector3(0f, -0.08f, 0f), new Vector2(900f, 600f), GroundKind.Dirt, 6f).name = "Dust";
        Ground.Road(ground, new Vector3(0f, 0.01f, 0f), 90f, RoadEnd * 2f + 40f, Kerb * 2f).name = "Main road";
        for (int side = -1; side <= 1; side += 2)
        {
            Ground.Patch(ground, new Vector3(0f, 0.012f, side * (Kerb + ShopFront) * 0.5f), new Vector2(RoadEnd * 2f + 40f, ShopFront - Kerb), GroundKind.Pavement, 3f).name = "Pavement";
            Box(ground, "Kerb", new Vector3(0f, 0.08f, side * (Kerb + 0.3f)), new Vector3(RoadEnd * 2f + 40f, 0.16f, 0.6f), Shops.Trim, solid: false);
        }
    }

    /// <summary>The palace: a plain arcaded base with the road's arcade before it, five tiers of latticed oriels, and a crown of small domed pavilions.</summary>
    void PalaceFront(Transform root)
    {
        var palace = ArtParts.Node(root, "Palace", Vector3.Zero).transform;
        var front = new Vector3(0f, 0f, ShopFront);
        LatticeFacade.SteppedFront(palace, front, 0f, PalaceTiers, PalaceBase, TierHeight, TierDepth, TierStep, 2.6f, Palace);
        AddBlocker(new Bounds(front + new Vector3(0f, 1f, TierDepth * 0.5f), new Vector3(PalaceTiers[0], 2f, TierDepth)));
        // The block behind the front, seen over the shops from the far posts, and the crown over the top tier.
        Block(palace, "Palace body", new Vector3(0f, 0f, ShopFront + 16f), new Vector3(70f, 16f, 22f), Palace.Shadow, solid: false);
        int top = PalaceTiers.Length - 1;
        float crownY = LatticeFacade.TierTop(top, PalaceBase, TierHeight), crownZ = ShopFront + LatticeFacade.TierFront(top, TierStep) + TierDepth * 0.5f;
        for (int i = -2; i <= 2; i++)
            Fortifications.DomedPavilion(palace, new Vector3(i * 5.2f, crownY, crownZ), i == 0 ? 3.6f : 2.6f, Palace.Stone, Palace.Trim);
        for (int t = 1; t < top - 1; t++)
        {
            // The tier ends, stepped like a pyramid, the two lowest capped by small pavilions; the upper ledges stay clear for the posts on them and their views down the road.
            float y = LatticeFacade.TierTop(t - 1, PalaceBase, TierHeight), z = ShopFront + LatticeFacade.TierFront(t - 1, TierStep) + 0.8f;
            for (int side = -1; side <= 1; side += 2)
                Fortifications.DomedPavilion(palace, new Vector3(side * (PalaceTiers[t - 1] * 0.5f - 1.6f), y, z), 2.2f, Palace.Stone, Palace.Trim);
        }
        ArcadeRoof(LatticeFacade.Arcade(palace, new Vector3(0f, 0f, Kerb + 0.8f), 0f, PalaceTiers[0], 4.2f, ShopFront - Kerb - 0.8f, 4.2f, Palace), PalaceTiers[0]);
        Columns(-PalaceTiers[0] * 0.5f, PalaceTiers[0] * 0.5f, 4.2f, Kerb + 0.8f);
    }

    /// <summary>The shop rows on both sides: pink plastered houses with the arcade before them, the school and the hotel among them.</summary>
    void Rows(Transform root)
    {
        var rows = ArtParts.Node(root, "Shop rows", Vector3.Zero).transform;
        int n = 0;
        for (int side = -1; side <= 1; side += 2)
        {
            float zFront = side * ShopFront, zc = side * (ShopFront + ShopDepth * 0.5f);
            for (float x = -RoadEnd + 28f; x < RoadEnd - 4f; n++)
            {
                float frontage = 12f + (n * 7 % 3) * 3f;
                float xc = x + frontage * 0.5f;
                x += frontage;
                if (side > 0 && MathF.Abs(xc) < PalaceTiers[0] * 0.5f + frontage * 0.5f) continue;
                float height = (2 + n * 5 % 3) * Buildings.FloorHeight;
                foreach (var p in PostHouses)
                    if (p.Side == side && MathF.Abs(p.X - xc) < (p.Frontage + frontage) * 0.5f) { height = -1f; break; }
                if (height > 0f) House(rows, new Vector3(xc, 0f, zc), side, new Vector3(frontage, height, ShopDepth), Plasters[n % Plasters.Length]);
                if (n % 2 == 0 && MathF.Abs(xc - SchoolX) > 12f && MathF.Abs(xc - HotelX) > 12f)
                {
                    var stall = new Vector3(xc - 2f, 0f, side * (ShopFront - 1.6f));
                    Bazaar.Stall(rows, stall, side > 0 ? 0f : 180f, Awnings[n % Awnings.Length], n);
                    AddBlocker(new Bounds(stall + new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 1.4f)));
                }
            }
            // The arcade runs the row's length, broken by the palace's own.
            foreach (var (x0, x1) in side > 0 ? new[] { (-RoadEnd + 28f, -PalaceTiers[0] * 0.5f), (PalaceTiers[0] * 0.5f, RoadEnd - 4f) } : new[] { (-RoadEnd + 28f, RoadEnd - 4f) })
            {
                ArcadeRoof(LatticeFacade.Arcade(rows, new Vector3((x0 + x1) * 0.5f, 0f, side * (Kerb + 0.8f)), side > 0 ? 0f : 180f, x1 - x0, 4.2f, ShopFront - Kerb - 0.8f, 4f, Shops), x1 - x0);
                Columns(x0, x1, 4f, side * (Kerb + 0.8f));
            }
        }
        foreach (var p in PostHouses)
            House(rows, new Vector3(p.X, 0f, p.Side * (ShopFront + ShopDepth * 0.5f)), p.Side, new Vector3(p.Frontage, p.Height, ShopDepth), Ochre);
        // The school's yellow gate and name board, the hotel's sign.
        Block(rows, "School gate", new Vector3(SchoolX, 0f, ShopFront - 0.2f), new Vector3(5f, 4f, 0.3f), new Color(0.95f, 0.8f, 0.3f), solid: false);
        Box(rows, "School board", new Vector3(SchoolX, 5.2f, ShopFront - 0.3f), new Vector3(8f, 1.2f, 0.2f), new Color(0.2f, 0.36f, 0.6f), solid: false);
        Box(rows, "Hotel sign", new Vector3(HotelX, 5.4f, -ShopFront + 0.3f), new Vector3(9f, 1.3f, 0.2f), new Color(0.7f, 0.12f, 0.2f), solid: false);
        Block(rows, "Hotel door", new Vector3(HotelX, 0f, -ShopFront + 0.2f), new Vector3(3.5f, 3.4f, 0.3f), new Color(0.35f, 0.22f, 0.14f), solid: false);
    }

    /// <summary>
    /// The arcade's roof stops shots and sight lines: whoever stands under it is hidden from the roofs and ledges,
    /// so the missions keep their targets out on the road.
    /// </summary>
    static void ArcadeRoof(GameObject arcade, float length)
    {
        const float height = 4.2f, depth = ShopFront - Kerb - 0.8f;
        var c = ArtParts.Node(arcade.transform, "Arcade roof", Vector3.Zero).AddComponent<BoxCollider>();
        c.center = new Vector3(0f, height + 0.35f, depth * 0.5f - 0.2f);
        c.size = new Vector3(length, 0.9f, depth + 0.4f);
    }

    /// <summary>The arcade's column footprints from <paramref name="x0"/> to <paramref name="x1"/> on the line at <paramref name="z"/>.</summary>
    void Columns(float x0, float x1, float pitch, float z)
    {
        int n = Math.Max(1, (int)((x1 - x0) / pitch));
        float step = (x1 - x0) / n;
        for (int i = 0; i <= n; i++) AddBlocker(new Bounds(new Vector3(x0 + i * step, 1f, z), new Vector3(0.7f, 2f, 0.7f)));
    }

    void House(Transform parent, Vector3 centre, int side, Vector3 size, Color tint)
    {
        Bazaar.House(parent, centre, side > 0 ? 0f : 180f, size, tint, Shops.Trim);
        AddBlocker(new Bounds(centre + new Vector3(0f, size.Y * 0.5f, 0f), size));
    }

    /// <summary>The city gate over the road's west end: two towers with the passage between, a terrace on top and pavilions over the towers.</summary>
    void CityGate(Transform root)
    {
        var gate = ArtParts.Node(root, "City gate", new Vector3(GateX, 0f, 0f)).transform;
        for (int side = -1; side <= 1; side += 2)
        {
            Block(gate, "Gate tower", new Vector3(0f, 0f, side * (Kerb + 4f)), new Vector3(12f, GateTop, 8f), Palace.Stone);
            Box(gate, "Tower band", new Vector3(0f, GateTop - 0.4f, side * (Kerb + 4f)), new Vector3(12.4f, 0.6f, 8.4f), Palace.Trim, solid: false);
            Fortifications.DomedPavilion(gate, new Vector3(0f, GateTop, side * (Kerb + 4f)), 4.6f, Palace.Stone, Palace.Trim);
        }
        Box(gate, "Lintel", new Vector3(0f, GateTop - 2.5f, 0f), new Vector3(12f, 5f, Kerb * 2f), Palace.Stone);
        Box(gate, "Arch", new Vector3(4f, 8.5f, 0f), new Vector3(4.2f, 3f, Kerb * 2f - 1f), Palace.Shadow, solid: false);
        LatticeFacade.Tier(gate, new Vector3(-6.2f, 6f, 0f), Kerb * 2f, 3f, 0.4f, 4, Palace).transform.localRotation = Rotation.Euler(0f, 90f, 0f);
        Box(gate, "Breastwork", new Vector3(6.3f, GateTop + 0.4f, 0f), new Vector3(0.5f, 0.8f, Kerb * 2f), Palace.Trim, solid: false);
    }

    /// <summary>Camel carts at the kerbs and lamps along the arcades; kept off the palace's stretch, whose view the posts need.</summary>
    void Life(Transform root)
    {
        var life = ArtParts.Node(root, "Road life", Vector3.Zero).transform;
        var carts = new (float X, int Side)[] { (-200f, 1), (-122f, -1), (-252f, 1), (110f, -1), (150f, 1), (240f, -1) };
        for (int i = 0; i < carts.Length; i++)
        {
            var (x, side) = carts[i];
            var at = new Vector3(x, 0f, side * (Kerb - 1.4f));
            Caravan.CamelCart(life, at, side > 0 ? 90f : -90f, i);
            AddBlocker(new Bounds(at + new Vector3(0f, 1f, 0f), new Vector3(4.6f, 2f, 2f)));
        }
        for (float x = -RoadEnd + 40f; x < RoadEnd - 10f; x += 24f)
            for (int side = -1; side <= 1; side += 2)
                Props.Lamp(life, new Vector3(x, 0f, side * (Kerb + 0.2f)), side > 0 ? 180f : 0f);
    }
}
