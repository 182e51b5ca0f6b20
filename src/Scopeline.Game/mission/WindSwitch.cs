using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>Every level says whether the wind display shows: on with a fresh wind, or off.</summary>
public sealed class WindSwitch : MonoBehaviour
{
    public bool _On;

    protected override void Start()
    {
        var hub = MissionHub.Of(this);
        var shooter = hub != null ? hub._ShootHandler : null;
        var meter = shooter != null ? shooter._WindMeter : null;
        if (meter == null && hub != null && hub._GUIGamePlay != null) meter = hub._GUIGamePlay.GetComponent<WindMeter>();
        if (meter != null) meter.SetWindControl(_On);
    }
}
