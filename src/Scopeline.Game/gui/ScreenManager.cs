// Minimal for now: the members the mission code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Shows one screen at a time and switches screens by name.</summary>
public class ScreenManager : MonoBehaviour
{
    /// <summary>Name of the screen asked for last.</summary>
    public string msSelectedScreen = "";

    public void LoadScreen(string pScreen) => msSelectedScreen = pScreen;
}
