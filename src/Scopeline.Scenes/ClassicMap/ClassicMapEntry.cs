using System.Numerics;
using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;
using Scopeline.Scenes.Pages;

namespace Scopeline.Scenes.ClassicMap;

/// <summary>The main map's way to the older map: a pill at the top right, under the coin balance.</summary>
public static class ClassicMapEntry
{
    public const string ButtonName = "ClassicMissions";

    /// <summary>Adds the pill to the main map's canvas; its click opens the older map's scene.</summary>
    public static GameObject Build(Transform canvas, GUIItemsManager owner)
    {
        var img = UIFactory.CreateImage(ButtonName, canvas, ShopPages.Bar, SpriteArt.RoundedRect(64, 64, 32));
        ((RectTransform)img.transform).At(new Vector2(1f, 1f), new Vector2(-120f, -187.5f), new Vector2(200f, 55f));
        var button = img.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        // The map's own button item plays the click; the map ignores the name, the link below acts on it.
        img.gameObject.AddComponent<GUIItemButton>()._GUIItemsManager = owner;
        var label = UIFactory.CreateText("Label", img.transform, "CLASSIC MISSIONS", 19);
        ((RectTransform)label.transform).At(new Vector2(0.5f, 0.5f), new Vector2(0f, 1f), new Vector2(190f, 40f));
        label.color = ShopPages.Amber;
        label.raycastTarget = false;
        var link = img.gameObject.AddComponent<ClassicMapLink>();
        button.onClick.AddListener(link.Open);
        return img.gameObject;
    }
}

/// <summary>Opens the older map from the main map, unless a mission is already loading or a page covers the map.</summary>
public sealed class ClassicMapLink : MonoBehaviour
{
    public string _Scene = ClassicMapScene.Name;

    public void Open()
    {
        var map = GuiLevelSelectionCanvas.instance;
        if (map != null && (map.mbLoadLevelOnce || (map._Pages != null && map._Pages.AnyPageShown))) return;
        SceneManager.LoadScene(_Scene);
    }
}
