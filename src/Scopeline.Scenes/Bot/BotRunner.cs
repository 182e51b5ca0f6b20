using Scopeline.Engine;
using Scopeline.Game;

namespace Scopeline.Scenes.Bot;

/// <summary>Plays the loaded mission with the bot, frame by frame, and reports how it went.</summary>
public static class BotRunner
{
    /// <summary>Seconds per frame the bot plays at.</summary>
    public const float FrameTime = 1f / 60f;

    /// <summary>
    /// Plays until the outcome is decided and the result screen shows, or <paramref name="maxFrames"/>
    /// frames have run; prints the result line to <paramref name="output"/> and returns the exit code (0).
    /// </summary>
    public static int Run(EngineHost host, ScriptedInput input, BotMode mode, int maxFrames, TextWriter output)
    {
        var result = Play(host, input, mode, maxFrames);
        output.WriteLine(result.Line);
        return 0;
    }

    /// <summary>Plays as <see cref="Run"/> does and returns the result instead of printing it.</summary>
    /// <param name="trace">Receives the bot's aim lines, when given.</param>
    public static BotResult Play(EngineHost host, ScriptedInput input, BotMode mode, int maxFrames, Action<string>? trace = null)
    {
        host.MakeCurrent();
        var bot = new BotPlayer(input, mode) { Trace = trace };
        int frames = 0, decidedAt = -1;
        while (frames < maxFrames && !host.QuitRequested)
        {
            bot.Tick();
            host.Step(FrameTime);
            frames++;
            var hub = GameHandler.Find();
            var events = hub != null ? hub._EventHandler : null;
            if (events == null) continue;
            if (decidedAt < 0 && (events.mbGameOverCallOnce || TrainingWon(hub!))) decidedAt = frames;
            // A training mission has no result screen: it is over once its goal is reached.
            if (decidedAt >= 0 && (ResultShown(hub!) || TrainingWon(hub!))) break;
        }
        return Result(bot, frames, decidedAt);
    }

    /// <summary>The result screen is up (or, in a scene without one, was asked for).</summary>
    static bool ResultShown(GameHandler hub)
    {
        if (hub._GUIGameOver != null) return hub._GUIGameOver.gameObject.activeInHierarchy;
        var screens = hub._ScreenManager;
        return screens != null && screens.msSelectedScreen == Scopeline.Game.EventHandler.ResultScreen;
    }

    /// <summary>The hub's training mission reached its kill goal.</summary>
    static bool TrainingWon(GameHandler hub) => hub._ComandoTraining is { _IsTutorialOn: true, mbGoalReached: true };

    static BotResult Result(BotPlayer bot, int frames, int decidedAt)
    {
        var hub = GameHandler.Find();
        var events = hub != null ? hub._EventHandler : null;
        var shooter = hub != null ? hub._ShootHandler : null;
        int start = Math.Max(0, bot.StartFrame - 1);
        int end = decidedAt >= 0 ? decidedAt : frames;
        bool success = (events != null && events.mbGameOverCallOnce && events.mbIsCurrentLevelSuccess) || (hub != null && TrainingWon(hub));
        return new BotResult(success, events?.miEnemiesDeadCount ?? 0, events?.miTotalEnimesLevel ?? 0,
            shooter?.GetTotalHeadShot() ?? 0, Math.Max(0, end - start) * FrameTime, frames);
    }
}
