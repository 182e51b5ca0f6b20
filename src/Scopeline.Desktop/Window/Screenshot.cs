using Raylib_cs;

namespace Scopeline.Desktop;

/// <summary>Writes the frame being drawn to a PNG file at a chosen path.</summary>
public static class Screenshot
{
    /// <summary>Call inside a frame, after everything is drawn and before it is shown. Returns false on failure.</summary>
    public static bool Capture(string path, Action<string> log)
    {
        string full = Path.GetFullPath(path);
        try { Directory.CreateDirectory(Path.GetDirectoryName(full)!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"screenshot folder for {full} cannot be made: {e.Message}");
            return false;
        }
        // Queued drawing must reach the framebuffer before it is read back.
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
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
