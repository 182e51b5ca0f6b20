using System.Runtime.InteropServices;

namespace Scopeline.Engine;

/// <summary>What is at a path, without following a symbolic link there.</summary>
public enum PathKind
{
    Missing,
    RegularFile,
    Directory,
    SymbolicLink,
    /// <summary>A pipe, socket or device: never read or written as a player file.</summary>
    Other,
}

/// <summary>
/// Careful file-system steps for the player's own files (settings, log): what a path really is (a FIFO at the
/// settings path must not block the start, a planted link must not be followed), private folders and files,
/// and a folder sync after a rename so a power cut cannot bring the previous file back.
/// </summary>
public static class PlayerFiles
{
    /// <summary>Folders the game makes for the player: only the player may enter them.</summary>
    public const UnixFileMode PrivateFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    /// <summary>Files the game makes for the player: only the player may read them.</summary>
    public const UnixFileMode PrivateFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>What is at <paramref name="path"/>; a symbolic link is reported as one, not as its target.</summary>
    public static PathKind KindOf(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            var buffer = new byte[256];
            if (Statx(AtFdCwd, path, AtSymlinkNoFollow, StatxType, buffer) != 0) return PathKind.Missing;
            int type = BitConverter.ToUInt16(buffer, 28) & 0xF000;
            return type switch
            {
                0x8000 => PathKind.RegularFile,
                0x4000 => PathKind.Directory,
                0xA000 => PathKind.SymbolicLink,
                _ => PathKind.Other,
            };
        }
        var info = new FileInfo(path);
        if (info.LinkTarget is not null) return PathKind.SymbolicLink;
        if (Directory.Exists(path)) return PathKind.Directory;
        return info.Exists ? PathKind.RegularFile : PathKind.Missing;
    }

    /// <summary>Makes the folder (and its parents) private to the player if missing; an existing folder is left as it is.</summary>
    public static void CreatePrivateFolder(string path)
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(path);
        else Directory.CreateDirectory(path, PrivateFolder);
    }

    /// <summary>Options that create a new file private to the player.</summary>
    public static FileStreamOptions NewPrivateFile(FileMode mode, FileAccess access = FileAccess.Write, FileShare share = FileShare.None)
    {
        var o = new FileStreamOptions { Mode = mode, Access = access, Share = share };
        if (!OperatingSystem.IsWindows()) o.UnixCreateMode = PrivateFile;
        return o;
    }

    /// <summary>Flushes the folder's entries to disk (after a rename inside it). Best effort: a failure is returned, not thrown.</summary>
    public static string? SyncFolder(string folder)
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

    const int AtFdCwd = -100;
    const int AtSymlinkNoFollow = 0x100;
    const uint StatxType = 0x1;
    const int OReadOnly = 0;
    const int OCloseOnExec = 0x80000;

#pragma warning disable SYSLIB1054 // plain calls with blittable arguments; no generated marshalling needed
    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    static extern int Statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    static extern int Close(int fd);
#pragma warning restore SYSLIB1054
}
