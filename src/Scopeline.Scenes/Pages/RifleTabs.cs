using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Scenes.Pages;

/// <summary>The rifle page's tabs light up for the rifle whose holder is shown.</summary>
public sealed class RifleTabs : MonoBehaviour
{
    public Image?[] _Tabs = [];
    public GameObject?[] _Holders = [];

    protected override void Update()
    {
        for (int i = 0; i < _Tabs.Length && i < _Holders.Length; i++)
        {
            var tab = _Tabs[i];
            if (tab == null) continue;
            bool shown = _Holders[i] != null && _Holders[i]!.activeSelf;
            var want = shown ? ShopPages.Chosen : ShopPages.Neutral;
            if (tab.color != want) tab.color = want;
        }
    }
}
