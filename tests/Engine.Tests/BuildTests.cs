/*
 * Passes as soon as the test project compiles and runs.
 */
namespace RizurMart.Engine.Tests;

public class BuildTests
{
    [Fact]
    public void Builds() => Assert.True(true);
}
