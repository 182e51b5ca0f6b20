namespace Scopeline.Game;

/// <summary>Which property of a transform a curve animation drives.</summary>
public enum eProperty
{
    Position = 0,
    Rotation = 1,
    Scale = 2,
}
