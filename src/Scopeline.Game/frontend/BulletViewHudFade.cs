using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// Hides the HUD while the bullet camera flies. The bullet view is meant to cover the screens (its camera is
/// raised above the GUI camera), but canvases are drawn over every camera, so the HUD fades out instead.
/// </summary>
public sealed class BulletViewHudFade : MonoBehaviour
{
    public GameHandler? _Handler;
    public CanvasGroup? _Group;

    protected override void LateUpdate()
    {
        if (_Handler == null || _Group == null) return;
        float alpha = _Handler._isBulletAnimating ? 0f : 1f;
        if (_Group.alpha != alpha) _Group.alpha = alpha;
    }
}
