namespace Scopeline.Engine.UI;

/// <summary>Clips the drawing and the pointer hits of every item below this object to this item's screen rectangle.</summary>
public sealed class RectMask2D : Behaviour { }
