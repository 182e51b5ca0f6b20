using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Marks a waypoint or cover point with the pose a soldier takes on reaching it.</summary>
public class NavTargetAnimation : MonoBehaviour
{
    public EnemiesState _AniState;

    public EnemiesState GetState() => _AniState;
}
