using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A marker on paged scroll views; it carries no behaviour.</summary>
public class GUIScrollSnapRect : MonoBehaviour { }
