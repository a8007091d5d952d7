/*
 * Passes whenever the test project compiles and the runner loads it.
 */
namespace RizurMart.Server.Tests;

public class BuildTests
{
    [Fact]
    public void Builds() => Assert.True(true);
}
