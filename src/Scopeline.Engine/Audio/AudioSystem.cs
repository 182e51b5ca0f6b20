namespace Scopeline.Engine;

/// <summary>
/// Drives the audio device once per frame on real time and keeps track of sources that have voices,
/// so finished one-shots are released and sources of destroyed objects fall silent.
/// The device is the host's <see cref="IAudioDevice"/> service, or a <see cref="HeadlessAudioDevice"/> registered on first use.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    readonly ActiveSet<AudioSource> sounding = new();
    IAudioDevice? deviceField;

    /// <summary>The host's audio device.</summary>
    public IAudioDevice device
    {
        get
        {
            if (deviceField is not null) return deviceField;
            deviceField = Host.GetService<IAudioDevice>();
            if (deviceField is null)
            {
                deviceField = new HeadlessAudioDevice();
                Host.SetService(deviceField);
            }
            return deviceField;
        }
    }

    internal void Track(AudioSource s) => sounding.Add(s);

    /// <inheritdoc />
    public override void Advance(float deltaTime)
    {
        float real = Host.Time.unscaledDeltaTime;
        device.Update(real);
        int n = sounding.Count;
        for (int i = 0; i < n; i++)
        {
            var s = sounding[i];
            if (s is null) continue;
            if (s.destroyed) { s.Stop(); sounding.Remove(s); continue; }
            if (!s.Tick(real)) sounding.Remove(s);
        }
        sounding.Compact();
    }
}
