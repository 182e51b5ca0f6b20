using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A marker on the object that groups a level's enemies; it carries no behaviour.</summary>
public class EnemiesHandler : MonoBehaviour { }
