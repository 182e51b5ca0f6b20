using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Marks a rifle status element; it carries no data.</summary>
public class GunStatus : MonoBehaviour { }
