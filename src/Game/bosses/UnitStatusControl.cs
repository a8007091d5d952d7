using System.Globalization;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Bosses;

/// <summary>An older unit upgrade card: picture, level, name and up to three stat rows. Nothing opens it.</summary>
public class UnitStatusControl : Component
{
    /// <summary>The one card of the scene.</summary>
    public static UnitStatusControl? current;

    static UnitStatusControl() => StaticResets.Register(static () => current = null);

    public const float HideTime = 0.3f;

    /// <summary>What the card shows of one unit; a row with an empty name stays hidden.</summary>
    public record struct UnitStatus(Sprite? img, int lv, string name, string stat1Name, string stat1Val,
        string stat2Name, string stat2Val, string stat3Name, string stat3Val);

    /// <summary>One stat row: its object, name and value.</summary>
    public sealed class StatusRow
    {
        public GameObject? row;
        public GKLabel? nameLabel, valueLabel;
    }

    public UI2DSprite? unitImg;
    public GKLabel? LvLabel, unitName, UpgradeAmountLabel;
    public UIProgressBar? leftLifeGage;
    public StatusRow Status1 = new(), Status2 = new(), Status3 = new();
    public GameObject? contentsObject;
    public UIPlayTween? playTween;

    private Action? _upgrade;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nameof(Deactive), Deactive);
    }

    /// <summary>Fills the card from <paramref name="status"/>, remembers the upgrade action and shows it.</summary>
    public void ShowUnitUpgradeInfo(UnitStatus status, Action upgradeBtn)
    {
        foreach (StatusRow row in new[] { Status1, Status2, Status3 }) row.row?.SetActive(false);
        unitImg?.SetSprite(status.img);
        if (LvLabel != null) LvLabel.text = status.lv.ToString(CultureInfo.InvariantCulture);
        if (unitName != null) unitName.text = status.name;
        Row(Status1, status.stat1Name, status.stat1Val);
        Row(Status2, status.stat2Name, status.stat2Val);
        Row(Status3, status.stat3Name, status.stat3Val);
        _upgrade = upgradeBtn;
        CancelInvoke(nameof(Deactive));
        contentsObject?.SetActive(true);
        if (playTween != null)
        {
            playTween.RestartOnPlay = true;
            playTween.Play(true);
        }
    }

    private static void Row(StatusRow row, string name, string value)
    {
        if (string.IsNullOrEmpty(name)) return;
        row.row?.SetActive(true);
        if (row.nameLabel != null) row.nameLabel.text = name;
        if (row.valueLabel != null) row.valueLabel.text = value;
    }

    /// <summary>Plays the card away; its contents switch off <see cref="HideTime"/> later.</summary>
    public void Hide()
    {
        if (playTween != null)
        {
            playTween.RestartOnPlay = true;
            playTween.Play(false);
        }
        Invoke(nameof(Deactive), HideTime);
    }

    private void Deactive() => contentsObject?.SetActive(false);

    public void UpgradeBtnClicked() => _upgrade?.Invoke();

    public void CloseBtnClicked() => Hide();
}
