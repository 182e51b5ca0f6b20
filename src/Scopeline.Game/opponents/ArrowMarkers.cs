using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>
/// Draws the level's enemy arrows on the HUD: each arrow keeps its point in its camera's viewport units (0..1
/// across and up the view), so a marker anchored at that point of the camera's part of the screen sits over its
/// enemy, or at the edge he is off to. Markers show while their arrow does and go with the level.
/// </summary>
public sealed class ArrowMarkers : MonoBehaviour
{
    public static readonly Color MarkerColor = new(1f, 0.22f, 0.14f, 0.95f);
    public const float MarkerSize = 30f;

    public EnemiesArrowHandler? _Arrows;
    [NonSerialized] readonly List<EnemiesArrow> arrows = new();
    [NonSerialized] readonly List<RectTransform> markers = new();
    [NonSerialized] GameObject? layer;

    protected override void Start()
    {
        var hub = MissionHub.Of(this);
        var hud = hub != null ? hub._GUIGamePlay : null;
        if (_Arrows == null || hud == null) return;
        layer = UIFactory.Create("Threat arrows", hud.transform);
        ((RectTransform)layer.transform).Stretch();
        _Arrows.GetComponentsInChildren(arrows, true);
        var sprite = SpriteArt.Arrow(32);
        for (int i = 0; i < arrows.Count; i++)
        {
            var image = UIFactory.CreateImage(arrows[i].name, layer.transform, MarkerColor, sprite);
            image.raycastTarget = false;
            var rt = (RectTransform)image.transform;
            rt.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(MarkerSize, MarkerSize));
            // The triangle points right; turned, it points down at the enemy.
            rt.localRotation = Rotation.Euler(0f, 0f, -90f);
            image.gameObject.SetActive(false);
            markers.Add(rt);
        }
    }

    protected override void LateUpdate()
    {
        bool on = _Arrows != null && _Arrows.mbActiveArrow;
        for (int i = 0; i < markers.Count; i++)
        {
            var arrow = arrows[i];
            bool shown = on && arrow != null && arrow.gameObject.activeInHierarchy && arrow._EnemiesArrowHandler != null;
            var marker = markers[i];
            if (marker.gameObject.activeSelf != shown) marker.gameObject.SetActive(shown);
            if (!shown) continue;
            // The arrow's point is in its camera's viewport, which the scope narrows to the square round its window.
            var r = arrow!._SniperCameraMain != null ? arrow._SniperCameraMain.rect : new Rect(0f, 0f, 1f, 1f);
            var p = new Vector2(r.x + arrow.mvSetPos.X * r.width, r.y + arrow.mvSetPos.Y * r.height);
            marker.anchorMin = p;
            marker.anchorMax = p;
        }
    }

    protected override void OnDestroy()
    {
        if (layer != null) Destroy(layer);
    }
}
