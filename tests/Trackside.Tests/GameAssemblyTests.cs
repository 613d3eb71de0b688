using System.Reflection;

namespace Trackside.Tests;

/// <summary>The game stands on the engine layer alone: only the launcher knows the desktop window.</summary>
public sealed class GameAssemblyTests
{
    [Theory]
    [InlineData("Platform.Desktop")]
    [InlineData("Raylib-cs")]
    public void The_game_references_no_window_library(string library)
    {
        AssemblyName[] references = typeof(GameScenes).Assembly.GetReferencedAssemblies();
        Assert.Contains(references, r => r.Name == "Platform");
        Assert.DoesNotContain(references, r => r.Name == library);
    }
}
