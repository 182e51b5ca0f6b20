using System.Numerics;
using Scopeline.Engine;
using Scopeline.Scenes.ArtKit;
using Scopeline.Scenes.MissionKit;

namespace Scopeline.Scenes.Environments.IraqFlats;

/// <summary>
/// A desert town of flat-roofed houses at midday. The dusty main road runs along X at z = 0 (kerbs at z = ±7,
/// pavements to z = ±14) with market stalls, palms and parked and burnt-out cars along it. Either side of it the
/// town is a grid of walled compounds, each 24 m square: a house of one to four floors at the back (away from the
/// road) with its parapet, water tanks and an open stair up its front, and a yard before it behind a wall with an
/// open gate. Columns of compounds stand at x = −150 + 30·i (i = 0..10), rows at |z| = 26, 56, 86, with 6 m lanes
/// between them. North of the road the mosque takes columns 2 and 3 of the first two rows (its minaret at the
/// courtyard's front-east corner) and column 6 of those rows is left open as the market square. South of the road
/// the school is the compound of column 6 (its gate opposite the square) and the four-floor hotel stands on the
/// pavement at column 8. Power poles line the north pavement; a burnt-out car lies in the square.
/// <para>
/// The posts below, the houses under them, the mosque, the square, the school's gate and the hotel's door are
/// fixed: the missions of both mission files stand on and aim at them. Levels 1–25 (IraqFlatsMissions.cs) and
/// 26–50 (IraqFlatsLaterMissions.cs) may use any post and any area; new posts are added after these, none of
/// these moves, and the houses under them keep their floors.
/// </para>
/// </summary>
sealed class IraqFlatsWorld(MissionBuildContext context) : WorldBuilder(context)
{
    internal const float Kerb = 7f, Front = 14f, Cell = 24f, Pitch = 30f, WallHeight = 2.4f, GateWidth = 3.6f;
    internal const float HouseDepth = 12f, HouseFrontage = 16f;
    internal const int Columns = 11, RowsPerSide = 3;
    internal const float SquareX = 30f, MosqueX = -75f, MosqueZ = 41f;
    /// <summary>The school's gate on the south pavement (column 6, first row south) and the hotel's door (column 8).</summary>
    internal static readonly Vector3 SchoolGate = new(30f, 0f, -Front), HotelDoor = new(90f, 0f, -Front);
    const float HotelFloors = 4f, HotelDepth = 16f, HotelFrontage = 22f;
    /// <summary>The minaret's foot, at the mosque courtyard's front-east corner.</summary>
    internal static readonly Vector3 MinaretFoot = new(-54f, 0f, 21f);
    const float MinaretHeight = 34f, MinaretRadius = 2.2f;
    const float Eye = 1.7f, Floor = Buildings.FloorHeight;

    /// <summary>Column i's centre on X.</summary>
    internal static float ColumnX(int i) => -150f + Pitch * i;

    /// <summary>Row r's centre on Z on <paramref name="side"/> (+1 north of the road, −1 south).</summary>
    internal static float RowZ(int r, int side) => side * (26f + Pitch * r);

    /// <summary>The houses under the posts: column, row, side and floors.</summary>
    static readonly (int I, int R, int Side, int Floors)[] PostHouses =
    [
        (1, 0, -1, 3), (9, 0, 1, 3), (7, 1, 1, 3), (4, 2, 1, 4), (4, 2, -1, 3),
    ];

    static Vector3 OnRoof(int i, int r, int side, int floors, float dx, float inFromFront = 1.2f) =>
        new(ColumnX(i) + dx, floors * Floor + Eye, RowZ(r, side) + side * inFromFront);

    /// <summary>South of the road, west end: a three-floor house whose roof looks east along the road and over the north rows.</summary>
    public static readonly Vector3 SouthWestRoof = OnRoof(1, 0, -1, 3, 2f);
    /// <summary>North of the road, east end: a three-floor house looking west down the road.</summary>
    public static readonly Vector3 EastRoof = OnRoof(9, 0, 1, 3, -2f);
    /// <summary>The three-floor house on the market square's east side, second row north, its roof's west corner.</summary>
    public static readonly Vector3 SquareRoof = OnRoof(7, 1, 1, 3, -6.5f);
    /// <summary>The four-floor house at the north edge of town, looking south over the rows to the road.</summary>
    public static readonly Vector3 NorthRoof = OnRoof(4, 2, 1, 4, 0f);
    /// <summary>The three-floor house at the south edge of town, looking north over the south rows.</summary>
    public static readonly Vector3 SouthRoof = OnRoof(4, 2, -1, 3, 0f);
    /// <summary>The minaret's top balcony, on its south side, over the road and the square.</summary>
    public static readonly Vector3 Minaret = MinaretFoot + new Vector3(0.9f, Domes.BalconyHeights(MinaretHeight, 2)[^1] + 0.15f + Eye, -2.2f);

    static readonly Color Sand = new(0.86f, 0.76f, 0.58f);
    static readonly Color Trim = new(0.7f, 0.62f, 0.5f);
    static readonly Color WallColour = new(0.82f, 0.72f, 0.56f);
    static readonly Color MosqueStone = new(0.9f, 0.84f, 0.72f);
    static readonly Color DomeTile = new(0.2f, 0.5f, 0.56f);
    static readonly Color[] Plasters =
    [
        new(0.93f, 0.84f, 0.68f), new(0.88f, 0.78f, 0.6f), new(0.95f, 0.9f, 0.8f), new(0.84f, 0.72f, 0.56f), new(0.9f, 0.8f, 0.7f), new(0.8f, 0.74f, 0.64f),
    ];
    static readonly Color[] GatePaints =
    [
        new(0.2f, 0.42f, 0.36f), new(0.24f, 0.36f, 0.56f), new(0.55f, 0.22f, 0.18f), new(0.35f, 0.33f, 0.3f), new(0.6f, 0.5f, 0.2f),
    ];
    static readonly Color[] DoorColours =
    [
        new(0.32f, 0.22f, 0.14f), new(0.2f, 0.34f, 0.4f), new(0.42f, 0.3f, 0.2f), new(0.26f, 0.3f, 0.24f),
    ];
    static readonly Color[] Awnings =
    [
        new(0.85f, 0.3f, 0.22f), new(0.92f, 0.86f, 0.7f), new(0.22f, 0.45f, 0.55f), new(0.8f, 0.62f, 0.2f), new(0.4f, 0.52f, 0.3f),
    ];
    static readonly Color[] CarPaints =
    [
        new(0.92f, 0.92f, 0.9f), new(0.7f, 0.12f, 0.1f), new(0.2f, 0.3f, 0.5f), new(0.85f, 0.75f, 0.3f), new(0.5f, 0.52f, 0.5f),
    ];

    public override void Build(Transform root)
    {
        Lighting(root);
        Context.TakeBlockers();
        Grounds(root);
        Compounds(root);
        Mosque(root);
        Square(root);
        RoadLife(root);
        Backdrop.Mountains(root, new Vector3(0f, -6f, 520f), 0f, 1400f, 40f, 9, seed: 11, snowLine: 2f);
        Backdrop.Mountains(root, new Vector3(0f, -6f, -520f), 180f, 1400f, 30f, 8, seed: 12, snowLine: 2f);
        var grid = root.gameObject.AddComponent<NavGrid>();
        grid.Build(new Vector3(-172f, 0f, -106f), new Vector3(172f, 0f, 106f), 1f, null, Context.TakeBlockers(), 0.4f);
    }

    /// <summary>A sun almost overhead through a warm haze: short hard shadows, a pale sky and the far end of town gone in dust.</summary>
    static void Lighting(Transform root)
    {
        RenderSettings.skyTopColor = new Color(0.5f, 0.64f, 0.8f);
        RenderSettings.skyHorizonColor = new Color(0.94f, 0.86f, 0.72f);
        RenderSettings.ambientLight = new Color(0.55f, 0.5f, 0.44f);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = new Color(0.92f, 0.84f, 0.7f);
        RenderSettings.fogStartDistance = 90f;
        RenderSettings.fogEndDistance = 620f;
        var sun = ArtParts.Node(root, "Sun", Vector3.Zero, new Vector3(64f, 150f, 0f)).AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.intensity = 1.1f;
        sun.color = new Color(1f, 0.94f, 0.82f);
        RenderSettings.sun = sun;
    }

    void Grounds(Transform root)
    {
        var ground = ArtParts.Node(root, "Ground", Vector3.Zero).transform;
        DesertGround.Sand(ground, new Vector3(0f, -0.08f, 0f), new Vector2(1200f, 900f), 9f).name = "Desert";
        DesertGround.EarthRoad(ground, new Vector3(0f, 0.01f, 0f), 90f, 420f, Kerb * 2f).name = "Main road";
        for (int side = -1; side <= 1; side += 2)
            Box(ground, "Kerb", new Vector3(0f, 0.08f, side * (Kerb + 0.3f)), new Vector3(420f, 0.16f, 0.6f), Trim, solid: false);
    }

    /// <summary>Every compound of the grid but the mosque's and the square's cells.</summary>
    void Compounds(Transform root)
    {
        var town = ArtParts.Node(root, "Compounds", Vector3.Zero).transform;
        int n = 0;
        for (int side = -1; side <= 1; side += 2)
            for (int r = 0; r < RowsPerSide; r++)
                for (int i = 0; i < Columns; i++, n++)
                {
                    if (side > 0 && r < 2 && (i == 2 || i == 3 || i == 6)) continue;
                    if (side < 0 && r == 0 && i == 8) { Hotel(town); continue; }
                    int floors = FloorsOf(i, r, side, n, out bool post);
                    float dx = post ? 0f : ((i * 5 + r + (side > 0 ? 1 : 0)) % 3 - 1) * 2f;
                    Compound(town, i, r, side, floors, dx, n, post);
                    if (side < 0 && r == 0 && i == 6) SchoolSigns(town);
                }
    }

    /// <summary>The school is the compound opposite the square: a yellow board over its gate and a flag in its yard.</summary>
    void SchoolSigns(Transform town)
    {
        var s = ArtParts.Node(town, "School", Vector3.Zero).transform;
        var yellow = new Color(0.95f, 0.78f, 0.25f);
        Box(s, "School board", SchoolGate + new Vector3(0f, WallHeight + 1.1f, 0f), new Vector3(7f, 1.4f, 0.2f), new Color(0.2f, 0.38f, 0.62f), solid: false);
        Box(s, "Board trim", SchoolGate + new Vector3(0f, WallHeight + 0.35f, 0f), new Vector3(7.4f, 0.15f, 0.3f), yellow, solid: false);
        Lettering(s, "SCHOOL", SchoolGate + new Vector3(0f, WallHeight + 1.1f, 0.18f), 0.55f, Color.white);
        for (int k = -1; k <= 1; k += 2)
            Box(s, "Gate pier", SchoolGate + new Vector3(k * (GateWidth * 0.5f + 0.3f), WallHeight * 0.5f + 0.4f, 0f), new Vector3(0.6f, WallHeight + 0.8f, 0.6f), yellow, solid: false);
        var pole = SchoolGate + new Vector3(8f, 0f, -6f);
        Box(s, "Flagpole", pole + new Vector3(0f, 4f, 0f), new Vector3(0.1f, 8f, 0.1f), new Color(0.75f, 0.75f, 0.72f), solid: false);
        Box(s, "Flag", pole + new Vector3(0.8f, 7.3f, 0f), new Vector3(1.5f, 0.9f, 0.03f), new Color(0.2f, 0.5f, 0.3f), solid: false);
    }

    /// <summary>
    /// Painted letters on a sign facing the road from the south side (towards +Z), <paramref name="size"/> units
    /// tall. Mirrored in X rather than turned half round: turned, the text does not draw.
    /// </summary>
    static void Lettering(Transform parent, string text, Vector3 at, float size, Color colour)
    {
        var go = ArtParts.Node(parent, "Lettering " + text, at);
        go.transform.localScale = new Vector3(-1f, 1f, 1f);
        var letters = go.AddComponent<TextMesh>();
        letters.text = text;
        letters.characterSize = size / (TextMesh.DefaultFontSize * 0.1f);
        letters.anchor = TextAnchor.MiddleCenter;
        letters.alignment = TextAlignment.Center;
        letters.color = colour;
    }

    /// <summary>
    /// The hotel takes column 8 of the first row south: four floors standing right on the pavement, its door and
    /// red sign in the middle of its front, a roof terrace with an awning.
    /// </summary>
    void Hotel(Transform town)
    {
        var h = ArtParts.Node(town, "Hotel", Vector3.Zero).transform;
        float height = HotelFloors * Floor;
        var foot = HotelDoor + new Vector3(0f, 0f, -HotelDepth * 0.5f);
        Bazaar.House(h, foot, 180f, new Vector3(HotelFrontage, height, HotelDepth), new Color(0.96f, 0.92f, 0.84f), Trim);
        AddBlocker(new Bounds(foot + new Vector3(0f, height * 0.5f, 0f), new Vector3(HotelFrontage, height, HotelDepth)));
        Box(h, "Hotel sign", HotelDoor + new Vector3(0f, 4.6f, 0.15f), new Vector3(8f, 1.2f, 0.2f), new Color(0.72f, 0.12f, 0.16f), solid: false);
        Lettering(h, "HOTEL", HotelDoor + new Vector3(0f, 4.6f, 0.28f), 0.62f, new Color(0.98f, 0.92f, 0.7f));
        Block(h, "Hotel door", HotelDoor + new Vector3(0f, 0f, 0.1f), new Vector3(3f, 3f, 0.3f), new Color(0.3f, 0.2f, 0.12f), solid: false);
        Box(h, "Door canopy", HotelDoor + new Vector3(0f, 3.3f, 0.9f), new Vector3(5f, 0.15f, 2.2f), new Color(0.72f, 0.12f, 0.16f), solid: false);
        FlatRoofs.Shade(h, foot + new Vector3(-4f, height, 2f), 0f, new Vector2(7f, 5f), 2.4f, new Color(0.92f, 0.86f, 0.7f));
        FlatRoofs.WaterTank(h, foot + new Vector3(8f, height, -5.5f), 1);
        FlatRoofs.WaterTank(h, foot + new Vector3(5.8f, height, -5.5f), 1);
        // Its yard behind, walled like the neighbours'.
        float cx = HotelDoor.X, back = -Front - Cell;
        Block(h, "Back wall", new Vector3(cx, 0f, back), new Vector3(Cell, WallHeight, 0.4f), WallColour);
        for (int k = -1; k <= 1; k += 2)
            Block(h, "Yard wall", new Vector3(cx + k * (Cell * 0.5f - 0.2f), 0f, back + (Cell - HotelDepth) * 0.5f), new Vector3(0.4f, WallHeight, Cell - HotelDepth), WallColour);
    }

    static int FloorsOf(int i, int r, int side, int n, out bool post)
    {
        foreach (var p in PostHouses)
            if (p.I == i && p.R == r && p.Side == side) { post = true; return p.Floors; }
        post = false;
        // Low houses in the rows between the north and south posts and the road, so those posts see over them.
        int f = (n * 7 + i * 3) % 5 switch { 0 => 1, 1 => 2, 2 => 2, 3 => 1, _ => 3 };
        return r < 2 && (i is 3 or 4 or 5) ? Math.Min(f, 2) : f;
    }

    /// <summary>
    /// One compound: the house on the back half (its front facing the road), the yard before it walled round with
    /// a gate in the middle of its front wall, an open stair up the house front, tanks and clutter on the roof.
    /// </summary>
    void Compound(Transform town, int i, int r, int side, int floors, float dx, int n, bool post)
    {
        float cx = ColumnX(i), cz = RowZ(r, side), s = side;
        var c = ArtParts.Node(town, "Compound", Vector3.Zero).transform;
        var plaster = Plasters[n % Plasters.Length];
        float height = floors * Floor;
        // The house: its front at the compound's middle line, its back against the back wall.
        var foot = new Vector3(cx + dx, 0f, cz + s * HouseDepth * 0.5f);
        Bazaar.House(c, foot, side > 0 ? 0f : 180f, new Vector3(HouseFrontage, height, HouseDepth), plaster, Trim);
        AddBlocker(new Bounds(foot + new Vector3(0f, height * 0.5f, 0f), new Vector3(HouseFrontage, height, HouseDepth)));
        // The front door facing the yard, under a small slab.
        var door = new Vector3(cx + dx + s * 6.2f, 0f, cz - s * 0.05f);
        Block(c, "Door", door, new Vector3(1.3f, 2.2f, 0.1f), DoorColours[n % DoorColours.Length], solid: false);
        Box(c, "Door slab", door + new Vector3(0f, 2.45f, -s * 0.4f), new Vector3(2f, 0.12f, 0.8f), Trim, solid: false);
        // The walls: front (with the gate), sides and back.
        float half = Cell * 0.5f, front = cz - s * half, back = cz + s * half;
        float seg = (Cell - GateWidth) * 0.5f;
        for (int k = -1; k <= 1; k += 2)
            Block(c, "Yard wall", new Vector3(cx + k * (GateWidth * 0.5f + seg * 0.5f), 0f, front), new Vector3(seg, WallHeight, 0.4f), WallColour);
        for (int k = -1; k <= 1; k += 2)
            Block(c, "Yard wall", new Vector3(cx + k * (half - 0.2f), 0f, cz), new Vector3(0.4f, WallHeight, Cell), WallColour);
        Block(c, "Back wall", new Vector3(cx, 0f, back), new Vector3(Cell, WallHeight, 0.4f), WallColour);
        for (int k = -1; k <= 1; k += 2)
            Box(c, "Wall cap", new Vector3(cx + k * (GateWidth * 0.5f + seg * 0.5f), WallHeight + 0.06f, front), new Vector3(seg + 0.1f, 0.12f, 0.55f), Trim, solid: false);
        FlatRoofs.Gate(c, new Vector3(cx, 0f, front), side > 0 ? 0f : 180f, GateWidth, GatePaints[n % GatePaints.Length], WallHeight);
        // The stair up the house front, from its west (north side) or east (south side) corner.
        float rise = height, run = MathF.Min(height * 1.3f, HouseFrontage - 2f);
        if (floors > 1 || n % 2 == 0)
        {
            const float width = 1.2f;
            var stairFoot = new Vector3(cx + dx - s * HouseFrontage * 0.5f + s * 0.5f, 0f, cz - s * width);
            FlatRoofs.FacadeStair(c, stairFoot, side > 0 ? 0f : 180f, rise, run, width, plaster);
            float x0 = stairFoot.X, x1 = stairFoot.X + s * run;
            AddBlocker(new Bounds(new Vector3((x0 + x1) * 0.5f, 1f, cz - s * width * 0.5f), new Vector3(run, 2f, width)));
        }
        // On the roof: tanks at the back corners (clear of any post at the front), a dish now and then.
        var roofBack = new Vector3(cx + dx, height, cz + s * (HouseDepth - 1.6f));
        FlatRoofs.WaterTank(c, roofBack + new Vector3(HouseFrontage * 0.5f - 1.6f, 0f, 0f), n);
        if (n % 3 != 1) FlatRoofs.WaterTank(c, roofBack + new Vector3(-HouseFrontage * 0.5f + 1.6f, 0f, 0f), n + 1);
        if (!post && n % 4 == 0) FlatRoofs.Dish(c, roofBack + new Vector3(1f, 0f, 0f), side > 0 ? 0f : 180f);
        if (!post && n % 5 == 2) FlatRoofs.Shade(c, new Vector3(cx + dx - 3f, height, cz + s * 5f), 0f, new Vector2(5f, 4f), 2.3f, Awnings[n % Awnings.Length]);
        // In the yard: a palm in some, a drum or crates in others, kept off the middle where walkers go.
        var yard = new Vector3(cx, 0f, cz - s * half * 0.5f);
        if (n % 3 == 0)
        {
            var at = yard + new Vector3(((n / 3) % 2 == 0 ? -1f : 1f) * 7f, 0f, -s * 2f);
            Props.Palm(c, at, n * 37f);
            AddBlocker(new Bounds(at + new Vector3(0.3f, 1f, 0f), new Vector3(0.6f, 2f, 0.6f)));
        }
        if (n % 4 == 1) FlatRoofs.WashingLine(c, yard + new Vector3(-4f, 0f, s * 2.5f), 0f, 5f, n);
        else if (n % 3 == 1)
        {
            var at = yard + new Vector3(8.5f, 0f, s * 3f);
            Props.Drum(c, at);
            Props.Crate(c, at + new Vector3(-1.4f, 0f, 0f), n * 20f, 0.9f);
            AddBlocker(new Bounds(at + new Vector3(-0.7f, 0.5f, 0f), new Vector3(2.6f, 1f, 1.2f)));
        }
    }

    /// <summary>
    /// The mosque in its walled courtyard: a prayer hall at the back under a tiled dome with an arcade along its
    /// front, a fountain in the middle of the court, and the minaret at the court's front-east corner.
    /// </summary>
    void Mosque(Transform root)
    {
        var m = ArtParts.Node(root, "Mosque", Vector3.Zero).transform;
        const float x0 = -102f, x1 = -48f, z0 = 14f, z1 = 68f, wall = 3.2f, gate = 5f;
        float mid = (x0 + x1) * 0.5f;
        for (int k = -1; k <= 1; k += 2)
        {
            float seg = (x1 - x0 - gate) * 0.5f;
            Block(m, "Court wall", new Vector3(mid + k * (gate * 0.5f + seg * 0.5f), 0f, z0), new Vector3(seg, wall, 0.6f), MosqueStone);
            Box(m, "Court wall cap", new Vector3(mid + k * (gate * 0.5f + seg * 0.5f), wall + 0.1f, z0), new Vector3(seg, 0.2f, 0.8f), Trim, solid: false);
        }
        Block(m, "Court wall", new Vector3(x0, 0f, (z0 + z1) * 0.5f), new Vector3(0.6f, wall, z1 - z0), MosqueStone);
        Block(m, "Court wall", new Vector3(x1, 0f, (z0 + z1) * 0.5f), new Vector3(0.6f, wall, z1 - z0), MosqueStone);
        Block(m, "Court wall", new Vector3(mid, 0f, z1), new Vector3(x1 - x0, wall, 0.6f), MosqueStone);
        // The gateway: a tall portal over the court's entrance.
        for (int k = -1; k <= 1; k += 2)
            Block(m, "Portal pier", new Vector3(mid + k * (gate * 0.5f + 0.8f), 0f, z0), new Vector3(1.6f, 7f, 1.6f), MosqueStone);
        Box(m, "Portal lintel", new Vector3(mid, 6.4f, z0), new Vector3(gate + 3.2f, 1.4f, 1.6f), MosqueStone, solid: false);
        Box(m, "Portal panel", new Vector3(mid, 6.4f, z0 - 0.82f), new Vector3(gate, 0.9f, 0.05f), DomeTile, solid: false);
        // The hall, its dome, and the arcade of the court's north side.
        const float hallZ0 = 46f, hallZ1 = 66f, hallH = 8f;
        Block(m, "Prayer hall", new Vector3(mid, 0f, (hallZ0 + hallZ1) * 0.5f), new Vector3(44f, hallH, hallZ1 - hallZ0), MosqueStone);
        Box(m, "Hall cornice", new Vector3(mid, hallH + 0.3f, (hallZ0 + hallZ1) * 0.5f), new Vector3(44.6f, 0.6f, hallZ1 - hallZ0 + 0.6f), Trim, solid: false);
        Block(m, "Dome drum", new Vector3(mid, hallH, 56f), new Vector3(13f, 2.5f, 13f), MosqueStone, solid: false);
        Landmarks.Dome(m, new Vector3(mid, hallH + 2.5f, 56f), 6.2f, DomeTile, onion: false);
        for (int k = -1; k <= 1; k += 2)
            Landmarks.Dome(m, new Vector3(mid + k * 15f, hallH, 56f), 2.6f, DomeTile, onion: false);
        Box(m, "Arcade roof", new Vector3(mid, 5f, hallZ0 - 2.5f), new Vector3(44f, 0.6f, 5f), MosqueStone, solid: false);
        for (int k = 0; k <= 11; k++)
        {
            float x = mid - 22f + k * 4f;
            Block(m, "Arcade column", new Vector3(x, 0f, hallZ0 - 4.7f), new Vector3(0.7f, 4.7f, 0.7f), MosqueStone);
        }
        Box(m, "Mihrab arch", new Vector3(mid, 2.6f, hallZ0 - 0.05f), new Vector3(4f, 5f, 0.1f), DomeTile, solid: false);
        // Tall windows in the hall's front over the arcade roof, and a tiled band under the cornice.
        for (int k = -4; k <= 4; k++)
            Box(m, "Hall window", new Vector3(mid + k * 4.4f, 6.6f, hallZ0 - 0.05f), new Vector3(1.3f, 2f, 0.1f), new Color(0.24f, 0.3f, 0.32f), solid: false);
        Box(m, "Tile band", new Vector3(mid, hallH - 0.35f, hallZ0 - 0.06f), new Vector3(44f, 0.4f, 0.1f), DomeTile, solid: false);
        // The court: paving and the ablution fountain.
        Ground.Patch(m, new Vector3(mid, 0.015f, 30f), new Vector2(x1 - x0 - 1f, 30f), GroundKind.Pavement, 3f).name = "Court paving";
        Block(m, "Fountain", new Vector3(mid, 0f, 28f), new Vector3(5f, 0.8f, 5f), MosqueStone);
        Box(m, "Fountain water", new Vector3(mid, 0.78f, 28f), new Vector3(4.2f, 0.05f, 4.2f), new Color(0.3f, 0.55f, 0.6f), solid: false);
        Domes.Minaret(m, MinaretFoot, MinaretHeight, MinaretRadius, 2, MosqueStone, DomeTile);
        AddBlocker(new Bounds(MinaretFoot + new Vector3(0f, 1f, 0f), new Vector3(MinaretRadius * 2f, 2f, MinaretRadius * 2f)));
        // The balcony floor where the post stands: only under the feet, so the view down over its rim stays clear.
        var floor = ArtParts.Node(m, "Balcony floor", Minaret - new Vector3(0f, Eye + 0.05f, 0f)).AddComponent<BoxCollider>();
        floor.size = new Vector3(1.2f, 0.1f, 1.2f);
        Props.Palm(m, new Vector3(mid - 14f, 0f, 24f), 20f);
        Props.Palm(m, new Vector3(mid + 14f, 0f, 34f), 140f);
        AddBlocker(new Bounds(new Vector3(mid - 13.7f, 1f, 24f), new Vector3(0.6f, 2f, 0.6f)));
        AddBlocker(new Bounds(new Vector3(mid + 14.3f, 1f, 34f), new Vector3(0.6f, 2f, 0.6f)));
    }

    /// <summary>The market square north of the road: rows of stalls under awnings, palms on its edges, a burnt car left by the last fight.</summary>
    void Square(Transform root)
    {
        var sq = ArtParts.Node(root, "Market square", Vector3.Zero).transform;
        Ground.Patch(sq, new Vector3(SquareX, 0.015f, 41f), new Vector2(34f, 52f), GroundKind.Pavement, 4f).name = "Square paving";
        int n = 0;
        foreach (float z in new[] { 24f, 36f, 50f })
            for (float x = SquareX - 11f; x <= SquareX + 11f; x += 5.5f, n++)
            {
                if (n % 4 == 3) continue;
                var at = new Vector3(x, 0f, z);
                Bazaar.Stall(sq, at, (n % 2) * 180f, Awnings[n % Awnings.Length], n);
                AddBlocker(new Bounds(at + new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 1.4f)));
            }
        foreach (var p in new[] { new Vector3(14f, 0f, 18f), new Vector3(46f, 0f, 18f), new Vector3(14f, 0f, 64f), new Vector3(46f, 0f, 64f) })
        {
            Props.Palm(sq, p, p.X * 7f);
            AddBlocker(new Bounds(p + new Vector3(0.3f, 1f, 0f), new Vector3(0.6f, 2f, 0.6f)));
        }
        var wreck = new Vector3(SquareX + 8f, 0f, 60f);
        Ruins.BurntCar(sq, wreck, 70f, 3);
        AddBlocker(new Bounds(wreck + new Vector3(0f, 0.6f, 0f), new Vector3(4.4f, 1.2f, 4.4f)));
    }

    /// <summary>
    /// Along the main road: stalls on the pavements between the mosque and the square, palms, parked cars at the
    /// kerbs and two burnt-out wrecks pushed to the side.
    /// </summary>
    void RoadLife(Transform root)
    {
        var life = ArtParts.Node(root, "Road life", Vector3.Zero).transform;
        int n = 0;
        for (int side = -1; side <= 1; side += 2)
            for (float x = -44f; x <= 8f; x += 6.5f, n++)
            {
                if (n % 3 == 2) continue;
                var at = new Vector3(x, 0f, side * (Front - 2f));
                Bazaar.Stall(life, at, side > 0 ? 0f : 180f, Awnings[n % Awnings.Length], n);
                AddBlocker(new Bounds(at + new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 1.4f)));
            }
        for (float x = -190f; x <= 190f; x += 26f)
            for (int side = -1; side <= 1; side += 2)
            {
                var at = new Vector3(x + side * 6f, 0f, side * 10.6f);
                if (at.X > -50f && at.X < 14f) continue;
                if (side < 0 && MathF.Abs(at.X - HotelDoor.X) < HotelFrontage * 0.5f + 2f) continue;
                Props.Palm(life, at, x * 3f + side * 50f);
                AddBlocker(new Bounds(at + new Vector3(0.3f, 1f, 0f), new Vector3(0.6f, 2f, 0.6f)));
            }
        // Power poles along the north pavement, wired one to the next.
        for (float x = -195f; x < 195f; x += 30f)
        {
            var at = new Vector3(x, 0f, Front - 0.7f);
            FlatRoofs.PowerPole(life, at, 0f, 30f);
            AddBlocker(new Bounds(at + new Vector3(0f, 1f, 0f), new Vector3(0.3f, 2f, 0.3f)));
        }
        var parked = new (float X, int Side)[] { (-160f, 1), (-96f, -1), (-70f, 1), (54f, -1), (86f, 1), (140f, -1), (168f, 1) };
        for (int k = 0; k < parked.Length; k++)
        {
            var (x, side) = parked[k];
            var at = new Vector3(x, 0f, side * (Kerb - 1.3f));
            Vehicles.Car(life, at, side > 0 ? 270f : 90f, CarPaints[k % CarPaints.Length], out _);
            AddBlocker(new Bounds(at + new Vector3(0f, 0.8f, 0f), new Vector3(4.4f, 1.6f, 1.9f)));
        }
        foreach (var (x, z, yaw, seed) in new[] { (-134f, -5.4f, 84f, 1), (104f, 9.5f, 20f, 2) })
        {
            var at = new Vector3(x, 0f, z);
            Ruins.BurntCar(life, at, yaw, seed);
            Ruins.RubbleHeap(life, at + new Vector3(3f, 0f, 1f), 0.8f, seed);
            AddBlocker(new Bounds(at + new Vector3(0f, 0.6f, 0f), new Vector3(4.4f, 1.2f, 4.4f)));
        }
    }
}
