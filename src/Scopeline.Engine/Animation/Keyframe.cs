using System.Globalization;
namespace Scopeline.Engine;

/// <summary>One key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes entering and leaving it.</summary>
public struct Keyframe : IEquatable<Keyframe>
{
    public float time;
    public float value;
    /// <summary>Slope (value per second) arriving at this key from the left.</summary>
    public float inTangent;
    /// <summary>Slope (value per second) leaving this key to the right.</summary>
    public float outTangent;

    /// <summary>A flat key (both tangents 0).</summary>
    public Keyframe(float time, float value) : this(time, value, 0f, 0f) { }

    public Keyframe(float time, float value, float inTangent, float outTangent)
    {
        this.time = time;
        this.value = value;
        this.inTangent = inTangent;
        this.outTangent = outTangent;
    }

    public readonly bool Equals(Keyframe o) => time == o.time && value == o.value && inTangent == o.inTangent && outTangent == o.outTangent;
    public override readonly bool Equals(object? obj) => obj is Keyframe k && Equals(k);
    public override readonly int GetHashCode() => HashCode.Combine(time, value, inTangent, outTangent);
    public static bool operator ==(Keyframe a, Keyframe b) => a.Equals(b);
    public static bool operator !=(Keyframe a, Keyframe b) => !a.Equals(b);
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({time}, {value}, in {inTangent}, out {outTangent})");
}

/// <summary>
/// What a curve gives outside its key range, and how a clip plays past its end.
/// <see cref="Clamp"/>, <see cref="Once"/>, <see cref="ClampForever"/> and <see cref="Default"/> hold the end value.
/// </summary>
public enum WrapMode
{
    Default = 0,
    Once = 1,
#pragma warning disable CA1069 // Clamp and Once are the same wrap on purpose: both hold the end value.
    Clamp = 1,
#pragma warning restore CA1069
    Loop = 2,
    PingPong = 4,
    ClampForever = 8,
}
