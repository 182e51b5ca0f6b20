using System.Globalization;
using System.Numerics;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.ArtKit;
using Scopeline.Scenes.Behaviours;

namespace Scopeline.Scenes.MissionKit;

/// <summary>
/// Builds the training of an environment that plays training missions: one group per segment, made from its
/// mission row like a level (its rules and its soldiers), all off until the training shows the segment it
/// plays; the training component on the holder; and the report that tells the training of each kill.
/// </summary>
public static class TrainingBuilder
{
    public static ComandoTraining Build(Transform env, IReadOnlyList<Mission> segments, Transform post, Camera camera, GameHandler hub)
    {
        var holder = ArtParts.Node(env, "Training", Vector3.Zero);
        var training = holder.AddComponent<ComandoTraining>();
        training._Handler = hub;
        training._SegementObjects = new TutorialSegement[segments.Count];
        var soldiers = new List<SoldierAnimation>();
        for (int i = 0; i < segments.Count; i++)
        {
            var group = LevelBuilder.Build(holder.transform, i + 1, segments[i], new OpponentContext(post, camera));
            group.name = "Training segment " + i.ToString(CultureInfo.InvariantCulture);
            group.SetActive(false);
            training._SegementObjects[i] = new TutorialSegement { _Objects = [group] };
            soldiers.AddRange(group.GetComponentsInChildren<SoldierAnimation>(true));
        }
        var report = holder.AddComponent<TrainingKillReport>();
        report._Training = training;
        report._Soldiers = [.. soldiers];
        return training;
    }
}
