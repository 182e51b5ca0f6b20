using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Keeps a burning fire's sound as loud as its flames are opaque.</summary>
public class FireAudio : MonoBehaviour
{
    public AudioSource? _AudioSource;
    public ParticleSystem? _ParticleSystem;

    protected override void Awake()
    {
        if (_AudioSource == null) _AudioSource = GetComponent<AudioSource>();
        if (_ParticleSystem == null) _ParticleSystem = GetComponent<ParticleSystem>();
    }

    protected override void Update()
    {
        if (_AudioSource == null || _ParticleSystem == null) return;
        _AudioSource.volume = 2f * _ParticleSystem.startColor.a;
    }
}
