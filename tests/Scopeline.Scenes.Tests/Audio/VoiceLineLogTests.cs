using Scopeline.Engine;
using Scopeline.Scenes.Audio;

namespace Scopeline.Scenes.Tests.Audio;

/// <summary>Damaged or missing voice lines are logged, once each, even when loaded on a worker thread as the game does.</summary>
public sealed class VoiceLineLogTests : IDisposable
{
    readonly string temp = Directory.CreateTempSubdirectory("voice-log-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [Fact]
    public async Task EachProblemIsLoggedOnceAndTheGoodLinesStillLoad()
    {
        string good = VoiceLines.Names[0], truncated = VoiceLines.Names[1], random = VoiceLines.Names[2];
        var goodBytes = File.ReadAllBytes(Path.Combine(RepoAudio.Folder, good + ".wav"));
        File.WriteAllBytes(Path.Combine(temp, good + ".wav"), goodBytes);
        File.WriteAllBytes(Path.Combine(temp, truncated + ".wav"), goodBytes.AsSpan(0, 30).ToArray());
        var noise = new byte[4096];
        new System.Random(3).NextBytes(noise);
        File.WriteAllBytes(Path.Combine(temp, random + ".wav"), noise);

        var sink = new MemoryLogSink();
        var previous = Debug.WorkerLog;
        Debug.WorkerLog = sink;
        VoiceLineReport report;
        try { report = await Task.Run(() => VoiceLines.LoadAll(temp)); }
        finally { Debug.WorkerLog = previous; }

        Assert.Equal([good], report.Clips.Select(c => c.Name));
        Assert.Equal(VoiceLines.Names.Count - 1, report.Problems.Count);
        // Other tests may load voice lines on worker threads meanwhile: only this folder's lines are counted.
        foreach (string problem in report.Problems) Assert.Single(sink.Lines, l => l == problem);
        Assert.Contains(report.Problems, l => l.Contains($"\"{truncated}\" unreadable", StringComparison.Ordinal));
        Assert.Contains(report.Problems, l => l.Contains($"\"{random}\" unreadable", StringComparison.Ordinal));
    }
}
