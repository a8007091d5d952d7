using System.Globalization;
using System.Numerics;
using RizurMart.Bosses;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Smoke;

/// <summary>
/// Puts the boss into its dungeon fight, hits it every 0.5 s for the first 3 s, raises it one level at 4 s,
/// and keeps the gauge and the level label on its HP and level every frame.
/// </summary>
public sealed class BossFightSceneDriver : Component
{
    private const int Hits = 6;

    /// <summary>The state a scripted run waits for: the fifth hit has landed, the level-up is still to come.</summary>
    public const string FiveHitsState = "boss-five-hits";

    private BossData? _boss;
    private Transform? _fill;
    private SpriteRenderer? _fillRenderer, _back;
    private TextMesh? _level;
    private int _hits;
    private long _shownHp = -1;
    private int _shownLv = -1;

    /// <summary>Takes the pieces the scene built.</summary>
    public void Set(BossData boss, Transform fill, SpriteRenderer fillRenderer, SpriteRenderer back, TextMesh level)
    {
        _boss = boss;
        _fill = fill;
        _fillRenderer = fillRenderer;
        _back = back;
        _level = level;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(nameof(Hit), Hit);
        RegisterTimed(nameof(LevelUp), LevelUp);
        NamedStates.Register(FiveHitsState, () => _hits >= 5);
    }

    protected override void OnStart()
    {
        base.OnStart();
        _boss!.nowBattleWithDevil = true;
        // The pet heal ability gives the record's own timer something to regain.
        _boss._petHealBossPerTime = 15;
        _boss.SetMaxHp();
        InvokeRepeating(nameof(Hit), 0.3f, 0.5f);
        Invoke(nameof(LevelUp), 4f);
    }

    private void Hit()
    {
        if (++_hits >= Hits) CancelInvoke(nameof(Hit));
        _boss!.Attacked(_boss.MaxHp / 9);
    }

    private void LevelUp() => _boss!.LvUp();

    protected override void OnFrame()
    {
        base.OnFrame();
        if (_back?.Sprite is not { } track) return;
        Vector2 size = track.WorldSize;
        var scale = new Vector3(BossFightScene.GaugeWidth / size.X, BossFightScene.GaugeHeight / size.Y, 1f);
        _back.Transform.LocalScale = scale;
        float full = (float)_boss!.currentHp / _boss.MaxHp;
        _fill!.LocalScale = scale with { X = scale.X * full };
        _fill.LocalPosition = BossFightScene.GaugeAt - new Vector3((1f - full) * BossFightScene.GaugeWidth / 2f, 0f, 0f);
        if (_boss.currentHp == _shownHp && _boss.Lv == _shownLv) return;
        _shownHp = _boss.currentHp;
        _shownLv = _boss.Lv;
        _level!.Text = "Lv. " + _boss.Lv.ToString(CultureInfo.InvariantCulture) + "  " + _boss.currentHp.ToString(CultureInfo.InvariantCulture)
            + " / " + _boss.MaxHp.ToString(CultureInfo.InvariantCulture);
    }
}
