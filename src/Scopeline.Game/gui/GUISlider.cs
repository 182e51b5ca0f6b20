// Minimal for now: the members the mission code calls; the full component comes with its own work.
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>The touch slider of the scope zoom.</summary>
public class GUISlider : MonoBehaviour
{
    /// <summary>The last slider that started.</summary>
    public static GUISlider? instance;
    /// <summary>The slider value, 0..1.</summary>
    public float tViewportValue;

    /// <summary>Moves the knob to <paramref name="pViewportValue"/> without reporting it.</summary>
    public void SetSlideLocalPos(float pViewportValue) => tViewportValue = pViewportValue;
}
