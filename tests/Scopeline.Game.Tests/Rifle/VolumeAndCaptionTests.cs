/*
 * Tests the volume settings, the ducking of music under radio voice lines, and the captions shown
 * with them. The nested Sounds fixture writes settings, swaps in a voice clip of known length and
 * builds a small caption panel before the first step. Tests then play clips through the sound
 * handler, or call the caption directly, and step time forward to compare volume and text before,
 * during and after a line.
 */
using Scopeline.Engine;
using Scopeline.Engine.UI;
using MissionEvents = Scopeline.Game.EventHandler;

namespace Scopeline.Game.Tests.Rifle;

[Collection("statics")]
public class VolumeAndCaptionTests
{
    const float VoiceSeconds = 1.2f;

    /// <summary>
    /// Owns the mission scene and disposes it, so each test must hold the fixture in a using.
    /// </summary>
    sealed class Sounds : IDisposable
    {
        public readonly MissionScene M;
        public CaptionLine Caption = null!;
        public GameObject Panel = null!;

        public Sounds(Action<DesktopSettings>? settings = null)
        {
            M = new MissionScene(s =>
            {
                // With no settings action the keys stay unwritten and the test runs on the
                // defaults.
                if (settings == null) return;
                // Starts from a default object, so a test names just the values it changes and the
                // others are written at their defaults.
                var d = new DesktopSettings();
                settings(d);
                s.SetFloat(DesktopSettings.MusicVolumeKey, d.MusicVolume);
                s.SetFloat(DesktopSettings.EffectsVolumeKey, d.EffectsVolume);
                s.SetInt(DesktopSettings.CaptionsKey, d.Captions ? 1 : 0);
                DesktopSettings.Invalidate();
            }, m =>
            {
                // A voice line long enough to duck under.
                var clips = m.Sound._AudioClip;
                // Replaces the clip in place under the same name, so lookups by name find a silent
                // one of 1.2 s, about 52,920 samples at 44,100 Hz. The timings in the tests below
                // rely on that length.
                for (int i = 0; i < clips.Length; i++)
                    if (clips[i].name == MissionEvents.GoodKillClip)
                        clips[i] = AudioClip.Create(MissionEvents.GoodKillClip, new float[(int)(44100 * VoiceSeconds)], 1, 44100);
                var hud = new GameObject("CaptionHud");
                Panel = MissionScene.Child(hud, "Caption");
                var text = MissionScene.Child(Panel, "Text").AddComponent<Text>();
                // The component sits on the parent, so hiding the panel does not deactivate the
                // caption line that has to show it again.
                Caption = hud.AddComponent<CaptionLine>();
                Caption._Text = text;
                Caption._Panel = Panel;
                Panel.SetActive(false);
            });
            M.Step();
        }

        public AudioSource Music => M.Sound.mMusicSource!;
        public void Dispose() => M.Dispose();
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(0f, 1f)]
    public void TheMusicAndEffectsVolumesSetTheirSources(float music, float effects)
    {
        using var s = new Sounds(d => { d.MusicVolume = music; d.EffectsVolume = effects; });
        Assert.Equal(music, s.Music.volume, 4);
        Assert.Equal(effects, s.M.Sound.mSFXSource!.volume, 4);

        // A change saved by the settings page applies at once.
        var d = DesktopSettings.Load();
        d.MusicVolume = 0.3f;
        d.Save();
        // The volume is read after one more frame, with no new scene and no call to the sound
        // handler.
        s.M.Step();
        Assert.Equal(0.3f, s.Music.volume, 4);
    }

    [Fact]
    public void TheMusicDucksUnderAVoiceLineAndComesBackAfterIt()
    {
        using var s = new Sounds();
        // A gunshot is not a voice line, so the music must stay at full volume.
        s.M.Sound.SetSfx("SniperGunshot1");
        s.M.Step(10);
        Assert.Equal(1f, s.Music.volume, 3);

        s.M.Sound.SetSfx(MissionEvents.GoodKillClip);
        s.M.Step(10);
        Assert.Equal(s.M.Sound._DuckLevel, s.Music.volume, 3);
        // Adds 0.9 s to the ten frames already run, which still falls inside the 1.2 s line, so
        // the music must be held down.
        s.M.StepSeconds(VoiceSeconds - 0.3f);
        Assert.Equal(s.M.Sound._DuckLevel, s.Music.volume, 3);
        // Runs past the end of the line and the whole release time, with 0.1 s to spare.
        s.M.StepSeconds(0.3f + s.M.Sound._DuckRelease + 0.1f);
        Assert.Equal(1f, s.Music.volume, 3);
    }

    [Fact]
    public void ADelayedVoiceLineDucksAndCaptionsWhenItPlays()
    {
        using var s = new Sounds();
        s.M.Sound.SetSfxWithDelay(MissionEvents.GoodKillClip, 0.5f);
        s.M.Step(3);
        // The request alone must neither caption nor duck; both wait for the clip to start 0.5 s
        // later.
        Assert.Equal("", s.Caption.Shown);
        Assert.Equal(1f, s.Music.volume, 3);
        s.M.StepSeconds(0.6f);
        Assert.Equal("RADIO: Good kill.", s.Caption.Shown);
        Assert.True(s.Panel.activeSelf);
        // Asks just for a drop, since the clip started about 0.1 s ago and the fade need not have
        // reached the duck level.
        Assert.True(s.Music.volume < 1f);
        s.M.StepSeconds(VoiceSeconds + 0.5f);
        Assert.Equal("", s.Caption.Shown);
        Assert.False(s.Panel.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryRadioLineHasACaptionWhileCaptionsAreOn(bool captions)
    {
        using var s = new Sounds(d => d.Captions = captions);
        // Goes through the caption table's own list of names, so a newly added radio line is
        // covered without editing this test.
        foreach (var clip in RadioCaptions.ClipNames)
        {
            Assert.StartsWith("RADIO: ", RadioCaptions.For(clip));
            s.Caption.Show(RadioCaptions.For(clip), 1f);
            Assert.Equal(captions ? RadioCaptions.For(clip) : "", s.Caption.Shown);
        }
        Assert.Equal("", RadioCaptions.For("SniperGunshot1"));
    }
}
