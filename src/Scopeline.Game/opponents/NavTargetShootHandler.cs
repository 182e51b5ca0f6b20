using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A firefight's reset point; nothing needs resetting, so it does nothing.</summary>
public class NavTargetShootHandler : MonoBehaviour
{
    public void ResetPlayer() { }
}
