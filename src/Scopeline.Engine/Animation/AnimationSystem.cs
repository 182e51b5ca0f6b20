namespace Scopeline.Engine;

/// <summary>Something that advances during frame step 9 (animators and clip players).</summary>
internal interface IAnimated
{
    void Advance(float deltaTime);
    /// <summary>Looks up its clips' events if it has not for its present clips (cheap when it has).</summary>
    void PrepareEvents();
}

/// <summary>Frame step 9 for animation: every enabled animator and clip player advances by the scaled frame time.</summary>
public sealed class AnimationSystem : EngineSystem
{
    readonly ActiveSet<Component> players = new();

    /// <summary>Animators and clip players that are enabled on active objects.</summary>
    public int activeCount => players.Count;

    internal void Register(Component c) => players.Add(c);
    internal void Unregister(Component c) => players.Remove(c);

    /// <inheritdoc />
    public override void Advance(float deltaTime)
    {
        int n = players.Count;
        for (int i = 0; i < n; i++)
        {
            var c = players[i];
            if (c is null || c.destroyed) continue;
            try { ((IAnimated)c).Advance(deltaTime); }
            catch (Exception e) { Host.ReportException(c, "animation", e); }
        }
        players.Compact();
    }

    /// <summary>
    /// At the end of the frame (a scene's loading frame, or the frame a copy was spawned), players look up their
    /// clips' events, so the reflection runs then and not on the frame an event first fires in play.
    /// </summary>
    public override void EndFrame()
    {
        int n = players.Count;
        for (int i = 0; i < n; i++)
        {
            var c = players[i];
            if (c is null || c.destroyed) continue;
            try { ((IAnimated)c).PrepareEvents(); }
            catch (Exception e) { Host.ReportException(c, "animation events", e); }
        }
    }
}
