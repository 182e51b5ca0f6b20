/*
 * Checks the order in which city environments follow one another, first through the name lookup
 * alone and then by loading scenes through a headless host. Environment builds a minimal city with
 * a hub and a single level, and the scene test registers it under three names. Finishing the only
 * level there has to load the next environment.
 */
using Scopeline.Engine;
using MissionEvents = Scopeline.Game.EventHandler;

namespace Scopeline.Game.Tests.Mission;

[Collection("statics")]
public class EnvironmentOrderTests
{
    /// <summary>
    /// Hawa closes the ring by leading back to RedFort, and IndiaGate leads in without being
    /// returned to. IraqFlats, which no row leads to, also gives RedFort.
    /// </summary>
    [Theory]
    [InlineData("IndiaGate", "RedFort")]
    [InlineData("RedFort", "SriNager")]
    [InlineData("SriNager", "Tajmahal")]
    [InlineData("Tajmahal", "Charminar")]
    [InlineData("Charminar", "Hawa")]
    [InlineData("Hawa", "RedFort")]
    [InlineData("IraqFlats", "RedFort")]
    public void EachEnvironmentLeadsToTheNext(string scene, string next) => Assert.Equal(next, CityLevelHandler.NextEnvironment(scene));

    /// <summary>An environment scene with the hub and one level.</summary>
    static void Environment(Scene _)
    {
        var hub = new GameObject(GameHandler.ObjectName);
        hub.AddComponent<GameHandler>()._EventHandler = hub.AddComponent<MissionEvents>();
        var env = new GameObject("Environment");
        // The environment stays inactive until the arrays below are filled, so the city handler
        // does not come alive without levels.
        env.SetActive(false);
        var template = MissionScene.Child(env, "Level 1");
        template.SetActive(false);
        template.AddComponent<LevelImplementation>()._EnemiesToKill = 1;
        var city = env.AddComponent<CityLevelHandler>();
        // With one level GetIsNextLevel is false from the start, so NextLevel must change the
        // scene.
        city._Levels = [template];
        city._LevelPlayerPos = [default];
        city._LevelPlayerAngle = [default];
        env.SetActive(true);
    }

    [Fact]
    public void NextAfterTheLastLevelOfCharminarLoadsHawaAndAfterHawaRedFort()
    {
        var scenes = new SceneRegistry()
            .Add("Boot", _ => { })
            .Add("Charminar", Environment)
            .Add("Hawa", Environment)
            .Add("RedFort", Environment);
        using var host = new HeadlessHost(new HostOptions { Scenes = scenes });
        host.LoadScene("Charminar");
        host.Step();
        foreach (var next in new[] { "Hawa", "RedFort" })
        {
            // Looked up afresh on each pass, because every loaded scene brings its own handler.
            var city = EngineObject.FindObjectOfType<CityLevelHandler>()!;
            Assert.False(city.GetIsNextLevel());
            city.NextLevel();
            Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == next, 60));
            host.Step();
            // The level number starts again at 1 in the new environment.
            Assert.Equal(1, LevelHandler.Instance!.miLevel);
            Assert.NotNull(EngineObject.FindObjectOfType<CityLevelHandler>()!._CurrentLevelImplementation);
        }
    }
}
