/*
 * Exercises AudioSource against a HeadlessAudioDevice, which records each start and tracks which
 * voices are playing, so no sound hardware is involved. Host registers the device as the engine's
 * audio service and hands it back with the host. A test then loads a scene with sources, plays
 * generated tones, and steps the host to let playback advance. What it checks is read from both
 * sides: the source's own properties and the device's records.
 */
using Scopeline.Engine;

namespace Scopeline.Engine.Tests;

public class AudioSourceTests
{
    /// <summary>
    /// The tests look at a tone's name and length, not its waveform; the length decides how many
    /// frames it lasts.
    /// </summary>
    static AudioClip Tone(string name, float seconds) => AudioClip.Generate(name, seconds, 8000, t => MathF.Sin(t * 440f * MathF.Tau));

    /// <summary>
    /// The device goes into the options before the host is built from them. Callers must dispose
    /// the returned host, which they do through a using variable, as a deconstructed tuple can't be
    /// declared with using.
    /// </summary>
    static (HeadlessHost host, HeadlessAudioDevice device) Host(float frameTime = 0.1f)
    {
        var device = new HeadlessAudioDevice();
        var options = new HostOptions();
        options.Services[typeof(IAudioDevice)] = device;
        return (new HeadlessHost(options, frameTime), device);
    }

    [Fact]
    public void OneShotsAreRecordedInOrderAndADuplicateOverlaps()
    {
        var (host, device) = Host();
        using var _ = host;
        var shot = Tone("SniperGunshot1", 1f);
        var click = Tone("ButtonClick", 0.1f);
        AudioSource sfx = null!;
        host.LoadScene("fixture", s => sfx = new GameObject("Main Camera").AddComponent<AudioSource>());
        sfx.PlayOneShot(shot);
        sfx.PlayOneShot(click, 0.5f);
        sfx.PlayOneShot(shot);
        Assert.Equal(new[] { "SniperGunshot1", "ButtonClick", "SniperGunshot1" }, device.Starts.Select(s => s.clipName));
        // Starts keeps the order of the calls, and the repeated shot has an entry of its own.
        Assert.All(device.Starts, s => { Assert.True(s.oneShot); Assert.Same(sfx, s.source); });
        Assert.Equal(0.5f, device.Starts[1].volume);
        // After 0.3 s the 0.1 s click is over, while both one-second shots still sound.
        host.Step(3);
        Assert.Equal(2, device.CountPlaying("SniperGunshot1"));
        Assert.Equal(0, device.CountPlaying("ButtonClick"));
        Assert.Equal(2, sfx.oneShotCount);
        // One-shots don't count as playing; that property follows the source's own clip.
        Assert.False(sfx.isPlaying);
    }

    [Fact]
    public void MuteSilencesWhilePlaybackGoesOn()
    {
        var (host, device) = Host();
        using var _ = host;
        AudioSource music = null!;
        host.LoadScene("fixture", s =>
        {
            music = new GameObject("SoundHandler").AddComponent<AudioSource>();
            music.playOnAwake = false;
            music.volume = 2f;                        // clamped
        });
        Assert.Equal(1f, music.volume);
        music.clip = Tone("SniperTune", 1f);
        music.Play();
        // Set after Play on purpose: loop and mute must reach the voice that is already running.
        music.loop = true;
        music.mute = true;
        var voice = device.Starts[0].voice;
        // Muting drops the voice's level on the device but leaves the volume property alone, so
        // unmuting brings back 1.
        Assert.Equal(0f, device.VolumeOf(voice));
        host.Step(25);
        Assert.True(music.isPlaying);
        Assert.Equal(0.5f, music.time, 3);            // 2.5 s into a looping 1 s clip
        music.mute = false;
        Assert.Equal(1f, device.VolumeOf(voice));
        music.volume = -1f;
        Assert.Equal(0f, music.volume);
    }

    [Fact]
    public void PlaybackRunsOnRealTimeAndStopsAtTheClipEnd()
    {
        var (host, device) = Host();
        using var _ = host;
        AudioSource voice = null!;
        host.LoadScene("fixture", s =>
        {
            voice = new GameObject("Radio").AddComponent<AudioSource>();
            voice.clip = Tone("Friendly killed", 0.45f);
        });
        // The clip was assigned inside the load callback, so the source started it without a Play
        // call.
        Assert.Single(device.Starts);                  // play on awake
        host.Time.timeScale = 0f;
        // With game time stopped, four frames still bring playback to 0.4 of 0.45 s. The fifth
        // passes the end.
        host.Step(4);
        Assert.True(voice.isPlaying);
        host.Step();
        Assert.False(voice.isPlaying);
        Assert.Equal(0, device.playingCount);
    }

    [Fact]
    public void DestroyingTheObjectOrUnloadingTheSceneStopsItsSources()
    {
        var (host, device) = Host();
        using var _ = host;
        AudioSource a = null!, b = null!;
        host.LoadScene("fixture", s =>
        {
            a = new GameObject("A").AddComponent<AudioSource>();
            b = new GameObject("B").AddComponent<AudioSource>();
        });
        a.clip = Tone("loop", 1f);
        // A looping clip doesn't end by itself, so its silence below can only come from the
        // destroyed object.
        a.loop = true;
        a.Play();
        b.PlayOneShot(Tone("shot", 5f));
        EngineObject.Destroy(a.gameObject);
        // The destruction is given a frame to take effect. What is left is the five-second shot on
        // B.
        host.Step();
        Assert.Equal(1, device.playingCount);
        // The shot has most of its time to run, so it is the scene change that stops it.
        host.LoadScene("next", s => { });
        Assert.Equal(0, device.playingCount);
    }

    [Fact]
    public void InactiveSourcesIgnorePlayAndStartOnActivation()
    {
        var (host, device) = Host();
        using var _ = host;
        GameObject go = null!;
        host.LoadScene("fixture", s =>
        {
            go = new GameObject("Fire");
            go.AddComponent<AudioSource>().clip = Tone("fire", 1f);
            // Deactivated before the scene finishes loading, so the source has not started its
            // clip yet.
            go.SetActive(false);
        });
        var source = go.GetComponent<AudioSource>()!;
        source.Play();
        source.PlayOneShot(Tone("x", 1f));
        Assert.Empty(device.Starts);
        go.SetActive(true);
        // Exactly one start: activation plays the clip once, and the ignored Play and PlayOneShot
        // calls are not made up for.
        Assert.Equal("fire", Assert.Single(device.Starts).clipName);
        source.Pause();
        Assert.False(source.isPlaying);
        source.UnPause();
        Assert.True(source.isPlaying);
        source.Stop();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void DeviceDefaultsToHeadlessAndIsAService()
    {
        // No device is registered here, so the engine has to supply its own.
        using var host = new HeadlessHost();
        AudioSource source = null!;
        host.LoadScene("fixture", s => source = new GameObject("S").AddComponent<AudioSource>());
        source.PlayOneShot(Tone("a", 1f));
        var device = Assert.IsType<HeadlessAudioDevice>(host.Engine.GetService<IAudioDevice>());
        Assert.Equal(1, device.CountStarts("a"));
    }
}
