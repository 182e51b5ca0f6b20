using Scopeline.Engine;
using Scopeline.Game;

namespace Scopeline.Scenes.Behaviours;

/// <summary>The mission scenes show the wind: the gauge on the HUD is switched on with a fresh wind when the HUD first comes up.</summary>
public sealed class WindOnStart : MonoBehaviour
{
    protected override void Start()
    {
        var meter = GetComponent<WindMeter>();
        if (meter != null) meter.SetWindControl(true);
    }
}
