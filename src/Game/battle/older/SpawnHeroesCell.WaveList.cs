using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Battle;

// The older wave list's row: a spawned hero's armour, attack and hit points.
public partial class SpawnHeroesCell
{
    public UI2DSprite? heroImage, thumbnailImage;
    public GKLabel? DPSLabel, HPLabel;
    public UIProgressBar? HPSlider;
    public HeroAttackControl? heroAttack;
    public long DPS;

    /// <summary>Shows <paramref name="hero"/>'s armour and attack.</summary>
    public void SetData(HeroAttackControl hero)
    {
        ArgumentNullException.ThrowIfNull(hero);
        heroAttack = hero;
        if (HeroSpritePack.current is { } pack && hero.thisArmor != default) thumbnailImage?.SetSprite(pack.getThumbnailImg(hero.thisArmor));
        SetDps(hero.AttackPoint);
    }

    public void SetDps(long value)
    {
        DPS = value;
        if (DPSLabel != null) DPSLabel.text = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.dps, NumberFormat.ToNumString(value, NumberFormat.Type.Long));
    }

    /// <summary>"current / max" in plain digits and the gauge; an empty maximum shows an empty gauge.</summary>
    public void SetHpValue(long current, long max)
    {
        if (HPLabel != null)
            HPLabel.text = current.ToString(CultureInfo.InvariantCulture) + " / " + max.ToString(CultureInfo.InvariantCulture);
        if (HPSlider != null) HPSlider.Value = max > 0 ? (float)current / max : 0f;
    }

    public void HeroDiedOrDeactive() => GameObject.SetActive(false);
}
