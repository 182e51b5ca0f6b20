using System.Numerics;

namespace Scopeline.Engine;

/// <summary>
/// A particle effect: emits at a constant rate (plus an optional burst at the start of each cycle) for
/// <see cref="duration"/> seconds, once or looping, after <see cref="startDelay"/>. Particles fly from the
/// emitter shape, fall with <see cref="gravityModifier"/> and die after <see cref="startLifetime"/>.
/// Simulated at frame step 9 on the scaled frame time (it freezes at time scale 0), within a fixed budget of
/// <see cref="maxParticles"/> held in one preallocated array; emissions beyond the budget are dropped.
/// With <see cref="playOnAwake"/> it starts whenever its object becomes active, spawned copies included.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    const float Gravity = 9.81f;

    public Color startColor = Color.white;
    /// <summary>Particles per second while emitting.</summary>
    public float emissionRate = 10f;
    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int burstCount;
    /// <summary>Seconds between Play and the first emission.</summary>
    public float startDelay;
    /// <summary>Seconds one emission cycle lasts.</summary>
    public float duration = 5f;
    public bool loop = true;
    public float startLifetime = 5f;
    public float startSpeed = 5f;
    public float startSize = 1f;
    /// <summary>Multiple of 9.81 units/s² pulling particles down.</summary>
    public float gravityModifier;
    /// <summary>The most particles alive at once.</summary>
    public int maxParticles = 1000;
    public bool playOnAwake = true;
    public ParticleShape shape = new(ParticleSystemShapeType.Cone, 25f, 1f);
    public ParticleSystemStopAction stopAction;

    [NonSerialized] Particle[]? buffer;
    [NonSerialized] int count;
    [NonSerialized] bool playing, emitting, simulatedSincePlay, burstDone, finishedHandled;
    [NonSerialized] float cycleTime, delayLeft, emitCarry;
    [NonSerialized] Rng? rng;

    /// <summary>Playing: started and not stopped (stays true after the last cycle until every particle died).</summary>
    public bool isPlaying => playing;
    public bool isEmitting => playing && emitting;
    /// <summary>Not playing and no particle left.</summary>
    public bool isStopped => !playing && count == 0;
    public int particleCount => count;
    /// <summary>Seconds into the current cycle.</summary>
    public float time => cycleTime;

    /// <summary>The live particles (world space), valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> particles => buffer is null ? default : buffer.AsSpan(0, count);

    /// <summary>Copies the live particles into <paramref name="into"/>; returns how many were copied.</summary>
    public int GetParticles(Particle[] into)
    {
        int n = Math.Min(into.Length, count);
        if (n > 0) Array.Copy(buffer!, into, n);
        return n;
    }

    /// <summary>True while playing or while particles are still alive.</summary>
    public bool IsAlive() => playing || count > 0;

    /// <summary>
    /// Starts the effect (after <see cref="startDelay"/>). Does nothing while it is already playing, except that a
    /// start that has not been simulated yet picks up a changed delay.
    /// </summary>
    public void Play()
    {
        if (playing && emitting && simulatedSincePlay) return;
        EnsureBuffer();
        playing = emitting = true;
        simulatedSincePlay = burstDone = finishedHandled = false;
        cycleTime = 0f;
        emitCarry = 0f;
        delayLeft = MathF.Max(0f, startDelay);
        if (isActiveAndEnabled) host.GetSystem<ParticleSimulation>().Register(this);
    }

    /// <summary>Stops emitting; live particles fly on until they die (or are removed at once with <paramref name="clear"/>).</summary>
    public void Stop(bool clear = false)
    {
        playing = emitting = false;
        if (clear) count = 0;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => count = 0;

    protected internal override void OnEnable()
    {
        if (playOnAwake && !playing) Play();
        else if (IsAlive()) host.GetSystem<ParticleSimulation>().Register(this);
    }

    protected internal override void OnDisable() => host.GetSystem<ParticleSimulation>().Unregister(this);

    void EnsureBuffer()
    {
        int size = Math.Max(0, maxParticles);
        if (buffer is null || buffer.Length != size)
        {
            var next = new Particle[size];
            count = Math.Min(count, size);
            if (buffer is not null) Array.Copy(buffer, next, count);
            buffer = next;
        }
        rng ??= new Rng(host.GetSystem<ParticleSimulation>().NextSeed());
    }

    /// <summary>One simulation step; false when the effect has finished and needs no more steps.</summary>
    internal bool Simulate(float dt)
    {
        if (maxParticles != (buffer?.Length ?? -1)) EnsureBuffer();
        if (dt > 0f)
        {
            simulatedSincePlay = true;
            Move(dt);
            if (playing && emitting) Emit(dt);
        }
        if (playing && !emitting && count == 0) playing = false;
        if (!playing && count == 0)
        {
            if (!finishedHandled) { finishedHandled = true; Finished(); }
            return false;
        }
        return true;
    }

    void Move(float dt)
    {
        var p = buffer!;
        var fall = new Vector3(0f, -Gravity * gravityModifier * dt, 0f);
        for (int i = count - 1; i >= 0; i--)
        {
            ref var q = ref p[i];
            q.remainingLifetime -= dt;
            if (q.remainingLifetime <= 0f) { q = p[--count]; continue; }
            q.velocity += fall;
            q.position += q.velocity * dt;
        }
    }

    void Emit(float dt)
    {
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return;
            dt = -delayLeft;
            delayLeft = 0f;
        }
        var t = transform;
        var origin = t.position;
        var rotation = t.rotation;
        if (!burstDone)
        {
            burstDone = true;
            for (int i = 0; i < burstCount; i++) Spawn(origin, rotation);
        }
        float cycleLeft = MathF.Max(0f, duration - cycleTime);
        float emitTime = loop ? dt : MathF.Min(dt, cycleLeft);
        emitCarry += MathF.Max(0f, emissionRate) * emitTime;
        // A hair of slack so that rate × frame time sums such as 20 × 0.1 × 5 give 10, not 9.
        int n = (int)(emitCarry + 1e-4f);
        emitCarry -= n;
        for (int i = 0; i < n; i++) Spawn(origin, rotation);
        cycleTime += dt;
        if (cycleTime < duration) return;
        if (loop && duration > 0f)
        {
            cycleTime = Mathf.Repeat(cycleTime, duration);
            burstDone = false;
        }
        else
        {
            // The last cycle is over; the effect still counts as playing until its last particle died.
            cycleTime = duration;
            emitting = false;
        }
    }

    void Spawn(Vector3 origin, Quaternion rotation)
    {
        if (count >= buffer!.Length) return; // over budget: dropped
        var r = rng!;
        Vector3 offset, dir;
        if (shape.shapeType == ParticleSystemShapeType.Sphere)
        {
            dir = RandomUnit(r);
            offset = dir * (shape.radius * MathF.Cbrt(r.Value()));
        }
        else
        {
            float phi = r.Value() * MathF.Tau;
            float d = shape.radius * MathF.Sqrt(r.Value());
            offset = Vector3.Transform(new Vector3(MathF.Cos(phi) * d, MathF.Sin(phi) * d, 0f), rotation);
            float cosMax = MathF.Cos(Math.Clamp(shape.angle, 0f, 180f) * Mathf.Deg2Rad);
            float cos = 1f - r.Value() * (1f - cosMax);
            float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
            float psi = r.Value() * MathF.Tau;
            dir = Vector3.Transform(new Vector3(MathF.Cos(psi) * sin, MathF.Sin(psi) * sin, cos), rotation);
        }
        buffer[count++] = new Particle
        {
            position = origin + offset,
            velocity = dir * startSpeed,
            color = startColor,
            size = startSize,
            startLifetime = startLifetime,
            remainingLifetime = startLifetime,
        };
    }

    static Vector3 RandomUnit(Rng r)
    {
        float z = r.Value() * 2f - 1f;
        float a = r.Value() * MathF.Tau;
        float s = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(MathF.Cos(a) * s, MathF.Sin(a) * s, z);
    }

    void Finished()
    {
        switch (stopAction)
        {
            case ParticleSystemStopAction.Destroy: Destroy(gameObjectField); break;
            case ParticleSystemStopAction.Disable: gameObjectField.SetActive(false); break;
        }
    }
}
