using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Bosses;

/// <summary>One costume of the info panel's grid: its picture and name once owned, "???" while locked; a tap asks to put it on.</summary>
public class MRVederCell : Component
{
    public const string LockedName = "???";

    public MrVederCostume costume;
    public GKLabel? costumeNameLabel;
    public UI2DSprite? mrVederSprite;
    public GameObject? newUpIcon, checkMark, SelectedLightImage, LockedImage;
    public UISprite? backgroundImage;
    public string BronzeBackSprite = "", SilverBackSprite = "", GoldBackSprite = "";
    public Color LockedColor = new(0.45f, 0.45f, 0.5f);
    /// <summary>The grade stars; star i shows from grade i on.</summary>
    public GameObject[] Stars = [];
    /// <summary>The costume is owned.</summary>
    public bool nowAvailable;

    /// <summary>Shows <paramref name="c"/> of <paramref name="grade"/>, lit and checked when it is worn.</summary>
    public void SetData(MrVederCostume c, GiftGrade grade, bool isCurrentCostume)
    {
        costume = c;
        if (backgroundImage != null)
            backgroundImage.SpriteName = grade switch { GiftGrade.gold => GoldBackSprite, GiftGrade.silver => SilverBackSprite, _ => BronzeBackSprite };
        for (int i = 0; i < Stars.Length; i++) Stars[i].SetActive((int)grade >= i);
        SelectedLightImage?.SetActive(isCurrentCostume);
        checkMark?.SetActive(isCurrentCostume);
        newUpIcon?.SetActive(MrVederData.newCostume == c.ToString());
        nowAvailable = MrVederData.ownCostumeCount(c) > 0;
        LockedImage?.SetActive(!nowAvailable);
        mrVederSprite?.SetSprite(nowAvailable ? MrVederCostumeControl.Picture(c) : null);
        if (costumeNameLabel != null) costumeNameLabel.text = nowAvailable ? MrVederInfoControl.CostumeName(c) : LockedName;
        if (backgroundImage != null) backgroundImage.Color = nowAvailable ? Color.White : LockedColor;
    }

    /// <summary>Asks to change into this costume; the tap clears its "new" mark whatever the answer.</summary>
    public void PutOnBtnClicked()
    {
        if (!nowAvailable) return;
        string name = costume.ToString();
        if (MrVederData.newCostume == name) MrVederData.newCostume = "";
        var worn = MrVederInfoControl.current?.currentCostume ?? MrVederData.currentCostume;
        var chosen = costume;
        PopUp.Show(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.changeCostume,
                MrVederInfoControl.CostumeName(worn), MrVederInfoControl.CostumeName(chosen)),
            TextUnit.Yes, () => PutOn(chosen), TextUnit.No, null);
    }

    private static void PutOn(MrVederCostume c)
    {
        MrVederData.currentCostume = c;
        MrVederInfoControl.current?.SetInfo();
        MRVederControl.current?.SetSprites();
    }
}
