namespace Scopeline;

/// <summary>
/// Lines for the person at the terminal. A standard output or error that cannot be written (a full disk, a closed
/// pipe) never ends the game; the line is dropped.
/// </summary>
public static class Say
{
    public static void Error(string line) => Write(Console.Error, line);
    public static void Out(string line) => Write(Console.Out, line);

    static void Write(TextWriter w, string line)
    {
        try
        {
            w.WriteLine(line);
            w.Flush();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException) { }
    }
}
