// Minimal for now: the members the mission code calls; the full component comes with its own work.
namespace Scopeline.Game;

/// <summary>The level map screen.</summary>
public class GuiLevelSelectionCanvas : GUIItemsManager
{
    /// <summary>The level map, set when it is created.</summary>
    public static GuiLevelSelectionCanvas? instance;
    /// <summary>The coin balance currently displayed.</summary>
    public int CoinsValue;
}
