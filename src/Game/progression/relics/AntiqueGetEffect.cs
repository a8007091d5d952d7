using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Progression;

/// <summary>
/// The reveal of a granted relic: a burst, then the picture fading in, then the line naming the relic and its
/// level; after four seconds it is gone. A new reveal drops whatever of the last one was still to come.
/// </summary>
public sealed class AntiqueGetEffect : Component
{
    public GameObject? EffectAnim;
    public UISpriteAnimation? EffectSpriteAnim;
    public UI2DSprite? AntiqueImage;
    public GKLabel? AntiqeEffectText;
    public UITweener? ImageTweenAlpha, ImageTweenScale, LabelPlayTween;

    public int AntiqueLv;
    public string AntiqueName = "";
    public Sprite? AntiqueSprite;

    private const string ShowImage = nameof(ShowImage), ShowText = nameof(ShowText), FadeOut = nameof(FadeOut), End = nameof(End);

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(ShowImage, () =>
        {
            AntiqueImage?.SetSprite(AntiqueSprite);
            AntiqueImage?.GameObject.SetActive(true);
            AntiqueGetItem.PlayFromStart(ImageTweenAlpha);
            AntiqueGetItem.PlayFromStart(ImageTweenScale);
        });
        RegisterTimed(ShowText, () =>
        {
            AudioSourcePool.AudioPlay(SfxEffect.vesselReward);
            if (AntiqeEffectText != null)
            {
                AntiqeEffectText.textUnit = AntiqueLv == 1
                    ? TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.getNewAntiqueEffect, AntiqueName)
                    : TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.AntiqueLvUpEffect, AntiqueName, AntiqueLv);
                AntiqeEffectText.GameObject.SetActive(true);
            }
            AntiqueGetItem.PlayFromStart(LabelPlayTween);
        });
        RegisterTimed(FadeOut, () =>
        {
            EffectAnim?.SetActive(false);
            ImageTweenAlpha?.PlayReverse();
        });
        RegisterTimed(End, () =>
        {
            AntiqeEffectText?.GameObject.SetActive(false);
            AntiqueImage?.GameObject.SetActive(false);
        });
    }

    /// <summary>Plays the reveal of a relic at its new level.</summary>
    public void ShowEffect(int lv, string name, Sprite? picture)
    {
        CancelInvoke();
        AntiqueLv = lv;
        AntiqueName = name;
        AntiqueSprite = picture;
        EffectAnim?.SetActive(true);
        if (EffectSpriteAnim != null)
        {
            EffectSpriteAnim.ResetToBeginning();
            EffectSpriteAnim.Play();
        }
        Invoke(ShowImage, 0.5f);
        Invoke(ShowText, 1f);
        Invoke(FadeOut, 2f);
        Invoke(End, 4f);
    }
}
