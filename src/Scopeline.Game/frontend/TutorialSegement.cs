using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The scene objects of one training segment: shown while that segment is played, hidden otherwise.</summary>
[Serializable]
public sealed class TutorialSegement
{
    public GameObject?[] _Objects = [];
}
