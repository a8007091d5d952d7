using System.Numerics;
using RizurMart.Engine;

namespace RizurMart.Presentation;

/// <summary>
/// One prepared object per boss effect (heal, recover, level-up, revive). A show moves that object and
/// switches it on; each effect switches itself off when it is over, and a show while it still plays only
/// moves it.
/// </summary>
public class EffectPool : Component
{
    /// <summary>The one effect holder of the scene.</summary>
    public static EffectPool? current;

    static EffectPool() => StaticResets.Register(() => current = null);

    public GameObject? bossHealEffect;
    public GameObject? bossRecoverEffect;
    /// <summary>Set in the scene; no operation uses it.</summary>
    public GameObject? bossSummonEffect;
    public GameObject? lvUpEffect;
    public GameObject? bossReviveEffect;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>The boss heal effect at <paramref name="pos"/>.</summary>
    public void ShowBossHealEffect(Vector3 pos) => Show(bossHealEffect, pos);

    /// <summary>The boss HP regeneration effect at <paramref name="pos"/>.</summary>
    public void ShowBossRecoverEffect(Vector3 pos) => Show(bossRecoverEffect, pos);

    /// <summary>The boss level-up effect at <paramref name="pos"/>.</summary>
    public void ShowLvUpEffect(Vector3 pos) => Show(lvUpEffect, pos);

    /// <summary>The boss revive effect at <paramref name="pos"/>.</summary>
    public void ShowBossReviveEffect(Vector3 pos) => Show(bossReviveEffect, pos);

    private static void Show(GameObject? effect, Vector3 pos)
    {
        if (effect is null) return;
        effect.Transform.Position = pos;
        effect.SetActive(true);
    }
}
