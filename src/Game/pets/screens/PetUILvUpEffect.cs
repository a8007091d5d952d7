using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Pets;

/// <summary>The evolution effect: the old stage's picture turns into the new one, with the level reached.</summary>
public class PetUILvUpEffect : Component
{
    /// <summary>The pictures are small; the effect shows them this many times their own size.</summary>
    public float pictureScale = 10f;

    public UI2DSprite? beforeSprite, beforeCover, afterSprite, afterCover;
    public GKLabel? LvUpLabel;
    /// <summary>The effect's timeline.</summary>
    public GKSpriteChain? spriteEffect;
    /// <summary>Switched on for the length of the effect.</summary>
    public GameObject? effectObject;

    /// <summary>The effect is playing and holds the back key.</summary>
    public bool nowPlaying;

    /// <summary>Plays the evolution from stage <paramref name="currentLv"/> to the next, the back key disabled meanwhile.</summary>
    public void ShowLvUpEffect(PetSavedData pet, int currentLv)
    {
        ArgumentNullException.ThrowIfNull(pet);
        PetUIControl.current?.UpperUIObject?.SetActive(true);
        effectObject?.SetActive(true);
        Sprite? before = PetTotalControl.current?.getPetImage(currentLv, pet.pet);
        Sprite? after = PetTotalControl.current?.getPetImage(currentLv + 1, pet.pet);
        Picture(beforeSprite, before);
        Picture(beforeCover, before);
        Picture(afterSprite, after);
        Picture(afterCover, after);
        if (LvUpLabel != null)
            LvUpLabel.text = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.petLvUpComplete,
                TextUnit.GetText(StringFileName.petName, pet.pet), currentLv + 1);
        // Shown panels keep their own restrictions apart from this hold, so letting go at the end puts the state back.
        nowPlaying = true;
        UIPanelControl.NowBackBtnRestrict = true;
        if (spriteEffect != null) spriteEffect.AnimChainPlay(End);
        else End();
    }

    private void Picture(UI2DSprite? widget, Sprite? sprite)
    {
        if (widget == null) return;
        widget.SetSprite(sprite);
        GKWidgetScaleSetter.SetSpriteSize(widget, pictureScale);
    }

    private void End()
    {
        nowPlaying = false;
        effectObject?.SetActive(false);
        PetUIControl.current?.UpperUIObject?.SetActive(false);
        UIPanelControl.NowBackBtnRestrict = false;
    }
}
