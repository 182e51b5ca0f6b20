using Scopeline.Engine;
using Scopeline.Game;
using Scopeline.Scenes.Bot;

namespace Scopeline.Scenes.Tests.Missions;

[CollectionDefinition("missions", DisableParallelization = true)]
public sealed class MissionCollection { }

/// <summary>A headless run of one level of an environment, opened from the catalogue the way the program opens it.</summary>
sealed class MissionRun : IDisposable
{
    public HeadlessHost Host { get; }
    /// <summary>What the mission played: effects and voice lines.</summary>
    public HeadlessAudioDevice Audio { get; } = new();

    public MissionRun(string environment, int level, SceneCatalog? catalog = null, int width = 1280, int height = 720)
    {
        var scenes = (catalog ?? SceneCatalog.Game).Registry(environment, level);
        var options = new HostOptions { Scenes = scenes, ScreenWidth = width, ScreenHeight = height };
        options.Services[typeof(IAudioDevice)] = Audio;
        // The survivors and stand-ins an earlier test's host left in the game's class-wide fields belong to that host.
        AdvertIntegration._instance = null;
        IAPManager._instance = null;
        SponsoredBreak.current = null;
        TestStoreDialog.current = null;
        Host = new HeadlessHost(options);
        Host.LoadScene(SceneCatalog.Boot);
    }

    /// <summary>A level of the first environment.</summary>
    public MissionRun(int level, int width = 1280, int height = 720) : this(SceneCatalog.Game.First.Name, level, null, width, height) { }

    public BotResult Play(BotMode mode, int maxFrames = 60 * 120) => BotRunner.Play(Host.Engine, Host.Input, mode, maxFrames);

    public void Dispose() => Host.Dispose();
}
