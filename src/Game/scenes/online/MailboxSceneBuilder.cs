/*
 * Builds the mailbox's objects in code and wires them to a MailboxControl. Build makes the panel
 * first, since the side button needs that control both for its tap handler and as the holder of
 * the badge. Mail rows are not made here: BuildPanel gives the control a delegate, and a call to
 * it runs Row to make one row under the given parent. The size constants are shared by the list's
 * clip, its grid and the rows, so they must change together.
 */
using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Online;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>
/// The mailbox: its button with the new-mail badge in the side button list, the panel with its rows and the
/// receive-all button, and the poster of the game-flow reward mails; the login hands it the server mails.
/// </summary>
public static class MailboxSceneBuilder
{
    /// <summary>The state of a scripted run's wait: the mailbox button's badge shows, a mail waits.</summary>
    public const string MailBadgeState = "mail-badge";

    /// <summary>The state of a scripted run's wait: a conversation plays in the talk panel.</summary>
    public const string TalkState = "talk";

    private const int Depth = PresentationSceneBuilder.StackedPanelDepth;
    /// <summary>
    /// The frame is centred on PanelY, so it reaches from 540 down to -520 and holds both the title
    /// at 480 and the receive-all button at -450.
    /// </summary>
    private const float PanelWidth = 680f, PanelHeight = 1060f, PanelY = 10f, TitleY = 480f, CornerX = 290f;
    /// <summary>
    /// ListTop is the list's upper edge, not its centre: the list runs from 420 down to -380, which
    /// leaves room for the receive-all button, whose top is at -405.
    /// </summary>
    private const float ListWidth = 620f, ListTop = 420f, ListHeight = 800f, RowHeight = 150f;

    /// <summary>Builds the mailbox into the presentation's UI root, stack and side button list.</summary>
    public static MailboxControl Build(Scene scene, PresentationObjects presentation)
    {
        ArgumentNullException.ThrowIfNull(presentation);
        var mailbox = BuildPanel(scene, presentation.uiRoot.Transform);
        presentation.uiPanelControl.panels.Add(mailbox);
        BuildButton(scene, presentation.btnContainerControl, mailbox);
        Obj(scene, nameof(RewardForGameFlow), null).AddComponent<RewardForGameFlow>();
        OnlineHooks.AddMailObject = MailboxData.AddMailObject;
        // The badge is read anew at each query, and the pattern gives false both for a missing
        // badge and for a hidden one.
        NamedStates.Register(MailBadgeState, () => mailbox.badge is { ActiveSelf: true });
        NamedStates.Register(TalkState, () => TalkControl.current is { nowTalk: true });
        return mailbox;
    }

    private static void BuildButton(Scene scene, BtnContainerControl side, MailboxControl mailbox)
    {
        var button = Obj(scene, "MailboxBtn", side.BtnListObject!.Transform, 0f,
            PresentationSceneBuilder.SideSlotY(PresentationSceneBuilder.SideSlot.Mailbox));
        Tappable(button, AssetCatalog.UI.ButtonYellowNormal, 80f, 80f, 1, mailbox.Show);
        Picture(Obj(scene, "Icon", button.Transform, 0f, 2f), AssetCatalog.Mailbox.Sheet, AssetCatalog.Mailbox.Envelope, 58f, 46f, 2);
        // The badge starts hidden. The mailbox and the side list hold the same object, so a change
        // of its active state shows to both.
        var badge = Obj(scene, "Badge", button.Transform, 30f, 30f, active: false);
        Sprite(badge, AssetCatalog.UI.Badge, 28f, 28f, 3, sliced: false);
        mailbox.badge = badge;
        side.insideBadges.Add(badge);
    }

    private static MailboxControl BuildPanel(Scene scene, Transform root)
    {
        var panel = Panel<MailboxControl>(scene, root, nameof(MailboxControl), Depth);
        var t = panel.BackgroundObject!.Transform;
        Sprite(Obj(scene, "Frame", t, 0f, PanelY), AssetCatalog.UI.PanelFrame, PanelWidth, PanelHeight, 0);
        StaticText(Title(scene, t, TitleY, 420f, 80f, 34f), TextUnit.defaults.mailBox);
        ClerkScreensBuilder.CloseButton(scene, t, CornerX, TitleY, panel.HideUI);

        Sprite(Obj(scene, "ListBack", t, 0f, ListTop - ListHeight / 2f), AssetCatalog.UI.PanelInset, ListWidth + 16f, ListHeight + 12f, 1);
        // The view sits at the list's top left corner, so inside it x grows to the right from 0
        // and y falls from 0.
        var view = Obj(scene, "ScrollView", t, -ListWidth / 2f, ListTop);
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = Depth + 1;
        clip.Clipping = true;
        clip.ClipSize = new Vector2(ListWidth, ListHeight);
        // The centre is relative to that corner: (310, -400) with a size of 620 by 800 clips
        // exactly x 0 to 620 and y 0 to -800.
        clip.ClipCenter = new Vector2(ListWidth / 2f, -ListHeight / 2f);
        var scroll = view.AddComponent<UIScrollView>();
        var content = Obj(scene, "Content", view.Transform);
        scroll.Content = content.Transform;
        // The grid's origin is half a row plus 4 below the top edge, at -79; a row's back, 140
        // high and centred there, spans -9 to -149 and is not cut.
        var grid = Obj(scene, "Grid", content.Transform, ListWidth / 2f, -RowHeight / 2f - 4f).AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.CellWidth = ListWidth;
        grid.CellHeight = RowHeight;
        panel.scrollView = scroll;
        panel.grid = grid;
        panel.itemTemplate = parent => Row(scene, parent);

        StaticText(Button(scene, t, "ReceiveAllBtn", AssetCatalog.UI.ButtonGreenNormal, 0f, -450f, 300f, 90f, 2,
            panel.AllMailRewardReceiveBtnClicked).Label, TextUnit.defaults.allRewardReceive);
        return panel;
    }

    private static GameObject Row(Scene scene, Transform? parent)
    {
        var obj = Obj(scene, nameof(MailboxItem), parent);
        var item = obj.AddComponent<MailboxItem>();
        var t = obj.Transform;
        var back = Obj(scene, "Back", t);
        Picture(back, AssetCatalog.Mailbox.Sheet, AssetCatalog.Mailbox.Row, ListWidth - 12f, RowHeight - 10f, 2).Type = UISpriteType.Sliced;
        // The collider lets the row's back take touches, so a drag begun on it can scroll the
        // list.
        back.AddComponent<UICollider>();
        back.AddComponent<UIDragScrollView>();

        Picture(Obj(scene, "Plate", t, -245f, 12f), AssetCatalog.Mailbox.Sheet, AssetCatalog.Mailbox.RewardPlate, 96f, 96f, 3);
        item.ItemImage = Picture2D(scene, t, "Item", -245f, 12f, 70f, 70f, 4);
        item.AmountLabel = Label(scene, t, "Amount", -245f, -48f, 24f, TextDark, 5);
        item.FaceImage = Picture(Obj(scene, "Face", t, -140f, 0f), AssetCatalog.Talk.Sheet, "", 90f, 90f, 3);

        // The text starts at -80 and wraps at 210, so it ends by 130, short of the receive
        // button's left edge at 222 - 75 = 147.
        item.TitleLabel = Side(Label(scene, t, "Title", -80f, 24f, 26f, TextDark, 3, TextAlignment.Left, wrapWidth: 210f), 0f);
        // A server mail's title is the server's text: it shows as written, brackets and all.
        item.TitleLabel.label!.ReadsColorTags = false;
        item.leftTimeLabel = Side(Label(scene, t, "LeftTime", -80f, -36f, 20f, Color.FromHex("7d6a5a"), 3, TextAlignment.Left), 0f);

        // The handler is bound to this row's own item, so a tap receives only that row's mail.
        var (receive, label) = Button(scene, t, "ReceiveBtn", AssetCatalog.UI.ButtonGreenNormal, 222f, 0f, 150f, 76f, 3, item.ReceiveBtnClicked);
        label.label!.FontSize = 24f;
        StaticText(label, TextUnit.defaults.receiveReward);
        // The button covers part of the row's back, so it needs its own drag component for a drag
        // begun on it to scroll the list.
        receive.AddComponent<UIDragScrollView>();
        return obj;
    }
}
