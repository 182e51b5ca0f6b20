using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Marks a holder of hit zones; it carries no data.</summary>
public class HitIdHandler : MonoBehaviour { }
