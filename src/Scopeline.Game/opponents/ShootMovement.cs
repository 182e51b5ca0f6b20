using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Holds a movement direction for a shooting soldier; nothing in the game reads it yet.</summary>
public class ShootMovement : MonoBehaviour
{
    public enum eDirMovement { none, front, back, right, left }

    public eDirMovement meDirMovement = eDirMovement.front;
}
