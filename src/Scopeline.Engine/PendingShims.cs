// TEMPORARY stand-ins so the game code builds before the engine modules land; removed before merging them.
using System.Numerics;

namespace Scopeline.Engine
{
    public sealed class AudioClip
    {
        AudioClip(string name, float[] samples, int channels, int frequency) { this.name = name; this.samples = samples; this.channels = channels; this.frequency = frequency; }
        public string name { get; }
        public float[] samples { get; }
        public int channels { get; }
        public int frequency { get; }
        public float length => (float)(samples.Length / channels) / frequency;
        public static AudioClip Create(string name, float[] samples, int channels, int frequency) => new(name, samples, channels, frequency);
    }

    public readonly record struct AudioStart(string clipName, AudioClip clip, AudioSource? source, float volume, bool oneShot, bool loop);
    public interface IAudioDevice { }
    public sealed class HeadlessAudioDevice : IAudioDevice
    {
        internal readonly List<AudioStart> starts = new();
        public IReadOnlyList<AudioStart> Starts => starts;
        public void ClearRecord() => starts.Clear();
        public int CountStarts(string clipName) { int n = 0; foreach (var s in starts) if (s.clipName == clipName) n++; return n; }
    }

    public sealed class AudioSource : Behaviour
    {
        public AudioClip? clip;
        public bool playOnAwake = true;
        public float volume { get; set; } = 1f;
        public bool mute { get; set; }
        public bool loop { get; set; }
        [NonSerialized] bool playing;
        public bool isPlaying => playing;
        HeadlessAudioDevice Device
        {
            get
            {
                if (host.GetService<IAudioDevice>() is HeadlessAudioDevice d) return d;
                var n = new HeadlessAudioDevice();
                host.SetService<IAudioDevice>(n);
                return n;
            }
        }
        public void Play() { if (clip is null || !isActiveAndEnabled) return; playing = true; Device.starts.Add(new AudioStart(clip.name, clip, this, mute ? 0 : volume, false, loop)); }
        public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f) { if (oneShot is null || !isActiveAndEnabled) return; Device.starts.Add(new AudioStart(oneShot.name, oneShot, this, mute ? 0 : volume * volumeScale, true, false)); }
        public void Stop() => playing = false;
    }

    public struct Keyframe(float time, float value) { public float time = time; public float value = value; }
    public sealed class AnimationCurve
    {
        public Keyframe[] keys = [];
        public static AnimationCurve Linear(float t0, float v0, float t1, float v1) => new() { keys = [new Keyframe(t0, v0), new Keyframe(t1, v1)] };
    }
    public enum ClipProperty { LocalPositionX, LocalPositionY, LocalPositionZ }
    public sealed class AnimationClip(string name)
    {
        public string name { get; set; } = name;
        float len;
        public float length => len;
        public AnimationClip SetCurve(string relativePath, ClipProperty property, AnimationCurve? curve) { if (curve is not null) foreach (var k in curve.keys) len = MathF.Max(len, k.time); return this; }
    }
    public sealed class AnimationState(string name, AnimationClip clip)
    {
        public string name { get; } = name;
        public AnimationClip clip { get; } = clip;
        public float length => clip.length;
    }
    public sealed class Animation : Behaviour
    {
        readonly List<AnimationClip> clips = new();
        readonly List<string> names = new();
        [NonSerialized] string? current;
        public void AddClip(AnimationClip c, string n) { clips.Add(c); names.Add(n); }
        public AnimationState? this[string n] { get { int i = names.IndexOf(n); return i < 0 ? null : new AnimationState(n, clips[i]); } }
        public void CrossFade(string n, float fadeLength = 0.3f) => current = n;
        public bool IsPlaying(string n) => current == n;
    }

    public sealed class ParticleSystem : Behaviour { public Color startColor = Color.white; }
    public sealed class TextMesh : Behaviour { public string text = ""; }

    public struct RaycastHit { public Vector3 point; public Vector3 normal; public float distance; public Collider collider; }
    public static class Physics
    {
        public const int DefaultRaycastLayers = ~((1 << 2) | (1 << 5) | (1 << 8));
        public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) { hit = default; return false; }
        public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance, int layerMask) => 0;
    }

    public sealed partial class Camera
    {
        public static Camera? main
        {
            get
            {
                foreach (var go in GameObject.FindGameObjectsWithTag("MainCamera")) { var c = go.GetComponent<Camera>(); if (c != null && c.enabled) return c; }
                return null;
            }
        }
        public Ray ViewportPointToRay(Vector3 p) => new(transform.position, transform.forward);
    }
}

namespace Scopeline.Engine.UI
{
    public class Text : Behaviour { public string text = ""; }
    public class Button : Behaviour { public bool interactable = true; }
}
