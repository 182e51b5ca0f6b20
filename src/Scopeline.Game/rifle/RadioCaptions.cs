namespace Scopeline.Game;

/// <summary>The words of each radio voice line, for its caption; a clip that is no voice line has none.</summary>
public static class RadioCaptions
{
    static readonly Dictionary<string, string> Words = new(StringComparer.Ordinal)
    {
        ["Sniper radio commands-Good kill"] = "Good kill.",
        ["Sniper radio commands-Nice shot mission accomplished"] = "Nice shot, mission accomplished.",
        ["sniper vo -mission failed"] = "Mission failed.",
        ["Friendly killed"] = "Friendly killed!",
        ["civilians killed."] = "Civilians killed.",
        ["you have been spotted."] = "You have been spotted!",
        ["Sniper radio commands-Clear the area"] = "Clear the area.",
        ["Sniper radio commands-Find the guy and take him out"] = "Find the guy, and take him out.",
        ["Sniper radio commands-Roger that"] = "Roger that.",
    };

    // Made once, so showing a caption in play allocates nothing.
    static readonly Dictionary<string, string> Lines = BuildLines();

    /// <summary>Every voice line's clip name.</summary>
    public static IEnumerable<string> ClipNames => Words.Keys;

    /// <summary>The clip is a radio voice line (music ducks under it, and it gets a caption).</summary>
    public static bool IsVoiceLine(string pClipName) => Words.ContainsKey(pClipName);

    /// <summary>The caption as shown ("RADIO: Good kill."), or "" for a clip that is no voice line.</summary>
    public static string For(string pClipName) => Lines.TryGetValue(pClipName, out var line) ? line : "";

    static Dictionary<string, string> BuildLines()
    {
        var lines = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (clip, words) in Words) lines[clip] = "RADIO: " + words;
        return lines;
    }
}
