using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Online;
using RizurMart.Pets;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>
/// Builds the skin gacha at the foot of the summon tab (the ticket balance and the two draw buttons), its
/// confirmation in the panel stack, the skin reveal's skip, and the explanation pages of the mart and its
/// skins over the mart interior.
/// </summary>
public static class SkinGachaSceneBuilder
{
    /// <summary>A scripted run may wait for the skin reveal's skip: the draws are through and their backup is in.</summary>
    public const string SkinSkipState = "skin-skip";

    /// <summary>A scripted run may wait for the player to hold a skin coin.</summary>
    public const string SkinCoinState = "skin-coin";

    private const int PagesDepth = PresentationSceneBuilder.StackedPanelDepth + 5;

    /// <summary>
    /// The title of each explanation page, by page: the two pages on selling, the two on decorating the floor,
    /// then the two on skins.
    /// </summary>
    public static readonly TextUnit.tutorials[] PageTitles =
    [
        TextUnit.tutorials.sellModeTitle, TextUnit.tutorials.sellModeTitle,
        TextUnit.tutorials.editModeTitle, TextUnit.tutorials.editModeTitle,
        TextUnit.tutorials.skinExplainTitle, TextUnit.tutorials.skinExplainTitle,
    ];

    /// <summary>Builds the skin gacha into the summon tab <paramref name="gacha"/> and the explanation pages.</summary>
    public static SkinGachaControl Build(Scene scene, PresentationObjects presentation, PetGachaControl gacha)
    {
        var root = presentation.uiRoot.Transform;
        var skin = gacha.GameObject.GetComponent<SkinGachaControl>()!;
        skin.gachaList = gacha.petSummonList;
        Strip(scene, gacha.view!.Transform, skin);
        var popUp = PopUp(scene, root);
        popUp.petUIEffect = gacha.petUIEffect;
        presentation.uiPanelControl.panels.Add(popUp);
        var effect = gacha.petUIEffect!;
        NamedStates.Register(SkinSkipState, () => effect.SkinSkipBtn is { ActiveInHierarchy: true });
        NamedStates.Register(SkinCoinState, static () => SkinData.skinCoin > 0);
        Pages(scene, root);
        return skin;
    }

    private static void Strip(Scene scene, Transform view, SkinGachaControl skin)
    {
        var strip = Obj(scene, "SkinGacha", view, 0f, -435f);
        Sprite(strip, AssetCatalog.UI.PanelInset, 660f, 130f, 1);
        StaticText(Label(scene, strip.Transform, "Title", -220f, 38f, 26f, TextDark, 2), TextUnit.defaults.gachaSkin);
        Sprite(Obj(scene, "TicketSlot", strip.Transform, -220f, -18f), AssetCatalog.UI.CounterSlot, 190f, 50f, 2);
        Sprite(Obj(scene, "TicketIcon", strip.Transform, -290f, -18f), AssetCatalog.UI.CurrencySkinTicket, 44f, 44f, 3, sliced: false);
        skin.SkinTicketLabel = Label(scene, strip.Transform, "Tickets", -205f, -18f, 26f, TextLight, 3);

        var (one, oneLabel) = Button(scene, strip.Transform, "Gacha", AssetCatalog.UI.ButtonGreenNormal, 30f, 0f, 200f, 96f, 2, skin.GachaBtnClicked);
        StaticText(oneLabel, TextUnit.defaults.gachaBtn);
        oneLabel.Transform.LocalPosition = new System.Numerics.Vector3(0f, 20f, 0f);
        skin.SkinCurrencyImage = Picture2D(scene, one.Transform, "Currency", -40f, -20f, 34f, 34f, 4);
        skin.SkinCoinCountLabel = Label(scene, one.Transform, "Price", 15f, -20f, 24f, TextLight, 4);

        var (twelve, twelveLabel) = Button(scene, strip.Transform, "Gacha12", AssetCatalog.UI.ButtonYellowNormal, 240f, 0f, 200f, 96f, 2, skin.Gacha12BtnClicked);
        StaticText(twelveLabel, TextUnit.defaults.gachaSkinCount12);
        twelveLabel.Transform.LocalPosition = new System.Numerics.Vector3(0f, 20f, 0f);
        Sprite(Obj(scene, "Icon", twelve.Transform, -40f, -20f), AssetCatalog.UI.CurrencyFairystone, 34f, 34f, 4, sliced: false);
        skin.SkinCoin12Label = Label(scene, twelve.Transform, "Price", 15f, -20f, 24f, TextLight, 4);
    }

    private static SkinGachaPopUp PopUp(Scene scene, Transform root)
    {
        var popUp = Panel<SkinGachaPopUp>(scene, root, nameof(SkinGachaPopUp), PresentationSceneBuilder.StackedPanelDepth);
        var view = popUp.BackgroundObject!.Transform;
        Blocker(scene, view, "Dim", 0, true, 0.55f);
        Sprite(Obj(scene, "Frame", view), AssetCatalog.UI.PanelFrame, 560f, 460f, 1);
        var title = Title(scene, view, 180f, 380f, 76f, 32f);
        StaticText(title, TextUnit.defaults.gachaSkin);
        StaticText(Label(scene, view, "Explain", 0f, 70f, 24f, TextDark, 2, wrapWidth: 480f), TextUnit.defaults.gachaSkinExplain);
        Sprite(Obj(scene, "PriceSlot", view, 0f, -40f), AssetCatalog.UI.CounterSlot, 240f, 60f, 2);
        popUp.CurrencySprite = Picture2D(scene, view, "Currency", -70f, -40f, 48f, 48f, 3);
        popUp.AmountLabel = Label(scene, view, "Amount", 20f, -40f, 30f, TextLight, 3);
        var (_, ok) = Button(scene, view, "OK", AssetCatalog.UI.ButtonGreenNormal, 0f, -140f, 300f, 80f, 3, popUp.GachaBtnClicked);
        popUp.SkinGachaCountLabel = ok;
        ClerkScreensBuilder.CloseButton(scene, view, 235f, 195f, popUp.HideUI);
        return popUp;
    }

    private static void Pages(Scene scene, Transform root)
    {
        var holder = PanelObj(scene, nameof(ShopSkinExplain), root, PagesDepth);
        var explain = holder.AddComponent<ShopSkinExplain>();
        var shown = Obj(scene, "Explain", holder.Transform, active: false);
        var panel = Obj(scene, "Panel", shown.Transform);
        Blocker(scene, panel.Transform, "Dim", 0, true, 0.6f);
        Sprite(Obj(scene, "Frame", panel.Transform), AssetCatalog.UI.PanelFrame, 580f, 700f, 1);
        var pages = new GameObject?[AssetCatalog.Store.ExplainPages];
        for (int i = 0; i < pages.Length; i++)
        {
            var page = Obj(scene, "Page" + i, shown.Transform, active: false);
            // The title sits inside the frame, under the strip where the interior's mode toast shows.
            Sprite(Obj(scene, "Header", page.Transform, 0f, 300f), AssetCatalog.UI.PanelHeader, 440f, 70f, 2);
            StaticText(Label(scene, page.Transform, "Title", 0f, 300f, 32f, TextLight, 3), PageTitles[i]);
            Picture(Obj(scene, "Picture", page.Transform, 0f, 100f), AssetCatalog.Store.Sheet, AssetCatalog.Store.ExplainPage(i), 480f, 300f, 2);
            StaticText(Label(scene, page.Transform, "Text", 0f, -130f, 26f, TextDark, 2, wrapWidth: 480f),
                TextUnit.defaults.shopSkinExplain0 + i);
            pages[i] = page;
        }
        var (_, next) = Button(scene, shown.Transform, "Next", AssetCatalog.UI.ButtonGreenNormal, 0f, -285f, 240f, 80f, 3, explain.NextBtnClicked);
        StaticText(next, TextUnit.defaults.next);
        explain.ShopExplainObject = pages;
        explain.thisObject = shown;
        explain.PanelObject = panel;
    }
}
