using Scopeline.Engine;

namespace Scopeline.Scenes.Audio;

/// <summary>Outcome of loading one voice clip: the clip, or a line saying why there is none.</summary>
public sealed record VoiceLineLoad(string Name, PcmClip? Clip, string? Problem);

/// <summary>All voice clips that loaded, and one line per clip or folder that did not.</summary>
public sealed record VoiceLineReport(IReadOnlyList<PcmClip> Clips, IReadOnlyList<string> Problems);

/// <summary>
/// The radio voice lines: recorded WAV files in assets/audio named after their clip names. Loading never throws for
/// a missing folder, a missing file or a bad file; it reports them so the caller can log them.
/// </summary>
public static class VoiceLines
{
    /// <summary>Folder, relative to the program or the repository root, that holds the voice files.</summary>
    public static readonly string RelativeFolder = Path.Combine("assets", "audio");

    /// <summary>The clip names of every voice line the game plays; each is a file of that name plus ".wav".</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "Sniper radio commands-Good kill",
        "Sniper radio commands-Nice shot mission accomplished",
        "sniper vo -mission failed",
        "Friendly killed",
        "civilians killed.",
        "you have been spotted.",
        "Sniper radio commands-Clear the area",
        "Sniper radio commands-Find the guy and take him out",
        "Sniper radio commands-Roger that",
    ];

    /// <summary>Finds the folder next to the program, or walking up from the current directory; null when neither has it.</summary>
    public static string? FindFolder() => FindFolder(AppContext.BaseDirectory, Directory.GetCurrentDirectory());

    /// <summary>Looks in <paramref name="baseDirectory"/>/assets/audio, then in assets/audio of
    /// <paramref name="currentDirectory"/> and each of its parents.</summary>
    public static string? FindFolder(string baseDirectory, string currentDirectory)
    {
        string beside = Path.Combine(baseDirectory, RelativeFolder);
        if (Directory.Exists(beside)) return Path.GetFullPath(beside);
        for (var dir = new DirectoryInfo(currentDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, RelativeFolder);
            if (Directory.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>Clip names of the .wav files present in the folder (any name, not only <see cref="Names"/>), sorted.</summary>
    public static IReadOnlyList<string> ListPresent(string folder)
    {
        if (!Directory.Exists(folder)) return [];
        var names = new List<string>();
        foreach (string path in Directory.EnumerateFiles(folder, "*.wav"))
            names.Add(Path.GetFileNameWithoutExtension(path));
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    /// <summary>Loads one clip by name from the folder.</summary>
    public static VoiceLineLoad Load(string folder, string name)
    {
        string path = Path.Combine(folder, name + ".wav");
        if (!File.Exists(path)) return new VoiceLineLoad(name, null, $"Voice line \"{name}\" missing: no file {path}");
        try
        {
            // The engine's reader checks the file before any of it reaches the sound device.
            var clip = AudioClip.FromWav(name, File.ReadAllBytes(path));
            if (clip.sampleCount == 0) return new VoiceLineLoad(name, null, $"Voice line \"{name}\" unreadable: {path} holds no samples");
            return new VoiceLineLoad(name, new PcmClip(name, clip.ToPcm16(), clip.frequency, clip.channels), null);
        }
        catch (InvalidDataException e)
        {
            return new VoiceLineLoad(name, null, $"Voice line \"{name}\" unreadable: {e.Message}");
        }
        catch (IOException e)
        {
            return new VoiceLineLoad(name, null, $"Voice line \"{name}\" could not be read from {path}: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            return new VoiceLineLoad(name, null, $"Voice line \"{name}\" could not be read from {path}: {e.Message}");
        }
    }

    /// <summary>
    /// Loads every clip of <see cref="Names"/> from the found folder (or the given one) and logs each problem once
    /// (the game runs on: a missing line is silent and its caption still shows).
    /// </summary>
    public static VoiceLineReport LoadAll(string? folder = null)
    {
        var report = Find(folder);
        foreach (string problem in report.Problems) Scopeline.Engine.Debug.LogWarning(problem);
        return report;
    }

    static VoiceLineReport Find(string? folder)
    {
        folder ??= FindFolder();
        if (folder == null || !Directory.Exists(folder))
        {
            string where = folder ?? $"{Path.Combine(AppContext.BaseDirectory, RelativeFolder)} or above {Directory.GetCurrentDirectory()}";
            return new VoiceLineReport([], [$"Voice lines folder {RelativeFolder} not found (looked in {where}); the game runs without voice lines"]);
        }
        var clips = new List<PcmClip>();
        var problems = new List<string>();
        foreach (string name in Names)
        {
            var load = Load(folder, name);
            if (load.Clip != null) clips.Add(load.Clip);
            else problems.Add(load.Problem!);
        }
        return new VoiceLineReport(clips, problems);
    }
}
