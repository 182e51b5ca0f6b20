namespace Scopeline.Scenes.Audio;

/// <summary>
/// The game's synthesised sounds, made at start-up from code (no files): rifle, bullet, scope, button, typing and
/// the two music loops. Output is deterministic mono 16-bit PCM at <see cref="SampleRate"/>, peaking near -1 dBFS.
/// </summary>
public static class SoundSynth
{
    /// <summary>Sample rate of every synthesised clip.</summary>
    public const int SampleRate = SynthKit.Rate;

    private static readonly (string Name, bool Loop, Func<float[]> Build)[] Table =
    [
        ("SniperGunshot1", false, SynthEffects.Gunshot),
        ("BullletTravel", false, SynthEffects.BulletTravel),
        ("GunReload", false, SynthEffects.GunReload),
        ("zoomLens", false, SynthEffects.ZoomLens),
        ("ButtonClick", false, SynthEffects.ButtonClick),
        ("May 14 sniper -Text 5", true, SynthEffects.Typing),
        ("Menutune", true, SynthMusic.Menutune),
        ("SniperTune", true, SynthMusic.SniperTune),
    ];

    /// <summary>Names of every clip <see cref="Make"/> can build, as the game plays them.</summary>
    public static IReadOnlyList<string> Names { get; } = Array.ConvertAll(Table, e => e.Name);

    /// <summary>Whether the named clip is made to loop seamlessly (music and typing).</summary>
    public static bool IsLoop(string name) => Find(name).Loop;

    /// <summary>Builds the named clip. Throws <see cref="ArgumentException"/> for a name not in <see cref="Names"/>.</summary>
    public static PcmClip Make(string name) => SynthKit.ToClip(name, Find(name).Build());

    /// <summary>
    /// One key of the typing sound under <paramref name="name"/>, about 9 dB under the other effects: a line typed
    /// a character at a time plays it per character (the typing loop suits a line that appears as a whole).
    /// </summary>
    public static PcmClip MakeKeyTap(string name)
    {
        var clip = SynthKit.ToClip(name, SynthEffects.KeyTap());
        for (int i = 0; i < clip.Samples.Length; i++) clip.Samples[i] = (short)(clip.Samples[i] * 0.35f);
        return clip;
    }

    /// <summary>Builds every clip in <see cref="Names"/> order.</summary>
    public static IReadOnlyList<PcmClip> MakeAll()
    {
        var clips = new PcmClip[Table.Length];
        for (int i = 0; i < Table.Length; i++) clips[i] = SynthKit.ToClip(Table[i].Name, Table[i].Build());
        return clips;
    }

    private static (string Name, bool Loop, Func<float[]> Build) Find(string name)
    {
        foreach (var entry in Table)
            if (entry.Name == name) return entry;
        throw new ArgumentException($"No synthesised sound is named \"{name}\".", nameof(name));
    }
}
