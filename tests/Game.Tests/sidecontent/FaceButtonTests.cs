/*
 * Puts a TutorialBtn into a small scene and checks when its face shows, what a tap does and which
 * requests it queues. Show puts up a face or, while one is showing, queues the request by its key;
 * Touched hides the face and runs its action. A DungeonBattleControl in the same scene hides the
 * button while a dungeon is open, and the tests step the world so that the button can notice the
 * change.
 */
using RizurMart.Battle;
using RizurMart.Engine;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Presentation;
using RizurMart.Tutorial;

namespace RizurMart.Game.Tests.SideContent;

/// <summary>The tutorial face button: the face, its tap, the dungeon watch and the rules of its queue.</summary>
public sealed class FaceButtonTests : StaticStateTest
{
    private readonly PresentationWorld _world;
    private TutorialBtn _button = null!;
    private DungeonBattleControl _dungeon = null!;

    /// <summary>
    /// The button object starts inactive and its collider disabled, so a test that finds them on
    /// knows that Show did it.
    /// </summary>
    public FaceButtonTests()
    {
        _world = new PresentationWorld();
        _world.Build(scene =>
        {
            var obj = scene.CreateObject("TutorialBtn");
            _button = obj.AddComponent<TutorialBtn>();
            _button.BtnObject = scene.CreateObject("Btn", obj.Transform, active: false);
            _button.FaceImage = _button.BtnObject.AddComponent<Engine.UI.UISprite>();
            _button.tutorialOwnerBoxCol = obj.AddComponent<Engine.UI.UICollider>();
            _button.tutorialOwnerBoxCol.Enabled = false;
            _dungeon = scene.CreateObject("Dungeon").AddComponent<DungeonBattleControl>();
        });
    }

    [Fact]
    public void AFaceWaitsForItsTapWhichRunsItsActionOnce()
    {
        int runs = 0;
        _button.Show(Talker.sebastian, openingTalk.petExplain, () => runs++);
        _world.Step();
        Assert.True(_button.nowTutorialSet);
        Assert.True(_button.BtnObject!.ActiveSelf);
        Assert.True(_button.tutorialOwnerBoxCol!.Enabled);
        // Show was called without an emotion, and the face is then the basic one.
        Assert.Equal(_world.Objects.talk.talkControl.GetFaceImage(Talker.sebastian, TalkEmotion.basic), _button.FaceImage!.SpriteName);

        _button.Touched();
        Assert.Equal(1, runs);
        Assert.False(_button.nowTutorialSet);
        Assert.False(_button.BtnObject.ActiveSelf);
        Assert.False(_button.tutorialOwnerBoxCol.Enabled);
    }

    [Fact]
    public void AnAnnouncementWithoutAnActionOnlyHidesTheButton()
    {
        // The action may be null, and the tap must still clear the face.
        _button.Show(Talker.aide, openingTalk.bossSummon, TalkEmotion.joy, null);
        _button.Touched();
        Assert.False(_button.BtnObject!.ActiveSelf);
        Assert.False(_button.nowTutorialSet);
    }

    [Fact]
    public void WhileAFaceShowsEachKeyQueuesOnceAndTheQueueNeverDrains()
    {
        Action act = () => { };
        _button.Show(Talker.sebastian, openingTalk.petExplain, act);
        _button.Show(Talker.sebastian, openingTalk.petExplain, act);
        _button.Show(Talker.aide, openingTalk.tradeExplain, act);
        _button.Show(Talker.black, openingTalk.tradeExplain, act);
        // Four calls leave two entries. The key alone decides: the second tradeExplain is dropped
        // although its talker differs.
        Assert.Equal([openingTalk.petExplain, openingTalk.tradeExplain], _button.queued.Select(q => q.key));

        // The tap ends the face showing but takes nothing out of the queue, nor does it bring up
        // the next entry.
        _button.Touched();
        Assert.Equal(2, _button.queued.Count);
        // Idle, a key queued before still shows its face: the key list is read only while a face shows.
        _button.Show(Talker.aide, openingTalk.tradeExplain, act);
        Assert.True(_button.nowTutorialSet);
        _button.Show(Talker.aide, openingTalk.tradeExplain, act);
        Assert.Equal(2, _button.queued.Count);
    }

    [Fact]
    public void TheButtonHidesWhileADungeonIsOpenAndComesBackWhenItCloses()
    {
        _button.Show(Talker.sebastian, openingTalk.antiqueExplain, null);
        _world.Step();
        _dungeon.nowDungeonOpen = true;
        _world.Step(2);
        Assert.False(_button.BtnObject!.ActiveSelf);
        // The face is still pending while hidden, and that is how the button knows to come back
        // when the dungeon closes.
        Assert.True(_button.nowTutorialSet);
        _dungeon.nowDungeonOpen = false;
        _world.Step(2);
        Assert.True(_button.BtnObject.ActiveSelf);

        // After the tap no face is pending, so opening and closing the dungeon again must not
        // bring the button back.
        _button.Touched();
        _dungeon.nowDungeonOpen = true;
        _world.Step(2);
        _dungeon.nowDungeonOpen = false;
        _world.Step(2);
        Assert.False(_button.BtnObject.ActiveSelf);
    }
}
