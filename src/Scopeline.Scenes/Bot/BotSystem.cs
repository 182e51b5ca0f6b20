using Scopeline.Engine;

namespace Scopeline.Scenes.Bot;

/// <summary>Lets the bot play inside a host's own frame loop (the window): it decides the next frame's input as each frame ends.</summary>
public sealed class BotSystem : EngineSystem
{
    /// <summary>The bot; none means the system does nothing.</summary>
    public BotPlayer? Bot { get; set; }

    public override void EndFrame() => Bot?.Tick();
}
