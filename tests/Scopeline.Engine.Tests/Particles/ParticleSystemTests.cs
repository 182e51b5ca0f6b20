/*
 * Checks how many particles a ParticleSystem emits and when it starts, freezes, stops and destroys
 * its object. Effect builds an object and applies the test's settings inside the scene callback,
 * before the first frame is stepped. The tests then advance a HeadlessHost by frames of 0.1 s, so
 * an expected count is the emission rate × 0.1 × the frames that emit.
 */
using Scopeline.Engine;

namespace Scopeline.Engine.Tests;

public class ParticleSystemTests
{
    /// <summary>
    /// Settings are applied after AddComponent has returned, so the component has to honour values,
    /// playOnAwake among them, that arrive between its creation and the first frame.
    /// </summary>
    static ParticleSystem Effect(string name, Action<ParticleSystem> configure)
    {
        var p = new GameObject(name).AddComponent<ParticleSystem>();
        configure(p);
        return p;
    }

    [Fact]
    public void EmissionStaysWithinTheBudget()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        ParticleSystem p = null!;
        // A rate of 1000 asks for 100 births in a single frame, ten times the budget, so the cap
        // is reached at once and must hold for the frames after.
        host.LoadScene("fixture", s => p = Effect("Dust", x => { x.maxParticles = 10; x.emissionRate = 1000f; }));
        host.Step(5);
        Assert.Equal(10, p.particleCount);
        Assert.Equal(10, p.particles.Length);
    }

    [Fact]
    public void RateAndDelayDecideHowManyAreBorn()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        ParticleSystem p = null!;
        host.LoadScene("fixture", s => p = Effect("Blood", x => { x.emissionRate = 20f; x.startDelay = 0.3f; x.playOnAwake = false; }));
        p.Play();
        // Three frames use up the 0.3 s delay exactly. The next five emit 20 × 0.1 = 2 particles
        // each, which gives the 10 expected below.
        host.Step(3);
        Assert.Equal(0, p.particleCount);
        host.Step(5);
        Assert.Equal(10, p.particleCount);
        Assert.All(p.particles.ToArray(), q => Assert.Equal(Color.white, q.color));
    }

    [Fact]
    public void TimeScaleZeroFreezesTheEffect()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        ParticleSystem p = null!;
        host.LoadScene("fixture", s => p = Effect("Smoke", x => { x.emissionRate = 30f; x.gravityModifier = 1f; }));
        host.Step(3);
        var before = p.particles.ToArray();
        host.Time.timeScale = 0f;
        host.Step(10);
        Assert.Equal(before, p.particles.ToArray());
        host.Time.timeScale = 1f;
        host.Step();
        // Gravity acts again once time runs, so the Y velocity falls. The comparison takes slot 0
        // to hold the same particle before and after.
        Assert.True(p.particles[0].velocity.Y < before[0].velocity.Y);
    }

    [Fact]
    public void FinishedEffectDestroysItsObject()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        ParticleSystem p = null!;
        host.LoadScene("fixture", s => p = Effect("Impact", x =>
        {
            x.loop = false;
            x.duration = 0.5f;
            x.startLifetime = 0.5f;
            x.burstCount = 5;
            x.stopAction = ParticleSystemStopAction.Destroy;
        }));
        // Half a second ends the emission, but the particles' own 0.5 s lifetime keeps the effect
        // playing a little longer; isPlaying and isEmitting part here.
        host.Step(5);
        Assert.True(p.isPlaying);
        Assert.False(p.isEmitting);
        // Nothing assigns p again, so this comparison turns true only because a destroyed engine
        // object counts as equal to null.
        Assert.True(host.RunUntil(() => p == null, 10));
    }

    [Fact]
    public void SpawnedCopyOfAnActiveTemplatePlaysOnActivation()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        ParticleSystem template = null!;
        host.LoadScene("fixture", s =>
        {
            template = Effect("Burst", x => x.emissionRate = 50f);
            template.gameObject.SetActive(false);
        });
        host.Step(3);
        Assert.False(template.isPlaying);
        var copy = EngineObject.Instantiate(template);
        // Activation alone starts the copy, with no Play call and no frame in between. Two frames
        // at 50 per second then give 10 particles, none of them in the inactive template.
        copy.gameObject.SetActive(true);
        Assert.True(copy.isPlaying);
        host.Step(2);
        Assert.Equal(10, copy.particleCount);
        Assert.Equal(0, template.particleCount);
        copy.Stop();
        Assert.False(copy.isPlaying);
        host.Step();
        Assert.True(copy.particleCount > 0);           // live particles fly on
        copy.Clear();
        Assert.Equal(0, copy.particleCount);

        // A delay set right after the spawn, before any simulation, still applies to that start.
        var late = EngineObject.Instantiate(template);
        late.gameObject.SetActive(true);
        late.startDelay = 3.5f;
        // Activation has already started the effect without a delay, so this call must take up the
        // 3.5 s just set. Thirty frames reach 3.0 s with no births, and ten more pass the delay by
        // half a second.
        late.Play();
        host.Step(30);
        Assert.Equal(0, late.particleCount);
        host.Step(10);
        Assert.True(late.particleCount > 0);
    }
}
