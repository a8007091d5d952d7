using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>A marker the older roster's scene carries; it holds and does nothing.</summary>
public class ClerkSetter : Component;
