/*
 * Hosts one level without a window so that a test can drive it frame by frame. The constructor
 * registers three scenes and loads "Start", which leads into the level; Play then lets a bot act
 * on the host's input, and disposing the run disposes the host.
 */
using Scopeline.Engine;
using Scopeline.Scenes;
using Scopeline.Scenes.Bot;
using Scopeline.Scenes.IndiaGate;

namespace Scopeline.Scenes.Tests.IndiaGate;

/// <summary>
/// Tests in this collection run one after another and beside no other collection, because they
/// reach the active scene and the game hub through static members.
/// </summary>
[CollectionDefinition("missions", DisableParallelization = true)]
public sealed class MissionCollection { }

/// <summary>A headless run of one "IndiaGate" level, opened the way the program opens it.</summary>
sealed class MissionRun : IDisposable
{
    public HeadlessHost Host { get; }

    public MissionRun(int level, int width = 1280, int height = 720)
    {
        var scenes = new SceneRegistry();
        scenes.Add("Start", MissionStart.Builder(IndiaGateScene.Name, () => level));
        scenes.Add(IndiaGateScene.Name, IndiaGateScene.Build);
        scenes.Add("RedFort", PlaceholderScene.Builder("RedFort"));
        Host = new HeadlessHost(new HostOptions { Scenes = scenes, ScreenWidth = width, ScreenHeight = height });
        Host.LoadScene("Start");
    }

    /// <summary>
    /// The default limit is 7200 frames.
    /// </summary>
    public BotResult Play(BotMode mode, int maxFrames = 60 * 120) => BotRunner.Play(Host.Engine, Host.Input, mode, maxFrames);

    public void Dispose() => Host.Dispose();
}
