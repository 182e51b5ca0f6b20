using System.Globalization;
namespace Scopeline.Engine;

/// <summary>A timed call in a clip: when playback passes <see cref="time"/>, the public parameterless method
/// <see cref="functionName"/> is called on every component of the playing object that has one.</summary>
public readonly struct AnimationEvent(float time, string functionName)
{
    /// <summary>Seconds from the start of the clip.</summary>
    public readonly float time = time;
    public readonly string functionName = functionName;
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{functionName} @ {time}");
}
