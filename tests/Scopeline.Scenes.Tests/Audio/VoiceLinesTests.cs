/*
 * Tests how VoiceLines finds, lists and loads the recorded voice files. RepoAudio locates the
 * repository's real recordings, which serve both as the subject of the checks and as a source of
 * good files. Failure cases are staged in a temporary folder, where LoadAll must report each
 * problem and still return the clips that work.
 */
using Scopeline.Scenes.Audio;

namespace Scopeline.Scenes.Tests.Audio;

/// <summary>The repository's own assets/audio, found the way the game finds it when run from a checkout.</summary>
internal static class RepoAudio
{
    /// <summary>
    /// Resolved once, on first use of the type; if the folder is absent, the exception reaches the
    /// test wrapped in a TypeInitializationException.
    /// </summary>
    public static string Folder { get; } =
        VoiceLines.FindFolder() ?? throw new InvalidOperationException("assets/audio not found above " + AppContext.BaseDirectory);
}

public sealed class VoiceLinesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test, so each test gets its own folder and Dispose removes
    /// it afterwards.
    /// </summary>
    private readonly string _temp = Directory.CreateTempSubdirectory("voice-lines-").FullName;

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    [Fact]
    public void EveryVoiceLineIsACommittedFileAndLoads()
    {
        var present = VoiceLines.ListPresent(RepoAudio.Folder);
        foreach (string name in VoiceLines.Names) Assert.Contains(name, present);

        var report = VoiceLines.LoadAll(RepoAudio.Folder);
        Assert.Empty(report.Problems);
        // Sequence equality, so the clips must come back in the order of Names as well as be
        // complete.
        Assert.Equal(VoiceLines.Names, report.Clips.Select(c => c.Name));
    }

    public static TheoryData<string> VoiceNames() => new(VoiceLines.Names);

    [Theory]
    [MemberData(nameof(VoiceNames))]
    public void EachCommittedVoiceFileDecodesAsAClearMonoLine(string name)
    {
        var clip = VoiceLines.Load(RepoAudio.Folder, name).Clip!;

        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Length, 0.5f, 5f);
        Assert.True(clip.Samples.Max(v => Math.Abs((int)v)) > 16000, $"{name} is too quiet");
    }

    [Fact]
    public void MissingFolderIsOneClearProblem()
    {
        // This subfolder is never created; a missing folder must give a single problem, not one
        // per voice line.
        var report = VoiceLines.LoadAll(Path.Combine(_temp, "nowhere"));

        Assert.Empty(report.Clips);
        Assert.Contains("not found", Assert.Single(report.Problems));
    }

    [Fact]
    public void MissingAndBrokenFilesAreReportedByNameAndTheRestLoad()
    {
        string good = VoiceLines.Names[0], broken = VoiceLines.Names[1];
        File.Copy(Path.Combine(RepoAudio.Folder, good + ".wav"), Path.Combine(_temp, good + ".wav"));
        // Three bytes cannot hold even the four-letter RIFF tag, so the file exists but cannot be
        // read.
        File.WriteAllBytes(Path.Combine(_temp, broken + ".wav"), [1, 2, 3]);

        var report = VoiceLines.LoadAll(_temp);

        Assert.Equal([good], report.Clips.Select(c => c.Name));
        // Only the first name has a good file: the second counts as unreadable and each remaining
        // one as missing.
        Assert.Equal(VoiceLines.Names.Count - 1, report.Problems.Count);
        Assert.Contains(report.Problems, p => p.Contains($"\"{broken}\" unreadable"));
        Assert.Contains(report.Problems, p => p.Contains($"\"{VoiceLines.Names[2]}\" missing"));
    }

    [Fact]
    public void FolderBesideTheProgramWinsOverOneAboveTheCurrentDirectory()
    {
        string program = Path.Combine(_temp, "bin"), checkout = Path.Combine(_temp, "repo"), deep = Path.Combine(checkout, "a", "b");
        Directory.CreateDirectory(Path.Combine(checkout, "assets", "audio"));
        Directory.CreateDirectory(deep);
        Directory.CreateDirectory(program);

        // The program folder exists but has no assets/audio yet, so the search has to climb from
        // repo/a/b two levels up to repo.
        Assert.Equal(Path.Combine(checkout, "assets", "audio"), VoiceLines.FindFolder(program, deep));

        // Once this folder exists, the same call must switch its answer, although the checkout's
        // folder is still there.
        Directory.CreateDirectory(Path.Combine(program, "assets", "audio"));
        Assert.Equal(Path.Combine(program, "assets", "audio"), VoiceLines.FindFolder(program, deep));
    }
}
