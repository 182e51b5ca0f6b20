using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Scopeline.Engine;

/// <summary>
/// Persists a <see cref="SettingsStore"/> as one JSON file. Writes are atomic: the contents go to a temporary
/// file of its own in the same folder, are flushed to disk, then renamed over the old file and the folder is
/// synced, so a crash or a power cut at any moment leaves either the old or the new contents. Changes are taken
/// from the store after the frame that made them and serialised and written on a background thread (the frame
/// never waits for the disk), and synchronously by <see cref="Flush"/> at quit.
/// <para>
/// A file that does not parse (or is over <see cref="MaxFileBytes"/>) is kept aside under a new name and play
/// starts from an empty store; a single entry without a usable value is dropped and logged. A file that exists
/// but cannot be read (permissions), a folder or a pipe at the path is left alone and the session runs without
/// saving (<see cref="ReadOnly"/>). Each distinct save failure is logged once and shown through <see cref="SaveProblem"/>.
/// </para>
/// </summary>
public sealed class SettingsFile : IDisposable
{
    /// <summary>Largest settings file that is read; a bigger one is kept aside.</summary>
    public const long MaxFileBytes = 8L * 1024 * 1024;
    const string Format = "scopeline-settings";
    static readonly JsonDocumentOptions ParseOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    static int tempCounter;
    readonly Action<string> log;
    readonly Action? beforeCommit;
    readonly object gate = new();
    // The writer's own copy of every value: changes are applied to it and it is serialised off the frame.
    readonly Dictionary<string, object> written = new(StringComparer.Ordinal);
    readonly HashSet<string> reportedFailures = new(StringComparer.Ordinal);
    List<KeyValuePair<string, object>> pending = new();
    bool writerBusy;
    long savedVersion;
    volatile string? saveProblem;
    EngineHost? host;

    SettingsFile(string path, Action<string> log, Action? beforeCommit)
    {
        FilePath = path;
        this.log = log;
        this.beforeCommit = beforeCommit;
    }

    public SettingsStore Store { get; } = new();
    public string FilePath { get; }

    /// <summary>True when the file could not be read as it is: nothing is written, so the player's file stays untouched.</summary>
    public bool ReadOnly { get; private set; }

    /// <summary>Null while progress reaches the disk; else why it does not (the game shows a notice).</summary>
    public string? SaveProblem => saveProblem;

    /// <summary>Opens (or starts) the store at <paramref name="path"/>. Never throws for a bad file.</summary>
    /// <param name="beforeCommit">Called after the temporary file is written and before the rename (crash tests).</param>
    public static SettingsFile Open(string path, Action<string> log, Action? beforeCommit = null)
    {
        var f = new SettingsFile(Path.GetFullPath(path), log, beforeCommit);
        f.Load();
        f.savedVersion = f.Store.Version;
        return f;
    }

    /// <summary>Runs the session without saving; <paramref name="why"/> is logged and shown.</summary>
    void MakeReadOnly(string why)
    {
        ReadOnly = true;
        saveProblem = why;
        log(why);
    }

    void Load()
    {
        var kind = PlayerFiles.KindOf(FilePath);
        if (kind == PathKind.SymbolicLink)
            kind = File.ResolveLinkTarget(FilePath, returnFinalTarget: true) is { Exists: true } target ? PlayerFiles.KindOf(target.FullName) : PathKind.Missing;
        switch (kind)
        {
            case PathKind.Missing:
                return;
            case PathKind.Directory:
                MakeReadOnly($"settings file {FilePath} is a folder, not a file; it is left alone and progress can't be saved until it is moved away");
                return;
            case PathKind.Other:
                MakeReadOnly($"settings file {FilePath} is not a regular file (a pipe or a device); it is left alone and progress can't be saved");
                return;
        }
        byte[] bytes;
        try
        {
            long size = new FileInfo(FilePath).Length;
            if (size > MaxFileBytes)
            {
                Shelve($"it is {size} bytes, more than the {MaxFileBytes / (1024 * 1024)} MB a settings file may have");
                return;
            }
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            MakeReadOnly($"settings file {FilePath} cannot be read ({e.Message}); it is left as it is and progress can't be saved in this session");
            return;
        }
        if (!TryParse(bytes, out var entries, out var dropped, out string why))
        {
            Shelve(why);
            return;
        }
        foreach (var line in dropped) log($"settings file {FilePath}: {line}; the entry was dropped");
        Store.Load(entries);
        foreach (var kv in entries) written[kv.Key] = kv.Value;
    }

    /// <summary>Keeps a file that does not parse aside under a new name; play starts with empty settings.</summary>
    void Shelve(string why)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = FilePath + ".corrupt-" + stamp;
        for (int i = 1; PlayerFiles.KindOf(aside) != PathKind.Missing; i++) aside = FilePath + ".corrupt-" + stamp + "-" + i.ToString(CultureInfo.InvariantCulture);
        try
        {
            File.Move(FilePath, aside);
            // The player must be able to open the copy to recover from it.
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(aside, File.GetUnixFileMode(aside) | PlayerFiles.PrivateFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            MakeReadOnly($"settings file {FilePath} could not be read ({why}) nor moved aside ({e.Message}); it is left alone and progress can't be saved");
            return;
        }
        log($"settings file {FilePath} could not be read ({why}); it was kept as {aside} and play starts with empty settings");
    }

    static bool TryParse(byte[] bytes, out List<KeyValuePair<string, object>> entries, out List<string> dropped, out string why)
    {
        entries = new();
        dropped = new();
        ReadOnlyMemory<byte> text = bytes;
        if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF) text = text[3..];
        try
        {
            using var doc = JsonDocument.Parse(text, ParseOptions);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out var fmt) || fmt.ValueKind != JsonValueKind.String
                || fmt.GetString() != Format || !root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
            {
                why = "not a settings file";
                return false;
            }
            foreach (var p in values.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Object) { why = $"bad entry '{p.Name}'"; return false; }
                object? v = null;
                string? problem = null;
                foreach (var tv in p.Value.EnumerateObject())
                {
                    switch (tv.Name)
                    {
                        case "int":
                            if (tv.Value.ValueKind == JsonValueKind.Number && tv.Value.TryGetInt32(out int i)) v = i;
                            else problem = $"'{p.Name}' is not a 32-bit whole number ({tv.Value.GetRawText()})";
                            break;
                        case "float":
                            if (tv.Value.ValueKind == JsonValueKind.Number && float.IsFinite(tv.Value.GetSingle())) v = tv.Value.GetSingle();
                            else problem = $"'{p.Name}' is not a finite number ({tv.Value.GetRawText()})";
                            break;
                        case "string":
                            if (tv.Value.ValueKind == JsonValueKind.String) v = tv.Value.GetString() ?? "";
                            else problem = $"'{p.Name}' is not a text ({tv.Value.GetRawText()})";
                            break;
                        default:
                            why = $"bad entry '{p.Name}'";
                            return false;
                    }
                }
                if (problem is not null) { dropped.Add(problem); continue; }
                if (v is null) { why = $"bad entry '{p.Name}'"; return false; }
                entries.Add(new(p.Name, v));
            }
            why = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException)
        {
            why = e.Message;
            return false;
        }
    }

    /// <summary>The file contents for the current values of the store.</summary>
    public string Serialize() => Serialize(Store.Entries);

    static string Serialize(IEnumerable<KeyValuePair<string, object>> entries)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("format", Format);
            w.WriteNumber("version", 1);
            w.WriteStartObject("values");
            foreach (var kv in entries.OrderBy(k => k.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(kv.Key);
                switch (kv.Value)
                {
                    case int i: w.WriteNumber("int", i); break;
                    case float f: w.WriteNumber("float", f); break;
                    case string s: w.WriteString("string", s); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }

    /// <summary>Writes after every frame that changed something, and at quit.</summary>
    public void Attach(EngineHost engine)
    {
        host = engine;
        engine.FrameEnded += OnFrameEnded;
        engine.Quitting += Flush;
    }

    void OnFrameEnded()
    {
        if (Store.Version == savedVersion) return;
        savedVersion = Store.Version;
        try
        {
            // Only the changed values are copied on the frame; the writer thread does the rest.
            lock (gate)
            {
                Store.TakeChanges(pending);
                if (ReadOnly) { pending.Clear(); return; }
                if (writerBusy) return;
                writerBusy = true;
            }
            ThreadPool.UnsafeQueueUserWorkItem(_ => WriterLoop(), null);
        }
        catch (Exception e)
        {
            lock (gate) writerBusy = false;
            ReportFailure("settings save", e);
        }
    }

    void WriterLoop()
    {
        try
        {
            while (true)
            {
                List<KeyValuePair<string, object>> changes;
                lock (gate)
                {
                    if (pending.Count == 0) return;
                    changes = pending;
                    pending = new();
                }
                WriteWith(changes);
            }
        }
        catch (Exception e)
        {
            // The writer must never take the game down; what went wrong is logged once.
            ReportFailure("settings writer", e);
        }
        finally
        {
            lock (gate)
            {
                writerBusy = false;
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>Writes the current values now and waits until every pending write is on disk.</summary>
    public void Flush()
    {
        if (ReadOnly) return;
        lock (gate)
        {
            while (writerBusy) Monitor.Wait(gate);
            Store.TakeChanges(pending);
            savedVersion = Store.Version;
        }
        List<KeyValuePair<string, object>> changes;
        lock (gate) { changes = pending; pending = new(); }
        try { WriteWith(changes); }
        catch (Exception e) { ReportFailure("settings save", e); }
    }

    void WriteWith(List<KeyValuePair<string, object>> changes)
    {
        string contents;
        lock (written)
        {
            foreach (var kv in changes) written[kv.Key] = kv.Value;
            contents = Serialize(written);
            WriteAtomically(contents);
        }
    }

    void WriteAtomically(string contents)
    {
        string folder = Path.GetDirectoryName(FilePath)!;
        // A name of its own per write: two copies of the game in one folder never write the same temporary file.
        string tmp = string.Create(CultureInfo.InvariantCulture, $"{FilePath}.{Environment.ProcessId}-{Interlocked.Increment(ref tempCounter)}.tmp");
        try
        {
            PlayerFiles.CreatePrivateFolder(folder);
            if (PlayerFiles.KindOf(FilePath) == PathKind.Directory)
                throw new IOException($"{FilePath} is a folder, not a file; move it away");
            // CreateNew never follows a link planted at the name.
            using (var fs = new FileStream(tmp, PlayerFiles.NewPrivateFile(FileMode.CreateNew)))
            {
                var bytes = Encoding.UTF8.GetBytes(contents);
                fs.Write(bytes, 0, bytes.Length);
                fs.Flush(flushToDisk: true);
            }
            beforeCommit?.Invoke();
            File.Move(tmp, FilePath, overwrite: true);
            if (PlayerFiles.SyncFolder(folder) is { } notSynced) ReportFailure("folder sync", new IOException(notSynced), isSaveFailure: false);
            saveProblem = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { if (PlayerFiles.KindOf(tmp) == PathKind.RegularFile) File.Delete(tmp); }
            catch (Exception e2) when (e2 is IOException or UnauthorizedAccessException) { }
            ReportFailure("settings save", e);
        }
    }

    /// <summary>Logs each distinct failure once; a save failure shows the notice until a save succeeds.</summary>
    void ReportFailure(string what, Exception e, bool isSaveFailure = true)
    {
        string message = $"progress can't be saved to {FilePath}: {e.Message}";
        if (isSaveFailure) saveProblem = message;
        bool first;
        lock (reportedFailures) first = reportedFailures.Add(what + "|" + e.GetType().FullName + "|" + e.HResult.ToString(CultureInfo.InvariantCulture));
        if (!first) return;
        log(isSaveFailure ? message : $"settings file {FilePath}: {e.Message}");
        if (e is not IOException and not UnauthorizedAccessException) log(e.ToString());
    }

    public void Dispose()
    {
        if (host is not null)
        {
            host.FrameEnded -= OnFrameEnded;
            host.Quitting -= Flush;
            host = null;
        }
        lock (gate) { while (writerBusy) Monitor.Wait(gate); }
    }
}
