// Minimal for now: the members the mission code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The rules of one level template.</summary>
public class LevelImplementation : MonoBehaviour
{
    /// <summary>A hit asks for the "spotted" voice line once per attempt.</summary>
    public void SetAlertAudioPlayer() { }
}
