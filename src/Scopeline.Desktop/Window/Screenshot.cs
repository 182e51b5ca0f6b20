using Raylib_cs;

namespace Scopeline.Desktop;

/// <summary>Writes the frame being drawn to a PNG file at a chosen path.</summary>
public static class Screenshot
{
    /// <summary>
    /// Call inside a frame, after everything is drawn and before it is shown. Returns true only when the file is
    /// there and not empty; a failure is logged and never thrown.
    /// </summary>
    public static bool Capture(string path, Action<string> log)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log($"screenshot {path} cannot be written: {e.Message}");
            return false;
        }
        // Queued drawing must reach the framebuffer before it is read back.
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        bool exported = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        bool ok = exported && File.Exists(full) && new FileInfo(full).Length > 0;
        log(ok ? $"screenshot written to {full}" : $"screenshot could not be written to {full}");
        return ok;
    }

    /// <summary>A new file name in the data folder, by local time.</summary>
    public static string NextPath(string folder, DateTime now)
    {
        string stem = Path.Combine(folder, "screenshot-" + now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture));
        string path = stem + ".png";
        for (int i = 2; File.Exists(path); i++) path = $"{stem}-{i}.png";
        return path;
    }
}
