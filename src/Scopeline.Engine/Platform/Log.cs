using System.Text;

namespace Scopeline.Engine;

/// <summary>Where debug log lines go.</summary>
public interface ILogSink
{
    void Write(string line, bool isError);
}

/// <summary>Keeps every line in memory, in order (tests read it).</summary>
public sealed class MemoryLogSink : ILogSink
{
    readonly List<string> lines = new();
    readonly List<string> errors = new();
    public IReadOnlyList<string> Lines => lines;
    public IReadOnlyList<string> Errors => errors;
    /// <summary>Also echo lines to standard error.</summary>
    public bool Echo { get; set; }

    public void Write(string line, bool isError)
    {
        lines.Add(line);
        if (isError) errors.Add(line);
        if (Echo) Console.Error.WriteLine(line);
    }

    public void Clear() { lines.Clear(); errors.Clear(); }
}

/// <summary>Plain lines to standard error and to a log file (the file is optional).</summary>
public sealed class ConsoleFileLogSink : ILogSink, IDisposable
{
    readonly StreamWriter? file;
    public bool EchoToConsole { get; set; } = true;

    public ConsoleFileLogSink(string? filePath)
    {
        if (filePath is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            file = new StreamWriter(new FileStream(filePath, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"log file {filePath} cannot be written ({e.Message}); logging to the console only");
        }
    }

    public void Write(string line, bool isError)
    {
        if (EchoToConsole) Console.Error.WriteLine(line);
        file?.WriteLine(line);
    }

    public void Dispose() => file?.Dispose();
}

/// <summary>Debug log of the running host: plain lines written exactly as given.</summary>
public static class Debug
{
    public static void Log(object? message) => EngineHost.CurrentOrNull?.Log(message?.ToString() ?? "Null", false);
    public static void LogWarning(object? message) => EngineHost.CurrentOrNull?.Log(message?.ToString() ?? "Null", false);
    public static void LogError(object? message) => EngineHost.CurrentOrNull?.Log(message?.ToString() ?? "Null", true);
    public static void LogException(Exception e) => EngineHost.CurrentOrNull?.Log(e.ToString(), true);
}
