using System.Globalization;
using System.Text;

namespace Scopeline.Engine;

/// <summary>Where debug log lines go. A sink never throws: a failing output is switched off instead.</summary>
public interface ILogSink
{
    void Write(string line, bool isError);
}

/// <summary>Keeps every line in memory, in order (tests read it). Safe to write from worker threads.</summary>
public sealed class MemoryLogSink : ILogSink
{
    readonly List<string> lines = new();
    readonly List<string> errors = new();
    public IReadOnlyList<string> Lines { get { lock (lines) return lines.ToArray(); } }
    public IReadOnlyList<string> Errors { get { lock (lines) return errors.ToArray(); } }
    /// <summary>Also echo lines to standard error.</summary>
    public bool Echo { get; set; }

    public void Write(string line, bool isError)
    {
        lock (lines)
        {
            lines.Add(line);
            if (isError) errors.Add(line);
        }
        if (Echo)
        {
            try { Console.Error.WriteLine(line); }
            catch (IOException) { Echo = false; }
        }
    }

    public void Clear() { lock (lines) { lines.Clear(); errors.Clear(); } }
}

/// <summary>
/// Plain lines to standard error and time-stamped lines to a log file (the file is optional). The file is opened
/// for appending, so the log of a session that crashed survives the next start; when it grows past
/// <see cref="MaxBytes"/> it becomes "&lt;name&gt;.1" (one previous log is kept) and a new one starts. A planted
/// symbolic link at the log path is refused, and a new log is readable by the player only.
/// Writing never throws: when one output fails it is switched off after one notice on the other.
/// Safe to write from several threads.
/// </summary>
public sealed class ConsoleFileLogSink : ILogSink, IDisposable
{
    /// <summary>Default size at which the log file is rotated.</summary>
    public const long DefaultMaxBytes = 4L * 1024 * 1024;
    readonly object gate = new();
    readonly string? filePath;
    readonly Func<DateTime> clock;
    TextWriter? console;
    Stream? file;
    long fileBytes;

    /// <param name="filePath">Log file, or null for the console only.</param>
    /// <param name="console">Console output; standard error by default.</param>
    /// <param name="maxBytes">Size at which the file is rotated.</param>
    /// <param name="clock">Local time of the stamps (tests pin it).</param>
    public ConsoleFileLogSink(string? filePath, TextWriter? console = null, long maxBytes = DefaultMaxBytes, Func<DateTime>? clock = null)
    {
        this.console = console ?? Console.Error;
        this.clock = clock ?? (() => DateTime.Now);
        MaxBytes = maxBytes;
        if (filePath is null) return;
        this.filePath = Path.GetFullPath(filePath);
        string? why = OpenFile(rotateIfFull: true);
        if (why is not null) ToConsole($"log file {this.filePath} cannot be written ({why}); logging to the console only");
    }

    /// <summary>A sink over an already open file stream (tests give one that fails).</summary>
    internal ConsoleFileLogSink(Stream file, string filePath, TextWriter console, Func<DateTime> clock, long maxBytes = DefaultMaxBytes)
    {
        this.file = file;
        this.filePath = filePath;
        this.console = console;
        this.clock = clock;
        MaxBytes = maxBytes;
    }

    public long MaxBytes { get; }
    public bool EchoToConsole { get; set; } = true;
    /// <summary>False once the file could not be opened or a write to it failed.</summary>
    public bool FileIsOpen { get { lock (gate) return file is not null; } }
    /// <summary>False once a console write failed.</summary>
    public bool ConsoleIsOpen { get { lock (gate) return console is not null; } }

    string? OpenFile(bool rotateIfFull)
    {
        try
        {
            string folder = Path.GetDirectoryName(filePath)!;
            PlayerFiles.CreatePrivateFolder(folder);
            switch (PlayerFiles.KindOf(filePath!))
            {
                case PathKind.SymbolicLink: return "it is a symbolic link; the game does not write through one";
                case PathKind.Directory: return "it is a folder";
                case PathKind.Other: return "it is not a regular file";
                case PathKind.RegularFile when rotateIfFull && new FileInfo(filePath!).Length >= MaxBytes:
                    Rotate();
                    break;
            }
            file = new FileStream(filePath!, PlayerFiles.NewPrivateFile(FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
            fileBytes = file.Length;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            file = null;
            return e.Message;
        }
    }

    void Rotate()
    {
        string previous = filePath + ".1";
        // Only a regular file is replaced; a link planted at the old name is left alone and this rotation skipped.
        var kind = PlayerFiles.KindOf(previous);
        if (kind is PathKind.RegularFile or PathKind.Missing) File.Move(filePath!, previous, overwrite: true);
        else File.Delete(filePath!);
    }

    public void Write(string line, bool isError)
    {
        lock (gate)
        {
            if (EchoToConsole && console is not null) ToConsole(line);
            if (file is not null) ToFile(line);
        }
    }

    void ToConsole(string line)
    {
        try
        {
            console!.WriteLine(line);
            console.Flush();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or NotSupportedException or UnauthorizedAccessException)
        {
            console = null;
            if (file is not null) ToFile($"console output failed ({e.Message}); log lines go to the log file only");
        }
    }

    void ToFile(string line)
    {
        try
        {
            string stamp = clock().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
            byte[] bytes = Encoding.UTF8.GetBytes(stamp + " " + line + "\n");
            if (fileBytes + bytes.Length > MaxBytes && fileBytes > 0)
            {
                file!.Dispose();
                file = null;
                Rotate();
                string? why = OpenFile(rotateIfFull: false);
                if (why is not null) throw new IOException(why);
            }
            file!.Write(bytes);
            file.Flush();
            fileBytes += bytes.Length;
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or NotSupportedException or UnauthorizedAccessException)
        {
            try { file?.Dispose(); }
            catch (IOException) { }
            file = null;
            if (console is not null) ToConsole($"log file {filePath} cannot be written ({e.Message}); logging to the console only");
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            try { file?.Dispose(); }
            catch (IOException) { }
            file = null;
        }
    }
}

/// <summary>Debug log of the running host: plain lines written exactly as given.</summary>
public static class Debug
{
    /// <summary>
    /// Where lines go on a thread without a running host (asset loading on worker threads); the program sets
    /// it to its log. Lines logged with neither are dropped.
    /// </summary>
    public static ILogSink? WorkerLog { get; set; }

    public static void Log(object? message) => Write(message?.ToString() ?? "Null", false);
    public static void LogWarning(object? message) => Write(message?.ToString() ?? "Null", false);
    public static void LogError(object? message) => Write(message?.ToString() ?? "Null", true);
    public static void LogException(Exception e) => Write(e.ToString(), true);

    static void Write(string line, bool isError)
    {
        var host = EngineHost.CurrentOrNull;
        if (host is not null) host.Log(line, isError);
        else WorkerLog?.Write(line, isError);
    }
}
