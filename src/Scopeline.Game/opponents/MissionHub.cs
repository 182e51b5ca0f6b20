using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>
/// How bystanders, vehicles and movers reach the mission: through the environment's level handler on their
/// hierarchy root, else the hub object found by name (a scene without a city environment).
/// </summary>
public static class MissionHub
{
    /// <summary>The level handler on <paramref name="c"/>'s root object, or null.</summary>
    public static CityLevelHandler? City(Component c) => c.transform.root.GetComponent<CityLevelHandler>();

    /// <summary>The hub of <paramref name="c"/>'s environment, or the one named "00 Handler"; null when there is none.</summary>
    public static GameHandler? Of(Component c)
    {
        var city = City(c);
        if (city != null && city._Handler != null) return city._Handler;
        return GameHandler.Find();
    }

    /// <summary>The referee of <paramref name="hub"/>, or null.</summary>
    public static EventHandler? Events(GameHandler? hub) => hub != null && hub._EventHandler != null ? hub._EventHandler : null;
}
