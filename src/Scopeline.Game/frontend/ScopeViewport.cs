using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// While the scope picture is up, the view draws only the square that holds the scope's round window, over a
/// black backdrop; the mask then covers only that square's corners. Software OpenGL pays for every pixel drawn,
/// so the city is not drawn under the black of the scope.
/// </summary>
public sealed class ScopeViewport : MonoBehaviour
{
    public GameHandler? _Handler;
    public Camera? _View;
    public Camera? _Backdrop;
    public GameObject? _ScopePicture;
    /// <summary>Height of the square, as a share of the screen's height.</summary>
    public float _Square = 1f;

    protected override void LateUpdate()
    {
        if (_View == null || _Backdrop == null) return;
        bool scoped = _ScopePicture != null && _ScopePicture.activeInHierarchy && (_Handler == null || !_Handler._isBulletAnimating);
        var full = new Rect(0f, 0f, 1f, 1f);
        var rect = full;
        if (scoped && Screen.width > 0 && Screen.height > 0)
        {
            float w = Mathf.Min(1f, _Square * Screen.height / Screen.width);
            rect = new Rect((1f - w) * 0.5f, (1f - _Square) * 0.5f, w, _Square);
        }
        if (_View.rect != rect) _View.rect = rect;
        if (_Backdrop.enabled != scoped) _Backdrop.enabled = scoped;
    }
}
