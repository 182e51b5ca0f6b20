// Minimal for now: the members the mission code calls; the full component comes with its own work.
namespace Scopeline.Game;

/// <summary>The tutorial instruction screen.</summary>
public class GUITutorial : GUIItemsManager { }
