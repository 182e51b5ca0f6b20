using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A rifle's statistics panel, shown only for the selected rifle.</summary>
public class GunProperties : MonoBehaviour
{
    public int _ID;

    protected override void OnEnable()
    {
        if (_ID != Settings.GetInt(ProgressKeys.GunSelected)) gameObject.SetActive(false);
    }
}
