namespace Scopeline.Game;

/// <summary>Which property of a canvas element a curve animation drives.</summary>
public enum eProperty_UI
{
    Position = 0,
    Rotation = 1,
    Scale = 2,
    FillAmount = 3,
    color = 4,
    Alpha = 5,
}
