using RizurMart.Engine;

namespace RizurMart.Presentation;

/// <summary>An empty component: it holds nothing and does nothing.</summary>
public class HeroSpritePackSetter : Component { }
