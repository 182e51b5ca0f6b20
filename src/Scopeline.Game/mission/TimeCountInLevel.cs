// Minimal for now: the members the mission code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The countdown of timed missions.</summary>
public class TimeCountInLevel : MonoBehaviour { }
