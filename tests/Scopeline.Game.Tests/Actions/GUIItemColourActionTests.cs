/*
 * Checks that the item colour action reads and writes through the item's own GetColor and
 * SetColor. A recording item lists each colour it is given, and the test compares that list with
 * the steps taken.
 */
using Scopeline.Engine;
using Vantorin.CAction;

namespace Scopeline.Game.Tests.Actions;

public class GUIItemColourActionTests
{
    /// <summary>An item whose colour operations record what they are given.</summary>
    public class ColourItem : GUIItem
    {
        /// <summary>
        /// White is the start value behind the expected 0.5 in the middle.
        /// </summary>
        public Color colour = Color.white;
        public readonly List<Color> written = new();
        public override Color GetColor() => colour;
        public override void SetColor(Color pColor) { colour = pColor; written.Add(pColor); }
    }

    [Fact]
    public void ItemColourGoesThroughTheItemsOwnOperations()
    {
        using var scene = new TargetScene();
        var item = scene.Target.gameObject.AddComponent<ColourItem>();
        var a = CUIChageColorTo.ChangeColorTo(item, Color.clear, 1f);
        a.runAction();
        // Starting reads the colour but writes nothing.
        Assert.Empty(item.written);
        a.Update(0.5f);
        a.Update(0.5f);
        Assert.Equal(new[] { new Color(0.5f, 0.5f, 0.5f, 0.5f), new Color(0f, 0f, 0f, 0f) }, item.written);
        Assert.Equal(typeof(CAction), a.reverseAction().GetType());

        // At zero length the end colour is written inside runAction, without an Update.
        CUIChageColorTo.ChangeColorTo(item, Color.red, 0f).runAction();
        Assert.Equal(Color.red, item.colour);
    }
}
