namespace RizurMart.Engine.Desktop.Tests;

/// <summary>The engine's desktop tests stand on the engine alone: what builds game scenes is tested beside the game's executable.</summary>
public class EngineOnlyTests
{
    [Fact]
    public void TheseTestsReferenceNoAssemblyOfTheGame()
    {
        var referenced = typeof(EngineOnlyTests).Assembly.GetReferencedAssemblies().Select(name => name.Name);

        Assert.DoesNotContain(referenced, name => name is "RizurMart.Game" or "RizurMart.Smoke" or "RizurMart.Game.Desktop");
    }
}
