using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A marker kept on some soldier models; it has no behaviour.</summary>
public class WalkShootAnimation : MonoBehaviour { }
