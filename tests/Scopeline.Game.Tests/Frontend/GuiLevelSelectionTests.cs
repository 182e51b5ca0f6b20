/*
 * Checks how GuiLevelSelection turns a running mission number into a town scene and level, and how
 * it wraps objective text to a width.
 */
using Scopeline.Engine;

namespace Scopeline.Game.Tests.Frontend;

[Collection("statics")]
public class GuiLevelSelectionTests
{
    /// <summary>
    /// The first town holds missions 1 to 28, so 29 becomes level 1 of the second (29 - 28) and 78
    /// becomes level 50.
    /// </summary>
    [Theory]
    [InlineData(1, "BrokenCity", 1, 0)]
    [InlineData(4, "BrokenCity", 4, 0)]
    [InlineData(28, "BrokenCity", 28, 0)]
    [InlineData(29, "IraqFlats", 1, 1)]
    [InlineData(78, "IraqFlats", 50, 1)]
    public void AMissionNumberNamesItsTownAndTheLevelInsideIt(int mission, string scene, int level, int environment)
    {
        Assert.Equal((scene, level, environment), GuiLevelSelection.SceneOf(mission));
    }

    /// <summary>
    /// At width 20 the first line, THERE IS A SHOOTOUT, has 19 characters, so BETWEEN moves down;
    /// adding TERRORIST to BETWEEN THE would make 21.
    /// </summary>
    [Theory]
    [InlineData("CLEAR THE AREA", 34, "CLEAR THE AREA")]
    [InlineData("THERE IS A SHOOTOUT BETWEEN THE TERRORIST AND OUR TROOPS.", 20, "THERE IS A SHOOTOUT\nBETWEEN THE\nTERRORIST AND OUR\nTROOPS.")]
    // A break the text brings along starts the count again.
    [InlineData("KILL ALL WITHOUT LETTING OTHERS KNOW \nTIP: GO FROM LEFT TO RIGHT", 40, "KILL ALL WITHOUT LETTING OTHERS KNOW \nTIP: GO FROM LEFT TO RIGHT")]
    // A word longer than a line stands on a line of its own rather than being cut.
    [InlineData("A SUPERCALIFRAGILISTIC WORD", 10, "A\nSUPERCALIFRAGILISTIC\nWORD")]
    public void ObjectivesBreakAtBlanksIntoLinesOfTheGivenWidth(string text, int width, string expected)
    {
        using var host = new HeadlessHost();
        GuiLevelSelection map = null!;
        // Wrap is an instance method, so a component is needed, but no frame has to run.
        host.LoadScene("map", _ => map = new GameObject("GuiLevelSelection").AddComponent<GuiLevelSelection>());
        Assert.Equal(expected, map.Wrap(text, width));
    }
}
