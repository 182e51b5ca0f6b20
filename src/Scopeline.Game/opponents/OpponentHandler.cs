using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A marker on a firefight's scene object; it has no behaviour.</summary>
public class OpponentHandler : MonoBehaviour
{
}
