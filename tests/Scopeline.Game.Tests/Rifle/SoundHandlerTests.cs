/*
 * Tests how the sound handler picks, mutes, delays and records clips, and how a fire's loudness
 * follows its flames. Each test builds its own MissionScene with the music and effects switches
 * stored as 0 or 1, steps it, acts on Sound, and then reads the sources or the list of recorded
 * starts. The handler is reached through a static instance, so the class joins the "statics"
 * collection, whose tests xUnit does not run in parallel with one another.
 */
using Scopeline.Engine;
using MissionEvents = Scopeline.Game.EventHandler;

namespace Scopeline.Game.Tests.Rifle;

[Collection("statics")]
public class SoundHandlerTests
{
    static MissionScene Scene(int music = 1, int sfx = 1, Action<MissionScene>? configure = null)
    {
        var m = new MissionScene(s => { s.SetInt("Music", music); s.SetInt("SFX", sfx); }, configure);
        m.Step();
        return m;
    }

    static AudioSource MusicSource(MissionScene m) => m.Sound.mMusicSource!;

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void TheMissionTuneIsAlwaysAssignedAndLoopingMutedWhenMusicIsOff(int music, bool muted)
    {
        using var m = Scene(music: music);
        Assert.Same(SoundHandler.instance, m.Sound);
        Assert.Equal("SniperTune", MusicSource(m).clip!.name);
        Assert.True(MusicSource(m).loop);
        Assert.True(MusicSource(m).isPlaying);
        Assert.Equal(muted, MusicSource(m).mute);
        Assert.Equal(muted, m.Sound.mbIsMusicMute);
        Assert.Equal(1, m.Played("Menutune"));
    }

    /// <summary>
    /// Stored 0 mutes and 1 unmutes. Stored 2 or 7 leaves the state that the initial value set, so
    /// 0 then 2 stays muted and 1 then 7 stays audible.
    /// </summary>
    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(0, 1, false)]
    [InlineData(1, 0, true)]
    [InlineData(1, 7, false)]
    public void OnlyZeroAndOneChangeTheSwitches(int initial, int stored, bool muted)
    {
        using var m = Scene(music: initial, sfx: initial);
        m.Host.Settings.SetInt("Music", stored);
        m.Host.Settings.SetInt("SFX", stored);
        m.Sound.CheckSoundMute();
        Assert.Equal(muted, MusicSource(m).mute);
        Assert.Equal(muted, m.Sound.mSFXSource!.mute);
        Assert.Equal(muted, m.Sound.mbIsSFXMute);
    }

    [Fact]
    public void EffectsPlayOncePerClipOfThatNameAndUnknownNamesPlayNothing()
    {
        // Adds a second clip under an existing name, so one SetSfx call must start two sounds.
        using var m = Scene(configure: s => s.Sound._AudioClip = [.. s.Sound._AudioClip, AudioClip.Create("zoomLens", new float[441], 1, 44100)]);
        // Scene start-up already started the music; clearing the record leaves just the effects to
        // count.
        m.Audio.ClearRecord();
        m.Sound.SetSfx("zoomLens");
        Assert.Equal(2, m.Played("zoomLens"));
        m.Sound.SetSfx("no such clip");
        Assert.Equal(2, m.Audio.Starts.Count);
        m.Sound.SetSfx("GunReload", 0.25f);
        Assert.Equal(0.25f, m.Audio.Starts[^1].volume, 4);
        Assert.All(m.Audio.Starts, s => Assert.Same(m.Sound.mSFXSource, s.source));
    }

    [Fact]
    public void ALaterDelayedRequestReplacesTheClipOfEveryPendingOne()
    {
        using var m = Scene();
        m.Audio.ClearRecord();
        m.Sound.SetSfxWithDelay(MissionEvents.FailedClip, 0.5f);
        m.Step(10);
        // The first request is still pending here. Both then fire within 0.55 s and both play the
        // later clip, which gives two plays of it and none of the first.
        m.Sound.SetSfxWithDelay(MissionEvents.FriendlyKilledClip, 0.5f);
        m.StepSeconds(0.55f);
        Assert.Equal(2, m.Played(MissionEvents.FriendlyKilledClip));
        Assert.Equal(0, m.Played(MissionEvents.FailedClip));
    }

    [Fact]
    public void WithEffectsOffNothingPlaysAndNothingIsScheduled()
    {
        using var m = Scene(sfx: 0);
        m.Audio.ClearRecord();
        m.Sound.SetSfx("SniperGunshot1");
        m.Sound.SetSfxWithDelay(MissionEvents.GoodKillClip, 0.5f);
        m.Sound.OnGameOverAudio();
        // Checked before time passes, to show that the delayed request was dropped when made and
        // not merely silenced when due.
        Assert.False(m.Sound.IsInvoking());
        m.StepSeconds(1f);
        Assert.Empty(m.Audio.Starts);
    }

    [Theory]
    [InlineData(0.2f, 0.4f)]
    [InlineData(0.8f, 1f)]
    [InlineData(0f, 0f)]
    public void AFiresSoundIsTwiceAsLoudAsItsFlamesAreOpaque(float alpha, float volume)
    {
        using var m = Scene();
        var fire = new GameObject("Fire");
        var source = fire.AddComponent<AudioSource>();
        var flames = fire.AddComponent<ParticleSystem>();
        fire.AddComponent<FireAudio>();
        // Volume is twice the alpha, capped at 1: 0.2 gives 0.4, while 0.8 would give 1.6 and ends
        // at 1.
        flames.startColor = new Color(1f, 0.5f, 0f, alpha);
        m.Step();
        Assert.Equal(volume, source.volume, 4);
    }
}
