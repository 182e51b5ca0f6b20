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
/// What the platform can tell about paths beyond the base library: the real type of a file (a FIFO looks like an
/// empty file to the base library) and flushing a folder's entries. The desktop layer gives the precise one.
/// </summary>
public interface IFileSystemProbe
{
    /// <summary>What is at <paramref name="path"/>; a symbolic link is reported as one, not as its target.</summary>
    PathKind KindOf(string path);

    /// <summary>Flushes the folder's entries to disk; null when done (or not possible here), else what failed.</summary>
    string? SyncFolder(string folder);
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

    /// <summary>
    /// The platform's probe; the program installs the desktop layer's at start. The default knows links, folders
    /// and files from the base library alone (a pipe reads as a file) and does not sync folders.
    /// </summary>
    public static IFileSystemProbe Probe { get; set; } = new BaseLibraryProbe();

    /// <summary>The probe of the base library alone (the default, and the fallback of platform probes).</summary>
    public static readonly IFileSystemProbe BaseLibrary = new BaseLibraryProbe();

    /// <summary>What is at <paramref name="path"/>; a symbolic link is reported as one, not as its target.</summary>
    public static PathKind KindOf(string path) => Probe.KindOf(path);

    /// <summary>Flushes the folder's entries to disk (after a rename inside it). A failure is returned, not thrown.</summary>
    public static string? SyncFolder(string folder) => Probe.SyncFolder(folder);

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

    sealed class BaseLibraryProbe : IFileSystemProbe
    {
        public PathKind KindOf(string path)
        {
            var info = new FileInfo(path);
            if (info.LinkTarget is not null) return PathKind.SymbolicLink;
            if (Directory.Exists(path)) return PathKind.Directory;
            return info.Exists ? PathKind.RegularFile : PathKind.Missing;
        }

        public string? SyncFolder(string folder) => null;
    }
}
