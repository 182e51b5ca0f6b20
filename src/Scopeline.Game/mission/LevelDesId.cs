using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The level templates of one environment, in map order (kept by the level map per environment).</summary>
[Serializable]
public class LevelDesId
{
    public GameObject[] _Items = [];
}
