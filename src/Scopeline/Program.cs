using System.CommandLine;
using Scopeline;
using Scopeline.Engine;

var root = CommandLineOptions.Build(Scopeline.Scenes.SceneCatalog.Game.SceneNames);
if (args.Contains("--help") || args.Contains("-h") || args.Contains("-?"))
{
    root.Parse(args).Invoke();
    return 0;
}
var options = CommandLineOptions.Parse(root, args, out var error);
if (options is null)
{
    Console.Error.WriteLine($"scopeline: {error}");
    Console.Error.WriteLine();
    root.Parse("--help").Invoke();
    return 2;
}
return Launcher.Run(options);
