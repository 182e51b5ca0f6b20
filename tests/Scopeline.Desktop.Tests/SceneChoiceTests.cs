/*
 * Covers the choice of the first scene from the --scene and --level options at two levels.
 * SceneChoiceTests calls SceneChoice.FirstScene directly with a catalogue and compares the scene
 * or the refusal text. SceneOptionTests starts the built program as a child process and checks
 * that a refusal reaches the exit code and that the help names the scenes.
 */
using Scopeline.Scenes;

namespace Scopeline.Desktop.Tests;

/// <summary>Which scene the program opens for <c>--scene</c> and <c>--level</c>, and what it refuses.</summary>
public sealed class SceneChoiceTests
{
    /// <summary>The game's catalogue with an environment that has no world or missions yet.</summary>
    static readonly SceneCatalog WithUnfinished = SceneCatalog.Game.With(new EnvironmentEntry("Unfinished", EnvironmentKind.FixedLayout, null, [], null));

    /// <summary>
    /// Columns are scene, level, scene opened and start of the error. A level without a scene is
    /// valid, and so is an environment without a level, even an unfinished one; a level for a scene
    /// that has no missions is refused.
    /// </summary>
    [Theory]
    [InlineData(null, null, "Boot", null)]
    [InlineData("IndiaGate", 3, "Boot", null)]                      // a mission opens through the start path
    [InlineData("Unfinished", null, "Boot", null)]                  // so does an environment not built yet
    [InlineData("Demo", null, "Demo", null)]
    [InlineData(null, 5, "Boot", null)]
    [InlineData("Unfinished", 1, null, "'Unfinished' has no missions yet")]
    [InlineData("IraqFlats", 25, "Boot", null)]
    [InlineData("Hawa", 16, "Boot", null)]
    [InlineData("Hawa", 17, null, "--level must be between 1 and 16 for 'Hawa' (got 17)")]
    [InlineData("Charminar", 15, "Boot", null)]
    [InlineData("RedFort", 15, "Boot", null)]
    [InlineData("RedFort", 16, null, "--level must be between 1 and 15 for 'RedFort' (got 16)")]
    [InlineData("ArtKit", 2, null, "--level needs an environment scene; 'ArtKit' has no levels")]
    [InlineData("Nowhere", null, null, "there is no scene 'Nowhere'. Scenes: Boot, LevelSelection, IndiaGate")]
    [InlineData("Tajmahal", 15, "Boot", null)]
    [InlineData("Tajmahal", 16, null, "--level must be between 1 and 15 for 'Tajmahal' (got 16)")]
    public void TheSceneAndLevelAreCheckedAgainstTheCatalogue(string? scene, int? level, string? first, string? error)
    {
        // A refusal is a null return with the reason in why; an accepted choice returns a scene
        // and leaves why null.
        string? opened = SceneChoice.FirstScene(WithUnfinished, scene, level, out string? why);
        Assert.Equal(first, opened);
        // Only the beginning is compared, because the message for an unknown scene goes on listing
        // more names than the row spells out.
        if (error is null) Assert.Null(why);
        else Assert.StartsWith(error, why);
    }

    [Theory]
    [InlineData("IndiaGate")]
    [InlineData(null)] // no scene: the first environment
    public void ALevelPastTheLastMissionIsRefusedWithTheValidRange(string? scene)
    {
        // The limit comes from the catalogue, so adding missions does not break the test: count
        // itself must open and count + 1 must be refused. Both rows expect 'IndiaGate' in the
        // message, so it has to stay the catalogue's first environment.
        int count = SceneCatalog.Game.First.Missions.Count;
        Assert.Equal("Boot", SceneChoice.FirstScene(SceneCatalog.Game, scene, count, out _));
        Assert.Null(SceneChoice.FirstScene(SceneCatalog.Game, scene, count + 1, out string? why));
        Assert.Equal($"--level must be between 1 and {count} for 'IndiaGate' (got {count + 1})", why);
    }
}

/// <summary>The same checks seen from outside: the program's exit code and its help.</summary>
[Collection(WindowCollection.Name)]
public sealed class SceneOptionTests
{
    [Fact]
    public void ALevelOutsideTheEnvironmentExitsWith2AndNamesTheValidRange()
    {
        // No window is asked for, so dotnet runs directly and the test needs no virtual screen.
        // Output joins standard output and standard error, so the message may come on either.
        using var run = new ProgramRun();
        var r = run.Run(window: false, "--headless --scene IndiaGate --level 99");
        Assert.Equal(2, r.ExitCode);
        Assert.Contains($"between 1 and {SceneCatalog.Game.First.Missions.Count} for 'IndiaGate'", r.Output);
    }

    [Fact]
    public void HelpListsTheSceneNames()
    {
        using var run = new ProgramRun();
        var r = run.Run(window: false, "--help");
        Assert.Equal(0, r.ExitCode);
        foreach (var name in SceneCatalog.Game.SceneNames) Assert.Contains(name, r.Output);
    }
}
