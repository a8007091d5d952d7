using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Bosses;

/// <summary>An older fighting-boss status strip: level, attack and an HP gauge at a given place. Nothing opens it.</summary>
public class BossStatusControl : Component
{
    /// <summary>The one strip of the scene.</summary>
    public static BossStatusControl? current;

    static BossStatusControl() => StaticResets.Register(static () => current = null);

    public UIProgressBar? HpGage;
    public UILabel? LvLabel, DPSLabel, HPLabel;
    public GameObject? statusObject;
    public BossData? bossData;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Shows the strip at <paramref name="gage"/> with the boss's level and attack.</summary>
    public void SetBossData(BossData bossData, Transform gage)
    {
        ArgumentNullException.ThrowIfNull(bossData);
        ArgumentNullException.ThrowIfNull(gage);
        if (statusObject != null)
        {
            statusObject.SetActive(true);
            statusObject.Transform.Position = gage.Position;
        }
        this.bossData = bossData;
        if (LvLabel != null) LvLabel.Text = "Lv. " + bossData.Lv.ToString(CultureInfo.InvariantCulture);
        if (DPSLabel != null) DPSLabel.Text = "DPS : " + NumberFormat.ToNumString(bossData.AttackPoint, NumberFormat.Type.Dot);
    }

    /// <summary>The gauge at <paramref name="currentHp"/> of <paramref name="maxHp"/>, and the two as plain numbers.</summary>
    public void SetValue(long currentHp, long maxHp)
    {
        if (HpGage != null) HpGage.Value = (float)currentHp / maxHp;
        if (HPLabel != null)
            HPLabel.Text = currentHp.ToString(CultureInfo.InvariantCulture) + " / " + maxHp.ToString(CultureInfo.InvariantCulture);
    }

    public void EndBattle() => statusObject?.SetActive(false);
}
