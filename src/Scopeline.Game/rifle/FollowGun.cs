using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Configured to follow a target; it does nothing.</summary>
public class FollowGun : MonoBehaviour
{
    public Transform? _Target;
    public float _Smoothing;
}
