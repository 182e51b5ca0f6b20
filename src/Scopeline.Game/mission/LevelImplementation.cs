// Minimal for now: the members the mission code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The rules of one level template.</summary>
public class LevelImplementation : MonoBehaviour
{
    /// <summary>Identifier of the level: its objective and reward are slot <c>_LevelID</c> − 1.</summary>
    public int _LevelID;

    public int GetLeveID() => _LevelID;

    /// <summary>A hit asks for the "spotted" voice line once per attempt.</summary>
    public void SetAlertAudioPlayer() { }
}
