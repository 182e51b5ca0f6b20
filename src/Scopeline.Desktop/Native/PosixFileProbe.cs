using System.Runtime.InteropServices;
using Scopeline.Engine;

namespace Scopeline.Desktop;

/// <summary>
/// The file-system probe of Linux: the file type from statx without following links (a FIFO, socket or device is
/// told apart from a file before anything opens it), and fsync of a folder. Elsewhere the base library's answer.
/// </summary>
public sealed partial class PosixFileProbe : IFileSystemProbe
{
    const int AtFdCwd = -100;
    const int AtSymlinkNoFollow = 0x100;
    const uint StatxType = 0x1;
    const int OReadOnly = 0;
    const int OCloseOnExec = 0x80000;
    static IFileSystemProbe Fallback => PlayerFiles.BaseLibrary;

    public PathKind KindOf(string path)
    {
        if (!OperatingSystem.IsLinux()) return Fallback.KindOf(path);
        var buffer = new byte[256];
        if (Statx(AtFdCwd, path, AtSymlinkNoFollow, StatxType, buffer) != 0) return PathKind.Missing;
        // stx_mode is a 16-bit field at byte 28 on every architecture.
        int type = BitConverter.ToUInt16(buffer, 28) & 0xF000;
        return type switch
        {
            0x8000 => PathKind.RegularFile,
            0x4000 => PathKind.Directory,
            0xA000 => PathKind.SymbolicLink,
            _ => PathKind.Other,
        };
    }

    public string? SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux()) return null;
        int fd = Open(folder, OReadOnly | OCloseOnExec);
        if (fd < 0) return $"the folder could not be opened to sync it (error {Marshal.GetLastPInvokeError()})";
        try
        {
            return Fsync(fd) == 0 ? null : $"the folder could not be synced (error {Marshal.GetLastPInvokeError()})";
        }
        finally { _ = Close(fd); }
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int dirfd, string path, int flags, uint mask, byte[] buffer);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
