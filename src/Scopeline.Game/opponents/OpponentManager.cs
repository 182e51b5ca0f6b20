using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Holds the two sides of a firefight for the scene's designer; the game does not read them.</summary>
public class OpponentManager : MonoBehaviour
{
    public List<Transform> _Team1 = new();
    public List<Transform> _Team2 = new();
}
