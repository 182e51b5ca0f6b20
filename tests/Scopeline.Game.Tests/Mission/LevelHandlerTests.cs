/*
 * Checks the game-wide context that holds the current level, the objectives and rewards, and the
 * screen size. NewHost loads an empty scene, so that the first use of LevelHandler.Instance
 * creates the context, which then outlives scene loads until the quit hooks remove it. The last
 * test covers the other way in, where a hub spawns the context from a template if none exists yet.
 */
using Scopeline.Engine;

namespace Scopeline.Game.Tests.Mission;

[Collection("statics")]
public class LevelHandlerTests
{
    /// <summary>
    /// The screen size belongs to the host options because the context reads it when it is created.
    /// </summary>
    static HeadlessHost NewHost(int width = 1280, int height = 720)
    {
        var host = new HeadlessHost(new HostOptions { ScreenWidth = width, ScreenHeight = height });
        host.LoadScene("empty", _ => { });
        return host;
    }

    /// <summary>
    /// Identifiers count from 1 and the arrays from 0, so identifier 28 is read at index 27. Rows
    /// 51 and 53 have an empty objective and no reward.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "FIND AND KILL THE ENEMY SOLDIER")]
    [InlineData(4, 3, "KILL ALL WITHOUT LETTING OTHERS KNOW \nTIP: GO FROM LEFT TO RIGHT")]
    [InlineData(9, 2, "SPOT THE SNIPERS AND KILL")]
    [InlineData(27, 3, "SPOT THE SNIPER AND KILL ")]
    [InlineData(28, 6, "TRUCK IS CARRYING AN IMPORTANT INTEL. TERRORIST ARE TRYING TO DESTROY IT. PROTECT THE TRUCK  IN 30 SECONDS")]
    [InlineData(44, 1, "A WOMAN IS BEING CHASED BY A ASSASSIN. KILL HIM BEFORE HE GETS HER.")]
    [InlineData(50, 5, "SUPPORT THE TROOPS (KILL THE ENEMIES BEFORE YOUR TROOP DIES)")]
    [InlineData(51, 0, "")]
    [InlineData(53, 0, "")]
    public void EachLevelIdentifierHasItsObjectiveAndReward(int levelId, int reward, string objective)
    {
        using var host = NewHost();
        var context = LevelHandler.Instance!;
        Assert.Equal(53, context._Objectives.Length);
        Assert.Equal(53, context._Rewards.Length);
        Assert.Equal(objective, context._Objectives[levelId - 1]);
        Assert.Equal(reward, context._Rewards[levelId - 1]);
    }

    [Fact]
    public void TheContextIsCreatedOnDemandAndSurvivesSceneLoads()
    {
        using var host = NewHost();
        var context = LevelHandler.Instance!;
        Assert.Equal("LevelHandler", context.gameObject.name);
        Assert.Equal(1, context.GetLevel());
        context.SetLevel(3);
        // SetLevel also writes the level to the settings, beyond changing it in memory.
        Assert.Equal(3, host.Settings.GetInt("CurrentLevel"));
        host.LoadScene("next", _ => { });
        Assert.Same(context, LevelHandler.Instance);
        Assert.Equal(3, LevelHandler.Instance!.GetLevel());
        Assert.NotNull(GameObject.Find("LevelHandler"));
    }

    /// <summary>
    /// The ratio is width over height, for example 1280 / 800 = 1.6.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1.7777778f)]
    [InlineData(1024, 768, 1.3333334f)]
    [InlineData(1280, 800, 1.6f)]
    public void TheScreenRatioIsTakenWhenTheContextIsCreated(int width, int height, float ratio)
    {
        using var host = NewHost(width, height);
        var context = LevelHandler.Instance!;
        Assert.Equal(ratio, context._Ratio, 5);
        Assert.Equal(width, context._ScrenWidth);
        Assert.Equal(height, context._ScreenHeight);
    }

    [Fact]
    public void PausingOrQuittingWritesTutorialZeroAndQuittingRemovesTheContext()
    {
        using var host = NewHost();
        var context = LevelHandler.Instance!;
        host.Settings.SetInt("Tutorial", 5);
        host.Engine.NotifyFocus(false);
        Assert.Equal(0, host.Settings.GetInt("Tutorial"));
        // Set to 5 again, so that the zero found afterwards can only come from the quit hooks and
        // not from the focus loss.
        host.Settings.SetInt("Tutorial", 5);
        host.Engine.RunQuitHooks();
        Assert.Equal(0, host.Settings.GetInt("Tutorial"));
        // The variable still holds a reference; the engine's == reports a destroyed object as
        // equal to null, which a plain reference check would miss.
        Assert.True(context == null);
    }

    [Fact]
    public void TheHubSpawnsTheContextTemplateOnlyWhenNoContextExists()
    {
        using var host = new HeadlessHost();
        GameObject? template = null;
        host.LoadScene("mission", _ =>
        {
            template = new GameObject("Context template");
            template.AddComponent<LevelHandler>();
            template.SetActive(false);
            new GameObject(GameHandler.ObjectName).AddComponent<GameHandler>()._LevelHandlerTemplates = template;
        });
        // The spawned context goes by the name LevelHandler and not by the template's name, which
        // is how the two are told apart.
        var spawned = GameObject.Find("LevelHandler");
        Assert.NotNull(spawned);
        Assert.Same(spawned!.GetComponent<LevelHandler>(), LevelHandler.Instance);
        Assert.Equal(60, host.Engine.TargetFrameRate);
        Assert.True(host.Engine.Input.multiTouchEnabled);

        var survivor = spawned.GetComponent<LevelHandler>();
        host.LoadScene("mission again", _ =>
        {
            var second = new GameObject("Context template");
            second.AddComponent<LevelHandler>();
            second.SetActive(false);
            new GameObject(GameHandler.ObjectName).AddComponent<GameHandler>()._LevelHandlerTemplates = second;
        });
        Assert.Same(survivor, LevelHandler.Instance);
        // The surviving context is not among the active scene's root objects, so a root of that
        // name would mean the second hub had spawned another.
        Assert.DoesNotContain(host.Engine.ActiveScene.GetRootGameObjects(), go => go.name == "LevelHandler");
    }
}
