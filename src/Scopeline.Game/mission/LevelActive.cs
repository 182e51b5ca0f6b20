using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Marks a level's root object; it carries no data.</summary>
public class LevelActive : MonoBehaviour { }
