using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>A canvas image of a screen; its colour is the item colour.</summary>
public class GUIItemImage : GUIItem
{
    public Image? mImage;

    protected override void Start()
    {
        meGUIItemType = eGUI_ITEM_TYPE.Image;
        mImage = GetComponent<Image>();
    }

    public override void SetColor(Color pColor)
    {
        Take();
        if (mImage != null) mImage.color = pColor;
    }

    public override Color GetColor()
    {
        Take();
        return mImage != null ? mImage.color : base.GetColor();
    }

    // Colour calls may come before the first frame.
    void Take() => mImage ??= GetComponent<Image>();
}
