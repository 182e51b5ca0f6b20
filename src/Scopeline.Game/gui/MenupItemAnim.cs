using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A marker on menu items; it has no behaviour.</summary>
public class MenupItemAnim : MonoBehaviour { }
