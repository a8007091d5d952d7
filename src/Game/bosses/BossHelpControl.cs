using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Tweens;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Bosses;

/// <summary>
/// The balloon in which a boss low on HP asks Ra Rizur for help, with a button that heals it. It shows for
/// <see cref="ShowTime"/> seconds; a second call while it shows rebinds it and restarts the time, silently.
/// </summary>
public partial class BossHelpControl : Component
{
    /// <summary>The one balloon of the scene.</summary>
    public static BossHelpControl? current;

    static BossHelpControl() => StaticResets.Register(static () => current = null);

    public const float ShowTime = 5f, HideTime = 0.3f;

    public GameObject? helpObject;
    public UIPlayTween? playTween;
    public GKLabel? bossMessage;
    public UI2DSprite? bossImage;
    public UIProgressBar? HpGage;

    /// <summary>The boss the balloon shows, or last showed.</summary>
    public BossData? bossData;
    public Boss thisBoss;
    /// <summary>True from the show to the end of the hiding, so no boss asks again before then.</summary>
    public bool nowShow;
    public readonly GKStringBuilder sb = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nameof(Hide), Hide);
        RegisterTimed(nameof(Deactive), Deactive);
    }

    /// <summary>Whether the balloon shows now, its hiding included.</summary>
    public bool isShowing => nowShow;

    /// <summary>Shows the balloon for the boss unless Ra Rizur's heal is cooling down.</summary>
    public virtual void Show(BossData boss)
    {
        ArgumentNullException.ThrowIfNull(boss);
        if (MrVederData.currentHealCoolTime != 0) return;
        CancelInvoke(nameof(Hide));
        CancelInvoke(nameof(Deactive));
        helpObject?.SetActive(true);
        bossData = boss;
        thisBoss = boss.thisBoss;
        SetGage();
        bossImage?.SetSprite(BossImagePool.current?.getBossFace(thisBoss));
        if (bossMessage != null)
            bossMessage.text = TextUnit.GetText(StringFileName.bossMessage,
                sb.apend(thisBoss.ToString(), "_help_", ChanceCalculate.Range(1, 3)));
        if (!nowShow)
        {
            if (playTween != null)
            {
                playTween.RestartOnPlay = true;
                playTween.Play(true);
            }
            AudioSourcePool.AudioPlay(SfxEffect.bossHelp);
        }
        nowShow = true;
        Invoke(nameof(Hide), ShowTime);
    }

    /// <summary>The gauge of the shown boss; a boss at 0 HP takes the balloon away.</summary>
    public virtual void SetGage()
    {
        if (bossData is not { } boss) return;
        if (boss.currentHp <= 0)
        {
            Hide();
            return;
        }
        if (HpGage != null) HpGage.Value = (float)boss.currentHp / boss.MaxHp;
    }

    /// <summary>Plays the balloon away; it is gone <see cref="HideTime"/> later.</summary>
    public virtual void Hide()
    {
        if (!nowShow) return;
        CancelInvoke(nameof(Hide));
        if (playTween != null)
        {
            playTween.RestartOnPlay = true;
            playTween.Play(false);
        }
        Invoke(nameof(Deactive), HideTime);
    }

    private void Deactive()
    {
        nowShow = false;
        helpObject?.SetActive(false);
    }

    /// <summary>The balloon's button: heals a living boss, then hides.</summary>
    public void HealBoss()
    {
        if (bossData is { isDie: false } boss) MRVederControl.current?.HealBoss(boss);
        Hide();
    }

    /// <summary>A touch on the balloon hides it.</summary>
    public void TouchArea() => Hide();
}
