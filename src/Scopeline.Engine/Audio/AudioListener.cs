namespace Scopeline.Engine;

/// <summary>
/// Where the game hears from (the main camera). Mixing is 2D, so its position does not matter;
/// <see cref="volume"/> is the overall output volume of the running host.
/// </summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>Overall output volume, 0..1.</summary>
    public static float volume
    {
        get => EngineHost.Current.GetSystem<AudioSystem>().device.masterVolume;
        set => EngineHost.Current.GetSystem<AudioSystem>().device.masterVolume = Math.Clamp(value, 0f, 1f);
    }
}
