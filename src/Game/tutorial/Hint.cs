using RizurMart.Engine;

namespace RizurMart.Tutorial;

/// <summary>A quest that has a hint, and the page of the hint pop-up that shows how its deed is done.</summary>
public readonly record struct Hint(int questNum, GameObject HintObject);
