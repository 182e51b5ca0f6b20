using Scopeline.Engine;

// Usage: Scopeline.StoreProbe <settings path> <key> <value> [--stall]
// Writes the value; with --stall it stops after the temporary file is on disk, before the rename, and waits to be killed.
if (args.Length < 3) return 2;
bool stall = args.Contains("--stall");
using var file = SettingsFile.Open(args[0], Console.Error.WriteLine, stall ? () =>
{
    Console.WriteLine("stalled");
    Console.Out.Flush();
    Thread.Sleep(Timeout.Infinite);
}
: null);
file.Store.SetString(args[1], args[2]);
file.Flush();
Console.WriteLine("written");
return 0;
