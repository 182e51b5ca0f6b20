namespace Scopeline.Engine;

/// <summary>
/// An advisory lock on a settings folder, held for the whole session, so that two copies of the game never
/// play on one store (the second would overwrite the first's progress). The lock is the operating system's:
/// it goes with the process, so a crashed session leaves no stale lock behind.
/// </summary>
public sealed class FolderLock : IDisposable
{
    /// <summary>The lock file's name inside the folder.</summary>
    public const string FileName = "scopeline.lock";
    readonly FileStream stream;

    FolderLock(FileStream stream) => this.stream = stream;

    /// <summary>Takes the lock, or returns null with why not: <paramref name="busy"/> when another copy holds it.</summary>
    public static FolderLock? TryTake(string folder, out bool busy, out string? why)
    {
        busy = false;
        string path = Path.Combine(Path.GetFullPath(folder), FileName);
        try
        {
            PlayerFiles.CreatePrivateFolder(Path.GetDirectoryName(path)!);
            if (PlayerFiles.KindOf(path) is PathKind.SymbolicLink or PathKind.Directory or PathKind.Other)
            {
                why = $"{path} is not a regular file; remove it";
                return null;
            }
            // FileShare.None is an exclusive advisory lock on the file that other processes see.
            var s = new FileStream(path, PlayerFiles.NewPrivateFile(FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            why = null;
            return new FolderLock(s);
        }
        catch (IOException) when (File.Exists(path))
        {
            busy = true;
            why = $"another copy of the game is using {folder}";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = e.Message;
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
