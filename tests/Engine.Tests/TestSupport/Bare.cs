namespace RizurMart.Engine.Tests.TestSupport;

/// <summary>A component with no callbacks, for timed calls and routines driven from the test.</summary>
public sealed class Bare : Component
{
}
