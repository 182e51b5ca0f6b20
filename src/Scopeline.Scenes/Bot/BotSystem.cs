using Scopeline.Engine;
using Scopeline.Game;

namespace Scopeline.Scenes.Bot;

/// <summary>Lets the bot play inside a host's own frame loop (the window): it decides the next frame's input as each frame ends.</summary>
public sealed class BotSystem : EngineSystem
{
    /// <summary>The bot; none means the system does nothing.</summary>
    public BotPlayer? Bot { get; set; }

    /// <summary>
    /// The player's own input, given back once the bot's mission has ended and its result screen is up, so the
    /// player goes on from there with the mouse (none: the bot keeps the input).
    /// </summary>
    public IInputSource? HandBackTo { get; set; }

    public override void EndFrame()
    {
        if (Bot is null) return;
        Bot.Tick();
        if (HandBackTo is null) return;
        var hub = GameHandler.Find();
        var events = hub != null ? hub._EventHandler : null;
        if (events == null || !events.mbGameOverCallOnce || hub!._GUIGameOver == null || !hub._GUIGameOver.gameObject.activeInHierarchy) return;
        var shooter = hub._ShootHandler;
        Debug.Log(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"bot: {(events.mbIsCurrentLevelSuccess ? "success" : "failure")} kills {events.miEnemiesDeadCount}/{events.miTotalEnimesLevel} headshots {(shooter != null ? shooter.GetTotalHeadShot() : 0)}; the mouse is the player's"));
        Host.InputSource = HandBackTo;
        HandBackTo = null;
        Bot = null;
    }
}
