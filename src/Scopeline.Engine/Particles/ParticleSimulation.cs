namespace Scopeline.Engine;

/// <summary>
/// Frame step 9 for particle effects: every playing effect on an active object advances by the scaled frame time.
/// The desktop renderer reads the effects that have live particles through <see cref="count"/> and the indexer.
/// </summary>
public sealed class ParticleSimulation : EngineSystem
{
    readonly ActiveSet<ParticleSystem> systems = new();
    int seeds;

    /// <summary>Effects being simulated (playing or with live particles).</summary>
    public int count => systems.Count;

    /// <summary>The i-th simulated effect; null only while a step is running and one has just stopped.</summary>
    public ParticleSystem? this[int index] => systems[index];

    internal void Register(ParticleSystem p) => systems.Add(p);
    internal void Unregister(ParticleSystem p) => systems.Remove(p);

    /// <summary>A seed per effect, so effects never draw from (and disturb) the game's random sequence.</summary>
    internal int NextSeed() => unchecked(Host.Options.Seed * 31 + ++seeds * 7919);

    /// <inheritdoc />
    public override void Advance(float deltaTime)
    {
        int n = systems.Count;
        for (int i = 0; i < n; i++)
        {
            var p = systems[i];
            if (p is null) continue;
            if (p.destroyed) { systems.Remove(p); continue; }
            bool more;
            try { more = p.Simulate(deltaTime); }
            catch (Exception e) { Host.ReportException(p, "particles", e); more = false; }
            if (!more) systems.Remove(p);
        }
        systems.Compact();
    }
}
