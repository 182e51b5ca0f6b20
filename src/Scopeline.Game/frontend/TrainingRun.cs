using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// What the training carries between its scenes, beside the store: whether the coming "BrokenCity" load is a
/// training mission (so the town plays its training segment, not one of its four levels), and, while a player
/// who has finished the training plays it again, the segment that replay has reached. It rides on the level
/// context's object, which survives scene loads.
/// <para>
/// The store's training progress only moves forward: a replay keeps its own segment here and never writes a
/// smaller "TutorialSegements" than the store holds.
/// </para>
/// </summary>
public sealed class TrainingRun : MonoBehaviour
{
    /// <summary>Segments of the whole training: two missions, each after its briefing, then the last briefing.</summary>
    public const int Segments = 3;

    /// <summary>The next (or current) load of the training town is a training mission.</summary>
    public bool mbMission;
    /// <summary>The segment a replay has reached; −1 when no replay runs.</summary>
    public int miReplaySegment = -1;

    /// <summary>The run on the level context (made on first use); null where no context can exist.</summary>
    public static TrainingRun? Current
    {
        get
        {
            var context = LevelHandler.Instance;
            if (context == null) return null;
            var run = context.GetComponent<TrainingRun>();
            return run != null ? run : context.gameObject.AddComponent<TrainingRun>();
        }
    }

    /// <summary>True when a player who has finished the training is playing it again.</summary>
    public static bool Replaying => Current is { miReplaySegment: >= 0 };

    /// <summary>The segment the training is at: the replay's, else the store's "TutorialSegements".</summary>
    public static int Segment()
    {
        var run = Current;
        return run != null && run.miReplaySegment >= 0 ? run.miReplaySegment : Settings.GetInt(ProgressKeys.TutorialSegements);
    }

    /// <summary>The training has reached segment <paramref name="pSegment"/>: the store moves forward only, a replay keeps its own count.</summary>
    public static void SetSegment(int pSegment)
    {
        var run = Current;
        if (run != null && run.miReplaySegment >= 0) run.miReplaySegment = pSegment;
        if (pSegment > Settings.GetInt(ProgressKeys.TutorialSegements)) Settings.SetInt(ProgressKeys.TutorialSegements, pSegment);
    }

    /// <summary>Starts the training from the level map: where the store says, or from the start for a player who has finished it.</summary>
    public static void Begin()
    {
        var run = Current;
        if (run == null) return;
        run.mbMission = false;
        run.miReplaySegment = Settings.GetInt(ProgressKeys.TutorialSegements) >= Segments ? 0 : -1;
    }

    /// <summary>The training is left (the level map is back): nothing of it carries into other missions.</summary>
    public static void End()
    {
        var context = LevelHandler.Instance;
        var run = context != null ? context.GetComponent<TrainingRun>() : null;
        if (run == null) return;
        run.mbMission = false;
        run.miReplaySegment = -1;
    }

    /// <summary>True when the town is loading (or playing) a training mission.</summary>
    public static bool MissionWanted()
    {
        var context = LevelHandler.Instance;
        var run = context != null ? context.GetComponent<TrainingRun>() : null;
        return run != null && run.mbMission;
    }
}
