using RizurMart.Engine;
using RizurMart.Mart;
using RizurMart.Presentation;
using RizurMart.Tutorial;

namespace RizurMart.Online;

/// <summary>
/// The explanation pages of the mart and of its skins, turned one by one with the next button. Reading the
/// skin pages to their end the first time pays 10 skin coins.
/// </summary>
public partial class ShopSkinExplain : Component
{
    /// <summary>The first page about skins; the pages before it are about the mart.</summary>
    public const int firstSkinPage = 4;
    /// <summary>Skin coins for the first complete reading.</summary>
    public const int readingReward = 10;

    /// <summary>The one instance of the scene.</summary>
    public static ShopSkinExplain? current;

    static ShopSkinExplain() => StaticResets.Register(() => current = null);

    /// <summary>The pages in order.</summary>
    public GameObject?[] ShopExplainObject = [];
    /// <summary>The page frame.</summary>
    public GameObject? PanelObject;
    /// <summary>The explanation itself.</summary>
    public GameObject? thisObject;
    /// <summary>The page shown.</summary>
    public int index;
    /// <summary>The last page of a partial walk-through; -1 for none.</summary>
    public int endIndex = -1;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Opens every page from the first.</summary>
    public virtual void ShowAll() => Open(0, -1);

    /// <summary>Opens the skin pages only.</summary>
    public virtual void ShowSkin() => Open(firstSkinPage, -1);

    /// <summary>Opens the mart pages only.</summary>
    public void ShowMart() => Open(0, firstSkinPage - 1);

    private void Open(int first, int end)
    {
        thisObject?.SetActive(true);
        PanelObject?.SetActive(true);
        HidePages();
        index = first;
        endIndex = end;
        ShowPage(index);
    }

    /// <summary>The next page; past the last, the explanation closes, paying its coins the first time.</summary>
    public void NextBtnClicked()
    {
        AudioSourcePool.AudioPlay(SfxEffect.btn);
        HidePages();
        index++;
        if (endIndex > 0 && index > endIndex)
        {
            Close();
            return;
        }
        if (index < ShopExplainObject.Length)
        {
            ShowPage(index);
            return;
        }
        Close();
        if (TutorialData.skinTutorialEnd) return;
        TutorialData.skinTutorialEnd = true;
        SkinData.AddSkinCoin(readingReward);
        DungeonRewardEffect.current?.show(ItemSymbolImages.current?.skinCoin, readingReward);
    }

    private void Close()
    {
        thisObject?.SetActive(false);
        PanelObject?.SetActive(false);
    }

    private void ShowPage(int page)
    {
        if (page >= 0 && page < ShopExplainObject.Length) ShopExplainObject[page]?.SetActive(true);
    }

    private void HidePages()
    {
        foreach (var page in ShopExplainObject) page?.SetActive(false);
    }
}
