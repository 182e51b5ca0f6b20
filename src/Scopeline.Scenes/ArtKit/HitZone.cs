namespace Scopeline.Scenes.ArtKit;

/// <summary>The kind of a hit-zone collider; numbered like the game's hit places (head 1, body 2, leg 3).</summary>
public enum HitZone { Head = 1, Body = 2, Leg = 3 }
