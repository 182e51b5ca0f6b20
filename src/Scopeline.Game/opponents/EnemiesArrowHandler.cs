// Minimal for now: the members the mission code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Off-screen arrows pointing at the enemies.</summary>
public class EnemiesArrowHandler : MonoBehaviour { }
