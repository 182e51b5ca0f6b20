using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Scenes.LevelSelection;

/// <summary>
/// Keeps only the regions of the map strip that are on screen: a region whose span lies wholly outside the view
/// is switched off, so its picture, buttons and texts cost nothing to draw.
/// </summary>
public sealed class MapRegionCulling : MonoBehaviour
{
    public RectTransform? _Strip;
    public RectTransform? _View;
    public GameObject?[] _Regions = [];
    public float _RegionWidth;

    protected override void LateUpdate()
    {
        if (_Strip == null || _View == null || _RegionWidth <= 0f) return;
        float left = -_Strip.anchoredPosition.X, right = left + _View.rect.width;
        for (int i = 0; i < _Regions.Length; i++)
        {
            var region = _Regions[i];
            if (region == null) continue;
            float a = i * _RegionWidth, b = a + _RegionWidth;
            bool seen = b >= left - 4f && a <= right + 4f;
            if (region.activeSelf != seen) region.SetActive(seen);
        }
    }
}
