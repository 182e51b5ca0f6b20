using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Marks a level manager object; it carries no data.</summary>
public class LevelManager : MonoBehaviour { }
