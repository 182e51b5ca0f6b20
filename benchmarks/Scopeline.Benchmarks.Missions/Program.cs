using System.Globalization;
using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes;
using Scopeline.Scenes.Bot;

// The bot's record on every mission of an environment over several seeds of the random numbers: how often it
// wins, and how long a won mission takes (a mission won in under 2 s plays itself). Run:
// dotnet run -c Release --project benchmarks/Scopeline.Benchmarks.Missions -- [environment] [seeds]
// (default: every built environment, 10 seeds); --why prints the result line of each lost play.
var inv = CultureInfo.InvariantCulture;
string? only = args.Length > 0 && !args[0].StartsWith('-') ? args[0] : null;
int seeds = args.Length > 1 && char.IsDigit(args[1][0]) ? int.Parse(args[1], inv) : 10;
const float TooQuick = 2f, WinShare = 0.9f;

int faults = 0;
foreach (var environment in SceneCatalog.Game.Environments)
{
    if (!environment.IsBuilt || (only is not null && environment.Name != only)) continue;
    Console.WriteLine($"{environment.Name}: the bot over {seeds} seeds");
    Console.WriteLine("level  slot  won    fastest  median  slowest  (seconds of won plays)");
    for (int level = 1; level <= environment.Missions.Count; level++)
    {
        var times = new List<float>();
        for (int seed = 1; seed <= seeds; seed++)
        {
            using var host = new HeadlessHost(new HostOptions
            {
                Scenes = SceneCatalog.Game.Registry(environment.Name, level),
                ScreenWidth = 1280,
                ScreenHeight = 720,
                Seed = seed,
            });
            host.LoadScene(SceneCatalog.Boot);
            var r = BotRunner.Play(host.Engine, host.Input, BotMode.Play, 60 * 120);
            if (r.Success) times.Add(r.Seconds);
            else if (args.Contains("--why")) Console.WriteLine(string.Create(inv, $"       seed {seed}: {r.Line}"));
        }
        times.Sort();
        bool fault = times.Count < seeds * WinShare || (times.Count > 0 && times[0] < TooQuick);
        if (fault) faults++;
        string spread = times.Count == 0 ? "   -        -       -" :
            string.Create(inv, $"{times[0],7:0.0}  {times[times.Count / 2],6:0.0}  {times[^1],7:0.0}");
        Console.WriteLine(string.Create(inv, $"{level,5}  {environment.Missions[level - 1].LevelID,4}  {times.Count,2}/{seeds,-2}  {spread}{(fault ? "   <- fault" : "")}"));
    }
    // The training missions the environment plays when the briefing sends the player, one per segment.
    for (int segment = 0; segment < environment.Training.Count; segment++)
    {
        var times = new List<float>();
        for (int seed = 1; seed <= seeds; seed++)
        {
            using var host = new HeadlessHost(new HostOptions
            {
                Scenes = SceneCatalog.Game.Registry(environment.Name, segment + 1),
                ScreenWidth = 1280,
                ScreenHeight = 720,
                Seed = seed,
            });
            host.Engine.MakeCurrent();
            // What the briefing leaves behind as it hands over: the segment counted as begun, the mission asked for.
            host.Settings.SetInt(ProgressKeys.TutorialSegements, segment + 1);
            TrainingRun.Current!.mbMission = true;
            host.LoadScene(SceneCatalog.Boot);
            var r = BotRunner.Play(host.Engine, host.Input, BotMode.Play, 60 * 120);
            if (r.Success) times.Add(r.Seconds);
            else if (args.Contains("--why")) Console.WriteLine(string.Create(inv, $"       seed {seed}: {r.Line}"));
        }
        times.Sort();
        bool fault = times.Count < seeds * WinShare || (times.Count > 0 && times[0] < TooQuick);
        if (fault) faults++;
        string spread = times.Count == 0 ? "   -        -       -" :
            string.Create(inv, $"{times[0],7:0.0}  {times[times.Count / 2],6:0.0}  {times[^1],7:0.0}");
        Console.WriteLine(string.Create(inv, $"  T{segment,-2}  {environment.Training[segment].LevelID,4}  {times.Count,2}/{seeds,-2}  {spread}{(fault ? "   <- fault" : "")}   (training segment {segment})"));
    }
}
Console.WriteLine(faults == 0 ? $"every mission won on at least {WinShare:P0} of the seeds, none in under {TooQuick} s" : $"{faults} missions miss the mark");
return faults == 0 ? 0 : 1;
