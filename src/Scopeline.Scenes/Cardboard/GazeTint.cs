using Scopeline.Engine;
using Scopeline.Game;

namespace Scopeline.Scenes.Cardboard;

/// <summary>
/// Lights a gaze button's panel while the gaze rests on it, the way a sprite button shows its "over" picture: the
/// panels of the cardboard screens are meshes, not sprites.
/// </summary>
public sealed class GazeTint : MonoBehaviour
{
    public GUIButton? _Button;
    public Renderer? _Panel;
    public Color _Over = Color.white;
    Material? own;
    Color normal;
    bool lit;

    protected override void Start()
    {
        if (_Panel == null) return;
        own = _Panel.material;
        normal = own.color;
    }

    protected override void Update()
    {
        if (own == null || _Button == null) return;
        bool over = _Button.mbIsButtonDown && _Button.mbIsButtonOver;
        if (over == lit) return;
        lit = over;
        own.color = over ? _Over : normal;
    }
}
