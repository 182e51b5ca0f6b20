using System.Numerics;
using Scopeline.Game;

namespace Scopeline.Scenes.MissionKit;

/// <summary>
/// One mission as a designer writes it: which objective slot it uses, how many enemies must die, its rules in the
/// player's units, and what the level places (the post, soldiers, civilians and traffic). Its level number is its
/// place in the environment's list.
/// </summary>
public sealed record Mission
{
    /// <summary>The objective slot (1..50): the text and reward the level map and the banner show.</summary>
    public required int LevelID { get; init; }
    public required int EnemiesToKill { get; init; }
    /// <summary>The radio line played as the level starts ("" for none).</summary>
    public string Radio { get; init; } = "";
    /// <summary>Seconds on the clock as the player sees them at the start; 0 for a level without a countdown.</summary>
    public float CountdownSeconds { get; init; }
    /// <summary>One alarm ends the mission.</summary>
    public bool GameOverOnAlert { get; init; }
    /// <summary>A shot stops at the first thing it meets.</summary>
    public bool SingleRay { get; init; }
    public bool LifeBased { get; init; }
    public bool SpotIndicate { get; init; } = true;
    /// <summary>Enemy fire reddens the screen; unless a row says otherwise, only where it can hurt the player (a life bar).</summary>
    public bool? BloodOnScreen { get; init; }
    public bool ShowsScreenBlood => BloodOnScreen ?? LifeBased;
    public bool ShootingEffect { get; init; } = true;
    /// <summary>The enemy strength the level map hands the level context for this mission (the design's per-level table).</summary>
    public int EnemyStrength { get; init; } = 1;

    public required Post Post { get; init; }
    public Soldier[] Soldiers { get; init; } = [];
    public Civilian[] Civilians { get; init; } = [];
    public Traffic[] Traffic { get; init; } = [];

    /// <summary>Life one enemy shot takes from the player's life bar (life-based missions).</summary>
    public float EnemyGunPower { get; init; } = 1f;
    public Firefight? Firefight { get; init; }
    public Squad[] Squads { get; init; } = [];
    public Lookout[] Lookouts { get; init; } = [];
    public Vehicle[] Vehicles { get; init; } = [];
    /// <summary>Riflemen firing at the mission's patrol car, each shot taking <see cref="AmbushDamage"/> from its bar.</summary>
    public Rifleman[] Ambushers { get; init; } = [];
    public float AmbushDamage { get; init; } = 2f;
    public Escapee[] Escapees { get; init; } = [];
    public Guard[] Guards { get; init; } = [];
    /// <summary>Arrows over the enemies, held on screen, point at those out of view.</summary>
    public bool ThreatArrows { get; init; }
    /// <summary>The wind display shows (it never moves a shot).</summary>
    public bool Wind { get; init; }
    /// <summary>The level's soldiers are on the hub's alarm switch, which alarms them all at once.</summary>
    public bool AlarmSwitch { get; init; }

    public bool TimeBased => CountdownSeconds > 0f;

    /// <summary>The enemies the row places, of every kind: the most it can ask the player to kill.</summary>
    public int EnemiesPlaced
    {
        get
        {
            int n = Soldiers.Length + (Firefight?.Enemies.Length ?? 0) + Lookouts.Length + Ambushers.Length + Escapees.Length + Guards.Length;
            foreach (var v in Vehicles)
                if (v.Kind == VehicleKind.GetawayCar) n += Math.Clamp(v.Robbers, 1, 2);
            return n;
        }
    }

    /// <summary>Soldiers of the player's side the mission puts in play (in a firefight or a squad).</summary>
    public int FriendsPlaced
    {
        get
        {
            int n = Firefight?.Friends.Length ?? 0;
            foreach (var s in Squads) n += s.Soldiers;
            return n;
        }
    }
}

/// <summary>Where a level puts the player post, and the point its view starts on.</summary>
public sealed record Post(Vector3 At, Vector3 LookAt)
{
    /// <summary>
    /// The level's stored angles: heading towards <see cref="LookAt"/>, and a pitch that, once the level set-up
    /// adds its 22 degrees, looks at it.
    /// </summary>
    public Vector3 Angles
    {
        get
        {
            var d = LookAt - At;
            float heading = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
            float down = MathF.Atan2(-d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * 180f / MathF.PI;
            float pitch = down - CityLevelHandler.ViewPitchOffset;
            return new Vector3(pitch < 0f ? pitch + 360f : pitch, heading < 0f ? heading + 360f : heading, 0f);
        }
    }
}

/// <summary>
/// One enemy soldier: where he starts and faces, his pose, the loop he patrols (empty: he stands), the cover
/// points he runs between once alarmed (empty: alarms do not move him), the soldiers alarmed with him
/// (<see cref="Neighbours"/>, indices into the level's soldiers), the civilians his alarm sends running
/// (<see cref="Alarms"/>, indices into the level's civilians) and the civilian he holds at gunpoint.
/// </summary>
public sealed record Soldier(string Name)
{
    public required Vector3 At { get; init; }
    public float Heading { get; init; }
    public EnemiesState Pose { get; init; } = EnemiesState.Idle;
    public Vector3[] Route { get; init; } = [];
    public Vector3[] Cover { get; init; } = [];
    public int[] Neighbours { get; init; } = [];
    public int[] Alarms { get; init; } = [];
    /// <summary>Index of the civilian he holds at gunpoint, or null.</summary>
    public int? Hostage { get; init; }
    public float Speed { get; init; } = 1.4f;
    /// <summary>
    /// A turn-and-see check: once one of the soldiers of <see cref="WatchesOver"/> (indices into the level's
    /// soldiers) has died, this soldier raises his own alarm as soon as his heading comes into (or leaves) the window.
    /// </summary>
    public TurnCheck? TurnCheck { get; init; }
    public int[] WatchesOver { get; init; } = [];
}

/// <summary>
/// The heading window of a turn-and-see check, in degrees: 0..360 unless <see cref="Signed"/> (−180..180); the
/// alarm comes inside the window, or with signed headings outside it unless <see cref="AlarmInside"/>.
/// </summary>
public sealed record TurnCheck(float Min, float Max, bool Signed = false, bool AlarmInside = false);

/// <summary>A civilian: where he stands, his pose, where he runs when alarmed, and which of the figures he wears.</summary>
public sealed record Civilian(string Name)
{
    public required Vector3 At { get; init; }
    public float Heading { get; init; }
    public CivilenState Pose { get; init; } = CivilenState.Idle;
    public required Vector3 FleeTo { get; init; }
    public int Look { get; init; }
}

/// <summary>A car or a truck that drives its loop during the level.</summary>
public sealed record Traffic(string Name)
{
    public required Vector3[] Loop { get; init; }
    public float Speed { get; init; } = 8f;
    public int Paint { get; init; }
    public bool Truck => Name == "Truck";
}
