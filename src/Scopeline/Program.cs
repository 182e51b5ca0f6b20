/*
 * Answers help and version requests first, then parses the arguments and ends with code 2 and the
 * help text on an error, otherwise with the code Launcher.Run returns.
 */
using System.CommandLine;
using Scopeline;
using Scopeline.Engine;

var root = CommandLineOptions.Build(Scopeline.Scenes.SceneCatalog.Game.SceneNames);
if (args.Contains("--help") || args.Contains("-h") || args.Contains("-?"))
{
    root.Parse(args).Invoke();
    return 0;
}
if (args.Contains("--version"))
{
    Say.Out(CommandLineOptions.Version);
    return 0;
}
var options = CommandLineOptions.Parse(root, args, out var error);
if (options is null)
{
    Say.Error($"scopeline: {error}");
    Say.Error("");
    root.Parse("--help").Invoke();
    return 2;
}
return Launcher.Run(options);
