using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Scopeline.Engine;

/// <summary>
/// Persists a <see cref="SettingsStore"/> as one JSON file. Writes are atomic: the contents go to a temporary
/// file in the same folder, are flushed to disk, then renamed over the old file, so a crash at any moment
/// leaves either the old or the new contents. Changes are written shortly after the frame that made them,
/// on a background thread (the frame never waits for the disk), and synchronously by <see cref="Flush"/> at quit.
/// A corrupt, truncated or unreadable file is kept aside under a new name; play starts from an empty store.
/// </summary>
public sealed class SettingsFile : IDisposable
{
    const string Format = "scopeline-settings";
    readonly Action<string> log;
    readonly Action? beforeCommit;
    readonly object gate = new();
    string? queued;            // latest snapshot waiting for the writer
    bool writerBusy;
    long savedVersion;
    EngineHost? host;

    SettingsFile(string path, Action<string> log, Action? beforeCommit)
    {
        FilePath = path;
        this.log = log;
        this.beforeCommit = beforeCommit;
    }

    public SettingsStore Store { get; } = new();
    public string FilePath { get; }

    /// <summary>Opens (or starts) the store at <paramref name="path"/>. Never throws for a bad file.</summary>
    /// <param name="beforeCommit">Called after the temporary file is written and before the rename (crash tests).</param>
    public static SettingsFile Open(string path, Action<string> log, Action? beforeCommit = null)
    {
        var f = new SettingsFile(Path.GetFullPath(path), log, beforeCommit);
        f.Load();
        f.savedVersion = f.Store.Version;
        return f;
    }

    void Load()
    {
        if (!File.Exists(FilePath)) return;
        string why;
        try
        {
            var bytes = File.ReadAllBytes(FilePath);
            if (TryParse(bytes, out var entries, out why))
            {
                Store.Load(entries);
                return;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = e.Message;
        }
        string aside = FilePath + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (int i = 1; File.Exists(aside); i++) aside = FilePath + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + "-" + i;
        try { File.Move(FilePath, aside); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { aside = "(could not be moved: " + e.Message + ")"; }
        log($"settings file {FilePath} could not be read ({why}); it was kept as {aside} and play starts with empty settings");
    }

    static bool TryParse(byte[] bytes, out List<KeyValuePair<string, object>> entries, out string why)
    {
        entries = new();
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out var fmt) || fmt.GetString() != Format
                || !root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
            {
                why = "not a settings file";
                return false;
            }
            foreach (var p in values.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Object) { why = $"bad entry '{p.Name}'"; return false; }
                object? v = null;
                foreach (var tv in p.Value.EnumerateObject())
                {
                    v = tv.Name switch
                    {
                        "int" => tv.Value.GetInt32(),
                        "float" => tv.Value.GetSingle(),
                        "string" => tv.Value.GetString() ?? "",
                        _ => null,
                    };
                }
                if (v is null) { why = $"bad entry '{p.Name}'"; return false; }
                entries.Add(new(p.Name, v));
            }
            why = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            why = e.Message;
            return false;
        }
    }

    /// <summary>The file contents for the current values.</summary>
    public string Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("format", Format);
            w.WriteNumber("version", 1);
            w.WriteStartObject("values");
            foreach (var kv in Store.Entries.OrderBy(k => k.Key, StringComparer.Ordinal))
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
        string snapshot = Serialize();
        lock (gate)
        {
            queued = snapshot;
            if (writerBusy) return;
            writerBusy = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(_ => WriterLoop(), null);
    }

    void WriterLoop()
    {
        while (true)
        {
            string? next;
            lock (gate)
            {
                next = queued;
                queued = null;
                if (next is null) { writerBusy = false; Monitor.PulseAll(gate); return; }
            }
            WriteAtomically(next);
        }
    }

    /// <summary>Writes the current values now and waits until every pending write is on disk.</summary>
    public void Flush()
    {
        lock (gate)
        {
            while (writerBusy) Monitor.Wait(gate);
            queued = null;
        }
        savedVersion = Store.Version;
        WriteAtomically(Serialize());
    }

    void WriteAtomically(string contents)
    {
        string tmp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = Encoding.UTF8.GetBytes(contents);
                fs.Write(bytes, 0, bytes.Length);
                fs.Flush(flushToDisk: true);
            }
            beforeCommit?.Invoke();
            File.Move(tmp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"settings could not be saved to {FilePath}: {e.Message}");
        }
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
