using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Tweens;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>
/// Builds the world map's dungeon suggestion on the main screen, at the right edge between the side button and
/// the lower lands, and offers it once the start-up barrier opens.
/// </summary>
public static class SuggestionBuilder
{
    private const float X = 282f, Y = 50f;
    private const float CardWidth = 150f, CardHeight = 188f;
    private const float ShowSeconds = 0.3f;

    /// <summary>Builds the pop-up under <paramref name="mainUI"/> (hidden) and its controller.</summary>
    public static DungeonRandomEnter Build(Scene scene, Transform mainUI)
    {
        var control = scene.CreateObject(nameof(DungeonRandomEnter)).AddComponent<DungeonRandomEnter>();
        // Its own panel under the screens, as the raid panel: an opened screen covers it.
        var layer = PanelObj(scene, "DungeonSuggestionLayer", mainUI, PresentationSceneBuilder.SideListDepth);
        var popUp = Obj(scene, "DungeonSuggestion", layer.Transform, X, Y, active: false);
        var card = Obj(scene, "Card", popUp.Transform);
        Picture(card, AssetCatalog.Suggestion.Sheet, AssetCatalog.Suggestion.Card, CardWidth, CardHeight, 1);
        control.bossImage = Picture2D(scene, card.Transform, "Face", 0f, 10f, 84f, 84f, 2);
        var button = Obj(scene, "Enter", card.Transform, 0f, -96f);
        Picture(button, AssetCatalog.Suggestion.Sheet, AssetCatalog.Suggestion.Button, 130f, 50f, 3);
        var label = Label(scene, button.Transform, "Label", 0f, 4f, 28f, TextLight, 4);
        StaticText(label, TextUnit.defaults.enter);
        foreach (var tappable in new[] { card, button })
        {
            tappable.AddComponent<Engine.UI.UICollider>();
            tappable.AddComponent<Engine.UI.UIButton>().Clicked.Add(control.EnterBtnClicked);
        }
        ScaleTween(popUp, 0f, 1f, ShowSeconds, Ease.OutBack);
        control.enterObject = popUp;
        control.playTween = PlayGroup(popUp, popUp);
        MainControllerHooks.ShowRandomEnterWorldMap = control.ShowRandomEnterWorldMap;
        return control;
    }
}
