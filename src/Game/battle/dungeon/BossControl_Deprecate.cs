using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>The older boss component on the five-unit HP bar; no fight uses it and it adds nothing of its own.</summary>
public class BossControl_Deprecate : HPControl
{
}
