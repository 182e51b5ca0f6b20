namespace Scopeline.Engine;

/// <summary>Something that advances during frame step 9 (animators and clip players).</summary>
internal interface IAnimated
{
    void Advance(float deltaTime);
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
}
