/*
 * Passes whenever this test project compiles and its runner loads it.
 */
namespace RizurMart.Engine.Desktop.Tests;

public class BuildTests
{
    [Fact]
    public void Builds() => Assert.True(true);
}
