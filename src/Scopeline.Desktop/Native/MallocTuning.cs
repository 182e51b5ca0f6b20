using System.Runtime.InteropServices;

namespace Scopeline.Desktop;

/// <summary>
/// Keeps glibc from handing the software rasteriser's per-frame buffers back to the kernel every frame
/// (that page-fault storm halves the frame rate). Must run before the window opens.
/// </summary>
public static partial class MallocTuning
{
    const int MTrimThreshold = -1;
    const int MMmapThreshold = -3;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int param, int value);

    /// <summary>Raises glibc's mmap and trim thresholds; does nothing off Linux or without glibc.</summary>
    public static void KeepFrameBuffers()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = Mallopt(MMmapThreshold, 64 * 1024 * 1024);
            _ = Mallopt(MTrimThreshold, 128 * 1024 * 1024);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // musl and others: the default allocator behaviour is kept.
        }
    }
}
