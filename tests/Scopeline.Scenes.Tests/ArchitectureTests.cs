/*
 * Guards the layering of the assemblies by loading each one by name and reading the references in
 * its compiled manifest.
 */
using System.Reflection;

namespace Scopeline.Scenes.Tests;

public class ArchitectureTests
{
    [Theory]
    [InlineData("Scopeline.Engine")]
    [InlineData("Scopeline.Game")]
    [InlineData("Scopeline.Scenes")]
    public void OnlyTheDesktopBackendReferencesRaylib(string assemblyName)
    {
        // The manifest lists direct references alone, so one reached through another assembly
        // would not show here.
        var asm = Assembly.Load(assemblyName);
        Assert.DoesNotContain(asm.GetReferencedAssemblies(), r => r.Name!.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void TheEngineKnowsNothingOfTheGame()
    {
        var refs = Assembly.Load("Scopeline.Engine").GetReferencedAssemblies();
        Assert.DoesNotContain(refs, r => r.Name is "Scopeline.Game" or "Scopeline.Scenes" or "Scopeline.Desktop");
    }
}
