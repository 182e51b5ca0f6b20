namespace Scopeline.Game;

/// <summary>Kind of a GUI item, set by each item class when it is created.</summary>
public enum eGUI_ITEM_TYPE
{
    Panel = 0,
    Button = 1,
    Text = 2,
    Image = 3,
    RawImage = 4,
    Slider = 5,
    ScrollBar = 6,
    Toggle = 7,
    InputField = 8,
    ScrollView = 9,
}
