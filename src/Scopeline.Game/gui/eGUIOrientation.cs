namespace Scopeline.Game;

/// <summary>Orientation a screen is laid out for.</summary>
public enum eGUIOrientation
{
    Portrait = 0,
    LandScape = 1,
}
