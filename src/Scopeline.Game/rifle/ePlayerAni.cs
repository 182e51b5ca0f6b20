namespace Scopeline.Game;

/// <summary>Commands of the rifle animation.</summary>
public enum ePlayerAni
{
    Idele = 0,
    Reload = 1,
    shoot = 2,
}
