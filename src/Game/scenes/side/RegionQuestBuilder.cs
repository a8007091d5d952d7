/*
 * Builds a quest board with two alternative contents, a prompt and a detail view, and wires its
 * parts into one QuestExplain. The component is added to the board before its parts are made,
 * because the parts are stored in its fields and the hand-in button calls its
 * RewardRecieveBtnClicked. The board opens on the prompt, with the detail inactive; the texts and
 * pictures of a particular quest are left for the QuestExplain to fill in.
 */
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Presentation;
using RizurMart.Progression;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>
/// The region quests' detail view: a board with a prompt, and the quest's picture, title, explanation, need,
/// rewards, marks and hand-in button. No screen of the game lists the region quests, so only a test scene shows it.
/// </summary>
public static class RegionQuestBuilder
{
    /// <summary>Builds the view under <paramref name="parent"/> at <paramref name="depth"/>.</summary>
    public static QuestExplain Build(Scene scene, Transform parent, int depth)
    {
        var board = PanelObj(scene, nameof(QuestExplain), parent, depth);
        var view = board.AddComponent<QuestExplain>();
        Sprite(board, AssetCatalog.UI.PanelFrame, 620f, 760f, 0);
        // Active from the start, while the detail below is not, so an untouched board shows only
        // the prompt.
        view.ClickCellExplain = Obj(scene, "Prompt", board.Transform);
        StaticText(Label(scene, view.ClickCellExplain.Transform, "Text", 0f, 0f, 28f, TextDark, 2, wrapWidth: 520f), TextUnit.defaults.cellClickQuestExplain);
        var detail = Obj(scene, "Detail", board.Transform, active: false);
        view.QuestExplainObject = detail;
        // What hangs under this transform appears and disappears with the detail as a whole.
        var t = detail.Transform;
        view.QuestTitle = Title(scene, t, 330f, 420f, 72f, 32f);
        Sprite(Obj(scene, "PictureBack", t, -170f, 170f), AssetCatalog.UI.PanelInset, 200f, 200f, 1);
        view.QuestImage = Picture2D(scene, t, "Picture", -170f, 170f, 160f, 160f, 2);
        view.QuestExplainLabel = Label(scene, t, "Explain", 100f, 200f, 25f, TextDark, 2, wrapWidth: 300f);
        view.QuestNeedValLabel = Label(scene, t, "Need", 100f, 90f, 30f, TextDark, 2);
        // The progress mark and the completion badge share one spot. Only the progress mark starts
        // active; showing both would draw one over the other.
        view.QuestProgressIcon = Obj(scene, "Progress", t, -170f, 40f);
        // Set as a plain text, not by a string key, so it reads the same in each language.
        Label(scene, view.QuestProgressIcon.Transform, "Mark", 0f, 0f, 28f, TextDark, 2).text = "...";
        view.QuestCompleteIcon = Obj(scene, "Complete", t, -170f, 40f, active: false);
        Picture(view.QuestCompleteIcon, AssetCatalog.UI.Sheet, AssetCatalog.UI.Badge, 44f, 44f, 3);

        Sprite(Obj(scene, "RewardBack", t, 0f, -100f), AssetCatalog.UI.PanelInset, 520f, 130f, 1);
        Picture(Obj(scene, "Soul", t, -170f, -100f), AssetCatalog.UI.Sheet, AssetCatalog.UI.CurrencyHeroSoul, 60f, 60f, 2);
        view.HeroSoulCountLabel = Label(scene, t, "Souls", -90f, -100f, 30f, TextDark, 2);
        // Only the frame is made here; which egg it pictures is set through the view.
        view.PetCoinImage = Picture2D(scene, t, "Egg", 70f, -100f, 70f, 70f, 2);
        view.PetCoinCountLabel = Label(scene, t, "Eggs", 150f, -100f, 30f, TextDark, 2);

        var (hand, handLabel) = Button(scene, t, "RewardRecieveBtn", AssetCatalog.UI.ButtonGreenNormal, 0f, -260f, 300f, 84f, 2, view.RewardRecieveBtnClicked);
        StaticText(handLabel, TextUnit.defaults.receiveReward);
        // The whole button object is kept, so the view can show or hide it together with its
        // label.
        view.RewardRecieveBtn = hand;
        // Hung under the board, not the detail, so it can be shown whether or not the detail is
        // active. It lies at the height of the reward row, in front of it.
        view.RewardReciveEffect = Obj(scene, "RewardEffect", board.Transform, 0f, -100f, active: false);
        Picture(view.RewardReciveEffect, AssetCatalog.PetStatus.Sheet, AssetCatalog.PetStatus.Glow, 300f, 300f, 4);
        return view;
    }
}
