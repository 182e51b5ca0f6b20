using Raylib_cs;
using Scopeline.Engine;

namespace Scopeline.Desktop;

/// <summary>
/// The sound card through the drawing library's audio module. When it is muted or no device starts, nothing
/// is opened or loaded and the game runs silently; one line says so.
/// </summary>
public sealed partial class RaylibAudioDevice : IDisposable
{
    readonly Action<string> log;

    public RaylibAudioDevice(bool mute, Action<string> log)
    {
        this.log = log;
        if (mute)
        {
            log("sound is off (--mute)");
            return;
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log("no audio device could be opened; the game runs without sound");
            return;
        }
        IsLive = true;
    }

    /// <summary>True when sounds really play.</summary>
    public bool IsLive { get; }

    /// <summary>Makes this the host's sound device.</summary>
    public void Register(EngineHost host) => RegisterCore(host);

    partial void RegisterCore(EngineHost host);

    /// <summary>Streams and looping sounds are fed here once per frame.</summary>
    public void Update() => UpdateCore();

    partial void UpdateCore();

    public void Dispose()
    {
        DisposeCore();
        if (IsLive) Raylib.CloseAudioDevice();
    }

    partial void DisposeCore();
}
