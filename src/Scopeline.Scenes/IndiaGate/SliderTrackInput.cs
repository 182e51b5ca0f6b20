using Scopeline.Engine;
using Scopeline.Engine.UI;
using Scopeline.Game;

namespace Scopeline.Scenes.IndiaGate;

/// <summary>Lets a press anywhere on the zoom slider's track grab the knob, so the slider is easy to hit.</summary>
public sealed class SliderTrackInput : MonoBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public GUISlider? _Slider;

    public void OnPointerDown(PointerEventData e) => _Slider?.OnPointerDown(e);
    public void OnDrag(PointerEventData e) => _Slider?.OnDrag(e);
    public void OnPointerUp(PointerEventData e) => _Slider?.OnPointerUp(e);
}
