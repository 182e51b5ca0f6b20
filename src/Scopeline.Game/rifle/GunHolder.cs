using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The page the gun shop opens with: enabling it loads the shop.</summary>
public class GunHolder : MonoBehaviour
{
    public GunHandler? _GunHandler;

    protected override void OnEnable()
    {
        if (_GunHandler != null) _GunHandler.LoadShop();
    }
}
