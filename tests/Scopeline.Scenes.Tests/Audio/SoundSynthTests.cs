/*
 * Measures the clips that SoundSynth generates, working directly on their 16-bit samples without
 * playing anything. Theories run over SoundSynth.Names, so a newly added name is picked up by the
 * general quality checks, while the exact name list and the loops are pinned separately. Further
 * tests cover the loop seam, repeatability, refusal of unknown names, variety within the tunes,
 * and the level of the music relative to the gunshot.
 */
using Scopeline.Scenes.Audio;

namespace Scopeline.Scenes.Tests.Audio;

public class SoundSynthTests
{
    /// <summary>
    /// Largest positive 16-bit sample; dividing by it turns sample values into fractions of full
    /// scale.
    /// </summary>
    private const float FullScale = 32767f;

    public static TheoryData<string> ClipNames() => new(SoundSynth.Names);

    [Fact]
    public void NamesAreTheClipNamesTheGamePlays()
    {
        Assert.Equal(
            ["SniperGunshot1", "BullletTravel", "GunReload", "zoomLens", "ButtonClick", "May 14 sniper -Text 5", "Menutune", "SniperTune"],
            SoundSynth.Names);
        Assert.Equal(["May 14 sniper -Text 5", "Menutune", "SniperTune"], SoundSynth.Names.Where(SoundSynth.IsLoop));
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void ClipIsAudibleUnclippedCentredAndClickFree(string name)
    {
        var clip = SoundSynth.Make(name);
        short[] s = clip.Samples;

        Assert.Equal(name, clip.Name);
        Assert.Equal(SoundSynth.SampleRate, clip.SampleRate);
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Length, 0.03f, 64f);

        // Widened to int first, because Math.Abs on a short of -32768 throws an OverflowException.
        int peak = s.Max(v => Math.Abs((int)v));
        Assert.InRange(peak, (int)(0.8f * FullScale), (int)(0.95f * FullScale)); // about -1 dBFS, never at the rail
        double rms = Math.Sqrt(s.Average(v => (double)v * v)) / FullScale;
        Assert.True(rms > 0.01, $"{name} is nearly silent (rms {rms:F4})");
        double mean = s.Average(v => (double)v) / FullScale;
        Assert.True(Math.Abs(mean) < 0.005, $"{name} has a DC offset of {mean:F4}");

        // Two percent of full scale is about 655 sample units; a larger first or last sample would
        // be heard as a click.
        Assert.True(Math.Abs(s[0]) < 0.02f * FullScale, $"{name} starts at {s[0]}");
        Assert.True(Math.Abs(s[^1]) < 0.02f * FullScale, $"{name} ends at {s[^1]}");
    }

    [Theory]
    [InlineData("May 14 sniper -Text 5")]
    [InlineData("Menutune")]
    [InlineData("SniperTune")]
    public void LoopSeamBendsNoHarderThanTheSoundAroundIt(string name)
    {
        short[] s = SoundSynth.Make(name).Samples;
        // Curvature (second difference) across the seam, against the sharpest curvature in the 50 ms either side:
        // a click is a kink far sharper than anything the sound itself does there.
        int seam = Math.Max(Math.Abs(s[0] - 2 * s[^1] + s[^2]), Math.Abs(s[1] - 2 * s[0] + s[^1]));
        int window = SoundSynth.SampleRate / 20, sharpest = 0;
        // Starting at 1 keeps both sides clear of the join: the first pass uses s[0] to s[2] at
        // the head and the last three samples at the tail.
        for (int i = 1; i < window; i++)
            sharpest = Math.Max(sharpest, Math.Max(Math.Abs(s[i + 1] - 2 * s[i] + s[i - 1]), Math.Abs(s[^i] - 2 * s[^(i + 1)] + s[^(i + 2)])));
        // The floor of 20 sample units keeps a near-silent seam, where the sharpest neighbour may
        // be close to 0, from failing over tiny steps.
        Assert.True(seam <= Math.Max(sharpest, 20), $"{name}: seam curvature {seam}, sharpest nearby {sharpest}");
    }

    [Fact]
    public void ClipsAreTheSameEveryStartUp()
    {
        // Two separate Make calls are compared sample by sample, so any unseeded randomness in the
        // synthesis would show up here.
        foreach (string name in SoundSynth.Names)
            Assert.Equal(SoundSynth.Make(name).Samples, SoundSynth.Make(name).Samples);
    }

    [Fact]
    public void UnknownNameIsRefusedByName()
    {
        var e = Assert.Throws<ArgumentException>(() => SoundSynth.Make("SniperGunshot2"));
        Assert.Contains("SniperGunshot2", e.Message);
    }

    /// <summary>The tunes are pieces, not a phrase on repeat: long, and no two of their sections alike.</summary>
    [Theory]
    [InlineData("SniperTune", 40f, 12f)]
    [InlineData("Menutune", 30f, 16f)]
    public void MusicIsALongPieceWhoseSectionsDiffer(string name, float atLeast, float section)
    {
        var clip = SoundSynth.Make(name);
        Assert.True(clip.Length >= atLeast, $"{name} lasts {clip.Length:0.0} s");
        // Integer division drops an incomplete last section: a 40 s tune cut into 12 s sections
        // gives three, and the last 4 s are not compared.
        int n = (int)(section * clip.SampleRate), sections = clip.Samples.Length / n;
        double all = Loudness.Rms(clip.Samples);
        for (int a = 0; a < sections; a++)
            for (int b = a + 1; b < sections; b++)
            {
                double diff = 0;
                for (int i = 0; i < n; i++)
                {
                    double d = clip.Samples[a * n + i] - clip.Samples[b * n + i];
                    diff += d * d;
                }
                // RMS of the difference relative to the tune's own level: identical sections give
                // 0, and unrelated ones of equal loudness about 1.41.
                double rel = Math.Sqrt(diff / n) / 32767.0 / all;
                Assert.True(rel > 0.5, $"{name}: sections {a} and {b} differ by only {rel:0.00} of the level");
            }
    }

    [Fact]
    public void AtFullVolumeTheMissionMusicSitsAboutTenDecibelsUnderTheGunshot()
    {
        var music = SoundSynth.Make("SniperTune");
        var gun = SoundSynth.Make("SniperGunshot1");
        float level = Loudness.MusicLevel(music, gun);
        // The music's level after scaling is set against the gunshot's loudest 0.2 s, not its
        // average, which the quiet tail would pull down. Minus 10 dB is an amplitude ratio of
        // about 0.32.
        float db = Loudness.Db(level * Loudness.Rms(music.Samples) / Loudness.LoudestRms(gun.Samples, gun.SampleRate, 0.2f));
        Assert.InRange(db, -10.5f, -9.5f);
        Assert.InRange(level, 0.05f, 1f);
    }
}
