/*
 * Drives ConsoleFileLogSink with files, streams and writers whose failures the tests control, and
 * checks what reaches the log file and the console. xUnit builds a new instance of the class for
 * each test case, so the constructor makes a fresh temporary directory and Dispose removes it
 * afterwards. A sink either opens LogPath itself or is handed a ready stream, which is how a
 * failing disk is simulated. The last test leaves files aside and checks that Debug passes a
 * worker thread's line to the sink held in Debug.WorkerLog.
 */
using System.Text;
using Scopeline.Engine;

namespace Scopeline.Engine.Tests.Platform;

/// <summary>The program's log: time stamps in the file, appending and rotation, planted links, and outputs that fail.</summary>
public sealed class LogSinkTests : IDisposable
{
    /// <summary>
    /// The GUID gives each instance its own directory, so log files, rotated logs and links from
    /// one case cannot show up in another.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "scopeline-log-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The 250 milliseconds make the fractional part of the stamp visible as ".250" in the expected
    /// lines.
    /// </summary>
    static readonly DateTime Noon = new(2026, 12, 24, 12, 0, 0, 250);
    string LogPath => Path.Combine(dir, "scopeline.log");

    public LogSinkTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        // Removal is best effort: an IOException, such as from a file still held open, must not
        // turn a passing test into a failing one.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>A stream or writer as a full disk or a closed pipe has it: every write throws.</summary>
    sealed class FailingStream : MemoryStream
    {
        /// <summary>
        /// Both overloads throw, so the failure shows whichever one the text reaches the stream
        /// through.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");
        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");
    }

    sealed class FailingWriter : StringWriter
    {
        /// <summary>
        /// Only this overload fails; the other StringWriter methods still store text, so the test
        /// relies on the sink writing whole lines through it.
        /// </summary>
        public override void WriteLine(string? value) => throw new IOException("Broken pipe");
    }

    [Fact]
    public void FileLinesCarryATimeStampBeforeTheLineWordForWordAndTheConsoleGetsThePlainLine()
    {
        var console = new StringWriter();
        // The sink is disposed before the file is read back, so buffered lines are written out and
        // the handle is released.
        using (var sink = new ConsoleFileLogSink(LogPath, console, clock: () => Noon))
        {
            sink.Write("Checking first-run values", false);
            sink.Write("mSpeed :6", false);
        }
        Assert.Equal(["2026-12-24 12:00:00.250 Checking first-run values", "2026-12-24 12:00:00.250 mSpeed :6"], File.ReadAllLines(LogPath));
        Assert.Equal("Checking first-run values" + Environment.NewLine + "mSpeed :6" + Environment.NewLine, console.ToString());
    }

    // Each failing output is switched off after one notice on the other; nothing ever throws.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void AFailingOutputIsSwitchedOffAfterOneNoticeOnTheOther(bool fileFails, bool consoleFails)
    {
        var fileBytes = fileFails ? new FailingStream() : new MemoryStream();
        TextWriter console = consoleFails ? new FailingWriter() : new StringWriter();
        // The sink is not disposed here, so the checks below read the outputs while it is still
        // live and rely on lines reaching them without a closing flush.
        var sink = new ConsoleFileLogSink(fileBytes, LogPath, console, () => Noon);
        for (int i = 0; i < 100; i++) sink.Write("line " + i, i % 2 == 0);
        Assert.Equal(!fileFails, sink.FileIsOpen);
        Assert.Equal(!consoleFails, sink.ConsoleIsOpen);
        if (fileFails && !consoleFails)
        {
            var lines = console.ToString()!.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
            // 100 lines plus one notice make 101; a notice repeated on each failed write would
            // give about 200.
            Assert.Equal(101, lines.Length);
            Assert.Single(lines, l => l.Contains("cannot be written", StringComparison.Ordinal));
        }
        if (consoleFails && !fileFails)
        {
            var lines = Encoding.UTF8.GetString(((MemoryStream)fileBytes).ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(101, lines.Length);
            Assert.Single(lines, l => l.Contains("console output failed", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void ANewSessionAppendsSoTheLastSessionsLogSurvivesTheNextStart()
    {
        using (var first = new ConsoleFileLogSink(LogPath, new StringWriter())) first.Write("first session", false);
        using (var second = new ConsoleFileLogSink(LogPath, new StringWriter())) second.Write("second session", false);
        var lines = File.ReadAllLines(LogPath);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("first session", lines[0]);
        Assert.EndsWith("second session", lines[1]);
        // GetUnixFileMode is not supported on Windows, hence the guard.
        if (!OperatingSystem.IsWindows()) Assert.Equal(PlayerFiles.PrivateFile, File.GetUnixFileMode(LogPath));
    }

    [Fact]
    public void ALogOverItsCapBecomesThePreviousLogAndOnlyOnePreviousIsKept()
    {
        // 100 lines of about 48 bytes come to some 4,800 bytes, so the cap of 1000 is passed
        // several times and an older ".1" has to be replaced.
        using (var sink = new ConsoleFileLogSink(LogPath, new StringWriter(), maxBytes: 1000))
            for (int i = 0; i < 100; i++) sink.Write("line " + i.ToString("000", System.Globalization.CultureInfo.InvariantCulture) + " of the session", false);
        Assert.True(new FileInfo(LogPath).Length <= 1000);
        Assert.True(new FileInfo(LogPath + ".1").Length <= 1000);
        Assert.EndsWith("line 099 of the session", File.ReadAllLines(LogPath)[^1]);
        Assert.Equal(["scopeline.log", "scopeline.log.1"], Directory.GetFiles(dir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("/dev/full")]
    [InlineData("other-users-file")]
    public void ALinkPlantedAtTheLogPathIsNotFollowed(string target)
    {
        if (OperatingSystem.IsWindows()) return;
        string victim = target == "/dev/full" ? target : Path.Combine(dir, target);
        // Known content lets the last assertion notice both truncation and appending through the
        // link.
        if (target != "/dev/full") File.WriteAllText(victim, "keep me");
        File.CreateSymbolicLink(LogPath, victim);
        var console = new StringWriter();
        using (var sink = new ConsoleFileLogSink(LogPath, console))
        {
            sink.Write("a line", false);
            // Checked after a write, so the file must also stay closed once a line has gone
            // through.
            Assert.False(sink.FileIsOpen);
        }
        Assert.Contains("symbolic link", console.ToString());
        Assert.Contains("a line", console.ToString());
        if (target != "/dev/full") Assert.Equal("keep me", File.ReadAllText(victim));
    }

    [Fact]
    public async Task LinesFromWorkerThreadsReachTheWorkerLog()
    {
        var sink = new MemoryLogSink();
        var previous = Debug.WorkerLog;
        // The sink is reached through a static member, so the previous one is put back in the
        // finally block even when the logging call throws.
        Debug.WorkerLog = sink;
        try { await Task.Run(() => Debug.LogWarning("Voice line \"x\" missing")); }
        finally { Debug.WorkerLog = previous; }
        Assert.Equal(["Voice line \"x\" missing"], sink.Lines);
    }
}
