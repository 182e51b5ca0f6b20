using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Shows the wind display's backing exactly while its arrow shows.</summary>
public sealed class WindPanel : MonoBehaviour
{
    public GameObject? _Panel;
    public GameObject? _Arrow;

    protected override void LateUpdate()
    {
        if (_Panel == null || _Arrow == null) return;
        bool on = _Arrow.activeSelf;
        if (_Panel.activeSelf != on) _Panel.SetActive(on);
    }
}
