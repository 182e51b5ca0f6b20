// Minimal for now: the members the mission code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Base of every screen canvas.</summary>
public class GUIItemsManager : MonoBehaviour { }
