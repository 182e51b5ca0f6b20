using System.Globalization;

namespace Scopeline.Scenes.Bot;

/// <summary>What a played mission came to.</summary>
/// <param name="Seconds">Seconds of play until the outcome was decided (or the frames ran out).</param>
/// <param name="Frames">Frames stepped in all.</param>
public sealed record BotResult(bool Success, int Kills, int Total, int HeadShots, float Seconds, int Frames)
{
    /// <summary>The one line the headless player prints.</summary>
    public string Line => string.Create(CultureInfo.InvariantCulture,
        $"result: {(Success ? "success" : "failure")} kills {Kills}/{Total} headshots {HeadShots} time {Seconds:0.0}");
}
