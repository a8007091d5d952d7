using RizurMart.Core;
using RizurMart.Progression;

namespace RizurMart.Game.Tests.Bosses;

/// <summary>A relic holder whose relics are worth what the test sets.</summary>
internal sealed class BossRelics : AntiqueControl
{
    public readonly Dictionary<antique, int> Values = [];

    public override int getEffectValue(antique kind) => Values.GetValueOrDefault(kind);
}
