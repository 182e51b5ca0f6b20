using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>A canvas text of a screen; its colour is the item colour.</summary>
public class GUIItemText : GUIItem
{
    public Text? mText;

    protected override void Awake()
    {
        meGUIItemType = eGUI_ITEM_TYPE.Text;
        mText = GetComponent<Text>();
    }

    public override void SetColor(Color pColor)
    {
        if (mText != null) mText.color = pColor;
    }

    public override Color GetColor() => mText != null ? mText.color : base.GetColor();
}
