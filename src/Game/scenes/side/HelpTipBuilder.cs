/*
 * Builds, in code, the help pop-up, the page layer over it and the tip list with its ticker. Build
 * makes the two help panels first, because PageLayer stores its layer, view and pages in the
 * HelpControl that HelpPopUp returned. TipList likewise creates the TipControl before Ticker gives
 * it the clipped strip and moving label. The topic order of HelpControl.helpKey ties topic
 * buttons, page texts and page objects together by index. The finished panels are registered with
 * the shared panel control, and the caller gets the main objects back in a record.
 */
using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Presentation;
using RizurMart.Tutorial;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>The help pop-up with its page layer, and the tips: the ticker strip of the interior and the tip list.</summary>
public sealed record HelpTipObjects(HelpControl help, UIPanelBack pageLayer, TipControl tips, GameObject helpEntry, GameObject tipListBtn);

/// <summary>
/// Builds the help pop-up (its entry is the "?" under the fold button of the side button list, clear of the dungeon suggestion), the page layer above it
/// and the tips: the ticker runs along a strip under the interior's buttons, with the tip list's button at its end.
/// </summary>
public static class HelpTipBuilder
{
    private const int HelpDepth = PresentationSceneBuilder.StackedPanelDepth;
    /// <summary>
    /// Leaves room for the tip list in between: the list sits at HelpDepth + 2 and its clipped
    /// scroll window one higher, at HelpDepth + 3, so the pages at HelpDepth + 4 still lie above
    /// both. Changing one offset means checking the others.
    /// </summary>
    private const int PageDepth = HelpDepth + 4;
    private const int ListDepth = HelpDepth + 2;
    private const float StripWidth = 590f, StripHeight = 46f;
    private const float ListWidth = 540f, ListHeight = 780f;

    /// <summary>The texts of each help page, by topic, under its title.</summary>
    public static readonly IReadOnlyList<string[]> PageTexts = EnumMembers.Map(static (HelpControl.helpKey key) => key switch
    {
        HelpControl.helpKey.bossRevive => new[]
        {
            nameof(TextUnit.tutorials.bossReviveReincanation), nameof(TextUnit.tutorials.bossReviveFairystone),
            nameof(TextUnit.tutorials.bossReviveDropRaid),
        },
        HelpControl.helpKey.petBeyond => [nameof(TextUnit.tutorials.petBeyondExplain), nameof(TextUnit.tutorials.petBeyondExplain2)],
        _ => [key + "Help"],
    });

    /// <summary>Builds the objects in <paramref name="scene"/> before it begins.</summary>
    public static HelpTipObjects Build(Scene scene, PresentationObjects presentation)
    {
        ArgumentNullException.ThrowIfNull(presentation);
        var root = presentation.uiRoot.Transform;
        var help = HelpPopUp(scene, root);
        var pages = PageLayer(scene, root, help);
        var tips = TipList(scene, root);
        // Single throws unless exactly one interior screen is among the bottom screens, so those
        // screens must be built before this runs.
        var interior = presentation.bottomScreens.OfType<MartInsideUIControl>().Single();
        interior.tipControl = tips;
        // The interior's view must exist by now, since the strip and its button are hung under it.
        var listBtn = Ticker(scene, interior.view!.Transform, tips);
        var entry = HelpEntry(scene, presentation.btnContainerControl, help);
        presentation.uiPanelControl.panels.Add(help);
        presentation.uiPanelControl.panels.Add(pages);
        presentation.uiPanelControl.panels.Add(tips);
        return new HelpTipObjects(help, pages, tips, entry, listBtn);
    }

    /// <summary>
    /// Needs the side list's object to be built already. The button's height comes from the slot
    /// table of PresentationSceneBuilder, so moving the entry means changing its slot there.
    /// </summary>
    private static GameObject HelpEntry(Scene scene, BtnContainerControl side, HelpControl help)
    {
        var (button, _) = Button(scene, side.BtnListObject!.Transform, "HelpBtn", AssetCatalog.UI.ButtonBlueNormal, 0f,
            PresentationSceneBuilder.SideSlotY(PresentationSceneBuilder.SideSlot.Help), 80f, 80f, 1, help.Show);
        Picture(Obj(scene, "Icon", button.Transform), AssetCatalog.Side.Sheet, AssetCatalog.Side.HelpMark, 48f, 48f, 2);
        return button;
    }

    private static HelpControl HelpPopUp(Scene scene, Transform root)
    {
        var panel = Panel<HelpControl>(scene, root, nameof(HelpControl), HelpDepth);
        var view = panel.BackgroundObject!.Transform;
        Blocker(scene, view, "Dim", 0, true, 0.55f);
        Sprite(Obj(scene, "Frame", view), AssetCatalog.UI.PanelFrame, 640f, 900f, 1);
        var title = Title(scene, view, 400f, 360f, 76f, 34f);
        // The title holds a file and a key instead of a text, so its words come from the tutorials
        // strings.
        title.isStaticText = true;
        title.fileName = StringFileName.tutorials;
        title.key = nameof(TextUnit.tutorials.help);
        var topics = Enum.GetValues<HelpControl.helpKey>();
        for (int i = 0; i < topics.Length; i++)
        {
            // Two columns, filled row by row. The integer division i / 2 gives the row: topic 0
            // lands at (-140, 300), topic 1 at (140, 300) and topic 3 at (140, 212).
            float x = i % 2 == 0 ? -140f : 140f, y = 300f - i / 2 * 88f;
            var cell = Obj(scene, "HelpBtn" + i, view, x, y);
            // The HelpBtn is added first because its BtnClicked is the handler Tappable takes.
            var btn = cell.AddComponent<HelpBtn>();
            Tappable(cell, AssetCatalog.UI.ButtonYellowNormal, 260f, 74f, 2, btn.BtnClicked);
            btn.helpText = Label(scene, cell.Transform, "Label", 0f, 0f, 24f, TextDark, 3, wrapWidth: 240f);
            // Added in enum order, so a button's place in the list is its topic's index, the same
            // index the pages use.
            panel.btns.Add(btn);
        }
        ClerkScreensBuilder.CloseButton(scene, view, 280f, 410f, panel.HideUI);
        return panel;
    }

    // Above the pop-up: a dim that closes the page on a tap, and the pages, one shown at a time.
    private static UIPanelBack PageLayer(Scene scene, Transform root, HelpControl help)
    {
        var layer = Panel<UIPanelBack>(scene, root, "HelpPage", PageDepth);
        var view = layer.BackgroundObject!;
        help.pageLayer = layer;
        // The pages' view goes to the help control together with the layer, so the control can
        // reach both the panel and what it shows.
        help.HintPanelObject = view;
        var dim = Blocker(scene, view.Transform, "Dim", 0, true, 0.6f);
        dim.AddComponent<UIButton>().Clicked.Add(help.HidePage);
        var topics = Enum.GetValues<HelpControl.helpKey>();
        // One slot for each topic, filled below at the topic's own index. A new helpKey member
        // gets a button and a page without a change here.
        help.HintObjects = new GameObject?[topics.Length];
        for (int i = 0; i < topics.Length; i++)
        {
            // Each page starts inactive, so opening the layer alone shows the dim without a page.
            var page = Obj(scene, "Page" + i, view.Transform, active: false);
            Picture(page, AssetCatalog.Side.Sheet, AssetCatalog.Side.HelpPage, 600f, 760f, 1).Type = UISpriteType.Sliced;
            // The page title uses the topic's bare name as its text key.
            Tutorial(Label(scene, page.Transform, "Title", 0f, 280f, 36f, TextDark, 2), topics[i].ToString());
            // Relies on PageTexts listing the topics in the same order as Enum.GetValues. A topic
            // with no case of its own has a single key, its name followed by "Help".
            string[] texts = PageTexts[i];
            for (int j = 0; j < texts.Length; j++)
            {
                // Lines stand 130 apart from y = 140 down: the three texts of bossRevive come at
                // 140, 10 and -120. A text that wraps to more than 130 in height would run into
                // the next one.
                var line = Label(scene, page.Transform, "Text" + j, 0f, 140f - j * 130f, 27f, TextDark, 2, wrapWidth: 500f);
                Tutorial(line, texts[j]);
            }
            help.HintObjects[i] = page;
        }
        return layer;
    }

    /// <summary>
    /// Ties a label to a key of the tutorials strings, for page titles and page lines alike.
    /// </summary>
    private static void Tutorial(GKLabel label, string key)
    {
        label.isStaticText = true;
        label.fileName = StringFileName.tutorials;
        label.key = key;
    }

    // The strip under the interior's buttons: a clipped window the tip crosses from its right edge.
    private static GameObject Ticker(Scene scene, Transform interior, TipControl tips)
    {
        // 350 units under the top edge of the screen when the interior's view is centred on it.
        // The strip and the list button share this height.
        float y = LogicalScreen.Height / 2f - 350f;
        var strip = Obj(scene, "TipStrip", interior, -35f, y);
        // The picture is 16 wider than the clipped window, so 8 units of border show at each end
        // beyond where the text is cut.
        Picture(strip, AssetCatalog.Side.Sheet, AssetCatalog.Side.TipStrip, StripWidth + 16f, StripHeight, 1).Type = UISpriteType.Sliced;
        var clip = strip.AddComponent<UIPanel>();
        clip.Depth = PresentationSceneBuilder.ScreenDepth + 1;
        clip.Clipping = true;
        clip.ClipSize = new Vector2(StripWidth, StripHeight);
        tips._panel = clip;
        // The label stands on its left end at the strip's centre, so its local x runs from the clip's width
        // (wholly off the right edge) to minus its width (wholly gone off the left).
        var origin = Obj(scene, "Origin", strip.Transform, -StripWidth / 2f, 0f);
        tips.tipLabel = Side(Label(scene, origin.Transform, "Tip", 0f, 0f, 26f, TextLight, 2), 0f);
        tips.labelTransform = tips.tipLabel.Transform;
        // The origin is at -295 in the strip, so x = 590 puts the label's left end at 295, the
        // window's right edge: the first tip starts just out of sight.
        tips.labelTransform.LocalPosition = new Vector3(StripWidth, 0f, 0f);
        // Sits flush with the strip: the picture is 606 wide around x = -35 and ends at 268, and
        // this button, 64 wide around x = 300, begins at 268. Changing either width moves only one
        // of the two edges.
        var (button, _) = Button(scene, interior, "TipListBtn", AssetCatalog.UI.ButtonBlueNormal, StripWidth / 2f + 5f, y, 64f, 52f, 1, tips.ShowStrings);
        Picture(Obj(scene, "Icon", button.Transform), AssetCatalog.Side.Sheet, AssetCatalog.Side.HelpMark, 38f, 38f, 2);
        return button;
    }

    /// <summary>
    /// Makes the full list that ShowStrings opens. The ticker's fields of the same TipControl are
    /// still unset when this returns; Ticker fills them.
    /// </summary>
    private static TipControl TipList(Scene scene, Transform root)
    {
        var panel = Panel<TipControl>(scene, root, nameof(TipControl), ListDepth);
        var view = panel.BackgroundObject!.Transform;
        Blocker(scene, view, "Dim", 0, true, 0.55f);
        Sprite(Obj(scene, "Frame", view), AssetCatalog.UI.PanelFrame, 620f, 960f, 1);
        // 20 larger than the clipped window each way, which leaves a rim of 10 around the text.
        Sprite(Obj(scene, "ListBack", view, 0f, -20f), AssetCatalog.UI.PanelInset, ListWidth + 20f, ListHeight + 20f, 1);
        var clipObj = Obj(scene, "ScrollView", view, 0f, -20f);
        var clip = clipObj.AddComponent<UIPanel>();
        // One above the list panel, so the scrolled text has its own clipped layer in front of the
        // frame.
        clip.Depth = ListDepth + 1;
        clip.Clipping = true;
        clip.ClipSize = new Vector2(ListWidth, ListHeight);
        panel.scrollView = clipObj.AddComponent<UIScrollView>();
        var content = Obj(scene, "Content", clipObj.Transform);
        panel.scrollView.Content = content.Transform;
        // An invisible area as large as the window takes the drags. It hangs beside Content, not
        // inside it, so it stays in place while the content moves.
        var drag = Obj(scene, "Drag", clipObj.Transform);
        var area = drag.AddComponent<UISprite>();
        area.Width = ListWidth;
        area.Height = ListHeight;
        area.Alpha = 0f;
        drag.AddComponent<UICollider>();
        drag.AddComponent<UIDragScrollView>();
        // Starts at (-260, 380), 10 in from the window's top left corner, and wraps at 520, which
        // leaves the same 10 on the right.
        panel.TotalTips = Label(scene, content.Transform, "Tips", -ListWidth / 2f + 10f, ListHeight / 2f - 10f, 25f, TextDark, 2,
            TextAlignment.Left, ListWidth - 20f);
        // Hangs the text from its top left corner, so a longer list grows downwards and the first
        // tip stays at the top.
        panel.TotalTips.label!.Pivot = new Vector2(0f, 1f);
        ClerkScreensBuilder.CloseButton(scene, view, 270f, 440f, panel.HideUI);
        return panel;
    }
}
