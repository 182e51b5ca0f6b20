namespace Scopeline.Game;

/// <summary>The hit zones of a body.</summary>
public enum eHitPlace
{
    None = 0,
    Head = 1,
    Body = 2,
    Leg = 3,
}
