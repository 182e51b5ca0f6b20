using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Names a squad and one of its destinations on a scene object; it carries no behaviour.</summary>
public class ClearDestination : MonoBehaviour
{
    public int mTeamID;
    public int mDestenationID;
}
