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

    public required Post Post { get; init; }
    public Soldier[] Soldiers { get; init; } = [];
    public Civilian[] Civilians { get; init; } = [];
    public Traffic[] Traffic { get; init; } = [];

    public bool TimeBased => CountdownSeconds > 0f;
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
}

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
