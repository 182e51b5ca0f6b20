/*
 * Awake takes a snapshot of the direct children, and SetEnable later walks that list, while the
 * colour calls touch only the panel's own image.
 */
using Scopeline.Engine;
using Scopeline.Engine.UI;

namespace Scopeline.Game;

/// <summary>A panel of a screen: enabling it enables the items directly under it.</summary>
public class GUIItemPanel : GUIItem
{
    public List<Transform> _ChildObjects = new();
    public Image? mImage;

    protected override void Awake()
    {
        meGUIItemType = eGUI_ITEM_TYPE.Panel;
        mImage = GetComponent<Image>();
        _ChildObjects.Clear();
        // A child attached after this loop is not in the list, so SetEnable does not reach it.
        for (int i = 0; i < transform.childCount; i++) _ChildObjects.Add(transform.GetChild(i));
    }

    public override void SetEnable(bool pEnable)
    {
        for (int i = 0; i < _ChildObjects.Count; i++)
        {
            var child = _ChildObjects[i];
            if (child == null) continue;
            var item = child.GetComponent<GUIItem>();
            // The call is virtual, so a nested panel passes it on to its own children in turn.
            if (item != null) item.SetEnable(pEnable);
        }
    }

    public override void SetColor(Color pColor)
    {
        if (mImage != null) mImage.color = pColor;
    }

    public override Color GetColor() => mImage != null ? mImage.color : base.GetColor();
}
