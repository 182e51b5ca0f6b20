namespace Scopeline.Game;

/// <summary>Which way round a sliding hint travels its four points.</summary>
public enum eImageType
{
    Left = 0,
    Right = 1,
}
