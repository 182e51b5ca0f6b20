using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// The sound service of a scene: music on its own source, one-shot effects on the main camera's source,
/// every clip addressed by name. The "Music" and "SFX" switches mute each source; the desktop's music and
/// effects volumes set their levels, and the music ducks under every radio voice line, whose caption shows
/// while it is spoken.
/// </summary>
public class SoundHandler : MonoBehaviour
{
    public const string MenuTune = "Menutune";
    public const string MissionTune = "SniperTune";

    public AudioClip[] _AudioClip = [];
    public AudioClip[] _BgSounds = [];
    /// <summary>The most recently created sound service.</summary>
    public static SoundHandler? instance;
    public AudioSource? mMusicSource;
    public AudioSource? mSFXSource;
    public bool mbIsMusicMute;
    public bool mbIsSFXMute;
    /// <summary>The one clip waiting for a delayed play; a later request replaces it.</summary>
    public AudioClip? maAudioClipOnDelay;
    public bool IsGameplayActive;
    /// <summary>The HUD's caption line for the voice lines; the scene's most recent one when not given.</summary>
    public CaptionLine? _Captions;
    /// <summary>The music source's level at full music volume, set per scene from the clips so the tune sits under the effects.</summary>
    public float _MusicLevel = 1f;
    /// <summary>Music level while a voice line is spoken, as a share of its level: about 9 dB down.</summary>
    public float _DuckLevel = 0.35f;
    /// <summary>Seconds the music takes to come back after a voice line.</summary>
    public float _DuckRelease = 0.6f;
    /// <summary>The present duck factor, 1 when the music is at its level.</summary>
    public float mfDuck = 1f;
    /// <summary>Real time until which a voice line is being spoken.</summary>
    public float mfDuckUntil = -1f;
    [NonSerialized] int volumeRevision = -1;

    /// <summary>The hub's sound service, else the most recent one; null when the scene has none.</summary>
    public static SoundHandler? Of(GameHandler? hub)
    {
        if (hub != null && hub._SoundHandler != null) return hub._SoundHandler;
        return instance != null ? instance : null;
    }

    protected override void Awake()
    {
        instance = this;
        mMusicSource = GetComponent<AudioSource>();
        var main = Camera.main;
        mSFXSource = main != null ? main.GetComponent<AudioSource>() : null;
        SetMusic(MenuTune);
        SetMusic(MissionTune);
        CheckSoundMute();
        ApplyVolumes();
    }

    // The scene sets the music's level after creation; take it on the first frame.
    protected override void Start() => ApplyVolumes();

    protected override void Update()
    {
        if (volumeRevision != DesktopSettings.Revision) ApplyVolumes();
        float target = Time.unscaledTime < mfDuckUntil ? _DuckLevel : 1f;
        if (mfDuck == target) return;
        // Down quickly under the voice, back up gently after it.
        float rate = target < mfDuck ? 8f : (1f - _DuckLevel) / Math.Max(0.01f, _DuckRelease);
        mfDuck = Mathf.MoveTowards(mfDuck, target, rate * Time.unscaledDeltaTime);
        ApplyMusicVolume();
    }

    /// <summary>Takes the music and effects volumes from the desktop settings.</summary>
    public void ApplyVolumes()
    {
        volumeRevision = DesktopSettings.Revision;
        var s = DesktopSettings.Shared;
        if (mSFXSource != null) mSFXSource.volume = s.EffectsVolume;
        ApplyMusicVolume();
    }

    void ApplyMusicVolume()
    {
        if (mMusicSource != null) mMusicSource.volume = DesktopSettings.Shared.MusicVolume * _MusicLevel * mfDuck;
    }

    /// <summary>A clip starts on the effects source: a voice line ducks the music and shows its caption.</summary>
    void Started(AudioClip pClip)
    {
        if (!RadioCaptions.IsVoiceLine(pClip.name)) return;
        mfDuckUntil = Math.Max(mfDuckUntil, Time.unscaledTime + pClip.length);
        var captions = _Captions != null ? _Captions : CaptionLine.instance;
        if (captions != null) captions.Show(RadioCaptions.For(pClip.name), pClip.length);
    }

    /// <summary>Plays every effect clip of that name once at full volume, unless effects are muted.</summary>
    public void SetSfx(string pAudioName) => SetSfx(pAudioName, 1f);

    public void SetSfx(string pAudioName, float pVolumeScale)
    {
        if (mbIsSFXMute || mSFXSource == null) return;
        for (int i = 0; i < _AudioClip.Length; i++)
        {
            var clip = _AudioClip[i];
            if (clip == null || clip.name != pAudioName) continue;
            mSFXSource.PlayOneShot(clip, pVolumeScale);
            Started(clip);
        }
    }

    /// <summary>
    /// Puts every effect clip of that name in the single pending slot and plays what the slot holds
    /// <paramref name="pDelay"/> seconds later; with effects muted nothing is scheduled.
    /// </summary>
    public void SetSfxWithDelay(string pAudioName, float pDelay)
    {
        if (mbIsSFXMute) return;
        for (int i = 0; i < _AudioClip.Length; i++)
        {
            var clip = _AudioClip[i];
            if (clip == null || clip.name != pAudioName) continue;
            maAudioClipOnDelay = clip;
            Invoke(nameof(PlayDelayedSfx), pDelay);
        }
    }

    void PlayDelayedSfx()
    {
        if (mSFXSource == null || maAudioClipOnDelay == null) return;
        mSFXSource.PlayOneShot(maAudioClipOnDelay, 1f);
        Started(maAudioClipOnDelay);
    }

    /// <summary>Makes the music clip of that name the looping tune, unless music is muted.</summary>
    public void SetMusic(string pAudioName)
    {
        if (mbIsMusicMute || mMusicSource == null) return;
        for (int i = 0; i < _BgSounds.Length; i++)
        {
            var clip = _BgSounds[i];
            if (clip == null || clip.name != pAudioName) continue;
            mMusicSource.clip = clip;
            mMusicSource.Play();
            mMusicSource.loop = true;
        }
    }

    /// <summary>Reads the two switches: 0 mutes, 1 unmutes, any other value leaves the source as it is.</summary>
    public void CheckSoundMute()
    {
        ApplySwitch(1, Settings.GetInt(ProgressKeys.Music));
        ApplySwitch(2, Settings.GetInt(ProgressKeys.SFX));
    }

    void ApplySwitch(int id, int value)
    {
        if (value == 0) SetMute(id, true);
        else if (value == 1) SetMute(id, false);
    }

    /// <summary>Mutes (true) or unmutes the music (id 1) or the effects (id 2).</summary>
    public void SetMute(int id, bool pState)
    {
        if (id == 1)
        {
            mbIsMusicMute = pState;
            if (mMusicSource != null) mMusicSource.mute = pState;
        }
        else if (id == 2)
        {
            mbIsSFXMute = pState;
            if (mSFXSource != null) mSFXSource.mute = pState;
        }
    }

    public void SetActiveGamePlayAudio(bool pState) => IsGameplayActive = pState;

    public void OnGameOverAudio() => SetSfx(EventHandler.VictoryClip);

    // The scene is gone: let go of it, so the static does not hold the whole unloaded mission in memory.
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
