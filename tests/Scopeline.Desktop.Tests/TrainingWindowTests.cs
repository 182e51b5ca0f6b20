namespace Scopeline.Desktop.Tests;

/// <summary>"TRAINING" on the level map opens the briefing, drawn: the captain's bubble and the way on.</summary>
[Collection(WindowCollection.Name)]
public sealed class TrainingWindowTests
{
    [WindowFact(needsInputDriver: true)]
    public void TheTrainingButtonOpensTheBriefingWithTheCaptainsBubbleAndContinue()
    {
        using var run = new ProgramRun();
        var (output, shot, settings) = MapWindowTests.Run(run, 600, MapWindowTests.Click(1160, 122) + "; sleep 1.5");
        Assert.Contains("scene 'InitCommando' shown", output);
        // The captain's bubble is paper over the dusky scene, above him on the left.
        var (r, g, b) = shot.At(600, 230);
        Assert.True(r > 220 && g > 210 && b > 180, $"the bubble's paper at (600, 230) is ({r}, {g}, {b})");
        // "CONTINUE" at the bottom right is its warm red pill.
        (r, g, b) = shot.At(1048, 664);
        Assert.True(r > 170 && g < 120 && b < 90, $"the continue pill at (1048, 664) is ({r}, {g}, {b})");
        // Opening the briefing writes no progress: the player has not begun yet.
        Assert.Equal(-1, MapWindowTests.Stored(settings, "TutorialSegements"));
    }
}
