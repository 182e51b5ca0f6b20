using System.Numerics;
using Scopeline.Game;

namespace Scopeline.Scenes.Missions;

/// <summary>
/// One mission's rules, as a designer reads them: where it is, which objective slot it uses, how many enemies
/// must die, and the rule flags of its level template.
/// </summary>
public sealed record MissionRow(
    string Environment,
    int Level,
    int LevelID,
    int EnemiesToKill,
    string InitAudio = "",
    bool TimeBased = false,
    float CountdownMinutes = 0f,
    float CountdownSeconds = 0f,
    bool GameOverOnAlert = false,
    bool SingleRay = false,
    bool LifeBased = false,
    bool SpotIndicate = true,
    bool? BloodOnScreen = null,
    bool ShootingEffect = true)
{
    /// <summary>Enemy fire reddens the screen only where it can hurt the player (a life bar), unless a row says otherwise.</summary>
    public bool ShowsScreenBlood => BloodOnScreen ?? LifeBased;
}

/// <summary>Where a level puts the player post, and the point its view starts on.</summary>
public sealed record PostPlacement(Vector3 Position, Vector3 LookAt)
{
    /// <summary>
    /// The level's stored angles: heading towards <see cref="LookAt"/>, and a pitch that, once the level set-up
    /// adds its 22 degrees, looks at it.
    /// </summary>
    public Vector3 Angles
    {
        get
        {
            var d = LookAt - Position;
            float heading = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
            float down = MathF.Atan2(-d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * 180f / MathF.PI;
            float pitch = down - 22f;
            return new Vector3(pitch < 0f ? pitch + 360f : pitch, heading < 0f ? heading + 360f : heading, 0f);
        }
    }
}

/// <summary>
/// One soldier of a level: where he starts, the loop he patrols (empty: he stands), the cover points he runs
/// between once alarmed (empty: alarms do not move him), and the soldiers alarmed with him (indices into the
/// level's soldier list).
/// </summary>
public sealed record SoldierPlacement(
    string Name,
    Vector3 Start,
    float Heading,
    EnemiesState Pose,
    Vector3[] Route,
    Vector3[] Cover,
    int[] Neighbours,
    int HostageIndex = -1,
    int[]? CiviliansToAlarm = null,
    float Speed = 1.4f);

/// <summary>A civilian of a level: where he stands or walks, his pose, and where he runs when alarmed.</summary>
public sealed record CivilianPlacement(string Name, Vector3 Start, float Heading, CivilenState Pose, Vector3 FleeTo, int Variant);

/// <summary>A car or truck of the traffic that drives a loop during the level.</summary>
public sealed record TrafficPlacement(string Name, Vector3[] Loop, float Speed, int Variant);

/// <summary>Everything one level places: the post, soldiers, civilians and traffic.</summary>
public sealed record LevelPlacement(PostPlacement Post, SoldierPlacement[] Soldiers, CivilianPlacement[] Civilians, TrafficPlacement[] Traffic);

/// <summary>A mission: its rules and its placement, read and changed in one place.</summary>
public sealed record Mission(MissionRow Rules, LevelPlacement Placement);
