// Minimal for now: the members the mission code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The training segments of the training scene.</summary>
public class ComandoTraining : MonoBehaviour { }
