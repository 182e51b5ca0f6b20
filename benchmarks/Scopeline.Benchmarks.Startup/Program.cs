using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Scopeline.Benchmarks;

// Start-up of the real program, measured from its log: how long the mission's loading frame took and when its
// first frame showed after the process started, for builds given as Scopeline.dll paths, run in turn (A B A B …)
// so that a busy machine slows each alike. Needs a display (run under xvfb-run -a). Build first with
// dotnet build -c Release src/Scopeline (it makes the precompiled copy too), then:
// dotnet run -c Release --project benchmarks/Scopeline.Benchmarks.Startup [-- runs [name=path.dll …]]
string root = FindRoot();
int runs = args.Length > 0 && int.TryParse(args[0], out int r) ? r : 6;
var builds = new List<(string name, string dll)>();
foreach (var a in args.Skip(1))
{
    int eq = a.IndexOf('=', StringComparison.Ordinal);
    if (eq > 0) builds.Add((a[..eq], a[(eq + 1)..]));
}
if (builds.Count == 0)
{
    builds.Add(("JIT", Path.Combine(root, "src/Scopeline/bin/Release/net10.0/Scopeline.dll")));
    builds.Add(("ReadyToRun", Path.Combine(root, "src/Scopeline/bin/Release/ready-to-run/Scopeline.dll")));
}
foreach (var (name, dll) in builds)
    if (!File.Exists(dll)) { Console.Error.WriteLine($"startup benchmark: {name} build {dll} is missing"); return 1; }
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) { Console.Error.WriteLine("startup benchmark: needs a display (xvfb-run -a)"); return 1; }

var line = new Regex(@"scene 'IndiaGate' shown: its loading frame took (\d+) ms, first frame (\d+) ms after the program started");
var load = builds.ToDictionary(b => b.name, _ => new List<double>());
var first = builds.ToDictionary(b => b.name, _ => new List<double>());
var loads = new List<string>();
string folder = Path.Combine(Path.GetTempPath(), "scopeline-startup-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
Directory.CreateDirectory(folder);
// One run of each first, not counted: the files are then in the page cache for every build alike.
for (int i = -1; i < runs; i++)
    foreach (var (name, dll) in builds)
    {
        var psi = new ProcessStartInfo("dotnet", $"exec \"{dll}\" --mute --scene IndiaGate --level 2 --frames 20 --config-dir \"{folder}/config\" --data-dir \"{folder}/data\"")
        { RedirectStandardOutput = true, RedirectStandardError = true };
        using var p = Process.Start(psi)!;
        string output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit();
        var m = line.Match(output);
        if (!m.Success) { Console.Error.WriteLine($"{name}: no start-up line in its output:\n{output}"); return 1; }
        if (i < 0) continue;
        load[name].Add(double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
        first[name].Add(double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
        loads.Add(File.ReadAllText("/proc/loadavg").Split(' ')[0]);
    }
Console.WriteLine($"start-up of level 2 of \"IndiaGate\" at 1280x720, {runs} runs of each build, in turn");
foreach (var (name, _) in builds)
{
    var f = Stats.Of(first[name]);
    var l = Stats.Of(load[name]);
    Console.WriteLine($"  {name,-12} first mission frame after process start: median {f.Median:0} ms (range {f.Min:0}–{f.Max:0}); mission loading frame: median {l.Median:0} ms (range {l.Min:0}–{l.Max:0})");
}
Console.WriteLine($"  load averages during the runs: {string.Join(" ", loads)}; {Environment.ProcessorCount} cores");
Directory.Delete(folder, true);
return 0;

static string FindRoot()
{
    var d = new DirectoryInfo(AppContext.BaseDirectory);
    while (d is not null && !File.Exists(Path.Combine(d.FullName, "Scopeline.slnx"))) d = d.Parent;
    return d?.FullName ?? Directory.GetCurrentDirectory();
}
