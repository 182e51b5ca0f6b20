using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>The row of page bullets of a paged view: one toggle per page among its children.</summary>
public class PagingDelegate : MonoBehaviour
{
    /// <summary>Lights the bullet of <paramref name="pPage"/> and no other.</summary>
    public void SetPageIndex(int pPage)
    {
        for (int i = 0; i < transform.childCount; i++)
        {
            var toggle = transform.GetChild(i).GetComponent<Toggle>();
            if (toggle != null) toggle.isOn = i == pPage;
        }
    }
}
