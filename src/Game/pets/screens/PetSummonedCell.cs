using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Online;
using RizurMart.Presentation;

namespace RizurMart.Pets;

/// <summary>One result of a summon or a skin draw: its background by grade, picture, stars, name and new mark.</summary>
public class PetSummonedCell : Component
{
    public UI2DSprite? BackgroundImage;
    /// <summary>The background of each grade index.</summary>
    public Sprite?[] BackgroundSprites = [];
    public UI2DSprite? PetImage;
    public UI2DSprite? GradeStar;
    public GameObject? newIcon;
    public GKLabel? petName;
    public GameObject? TicketObject;
    public GKLabel? TicketCountLabel;

    /// <summary>A pet: always its stage-0 picture, whatever its level.</summary>
    public void SetData(PetSavedData data)
    {
        int index = data.grade - 1;
        BackgroundImage?.SetSprite(At(BackgroundSprites, index));
        GradeStar?.SetSprite(PetUIControl.GradeStar(data.grade));
        PetImage?.SetSprite(PetTotalControl.current?.getPetImage(0, data.pet));
        newIcon?.SetActive(data.isNew);
        petName?.textUnit = TextUnit.GetTextUnit(StringFileName.petName, data.pet.ToString());
        TicketObject?.SetActive(false);
    }

    /// <summary>A skin: its look's background, its counts as the name, and the tickets given instead, if any.</summary>
    public void SetData(SkinGachaObject skin)
    {
        BackgroundImage?.SetSprite(At(BackgroundSprites, skin.isHigh ? 3 : 2));
        GradeStar?.SetSprite(null);
        PetImage?.SetSprite(skin.image);
        newIcon?.SetActive(skin.isNew);
        petName?.text = CountText(skin.ownCount, skin.maxCount);
        TicketObject?.SetActive(skin.addedTicket > 0);
        if (skin.addedTicket > 0) TicketCountLabel?.text = "+" + skin.addedTicket.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"(owned / maximum)".</summary>
    public static string CountText(int ownCount, int maxCount) =>
        string.Create(CultureInfo.InvariantCulture, $"({ownCount} / {maxCount})");

    private static Sprite? At(Sprite?[] sprites, int index) => index >= 0 && index < sprites.Length ? sprites[index] : null;
}
