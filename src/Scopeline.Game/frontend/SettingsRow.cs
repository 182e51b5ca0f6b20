using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>One row of a settings section: its focus marker, its choices (left to right) or its slider.</summary>
public class SettingsRow : MonoBehaviour
{
    public GameObject? _Marker;
    public GUIItemButton?[] _Choices = [];
    public Scrollbar? _Slider;
}
