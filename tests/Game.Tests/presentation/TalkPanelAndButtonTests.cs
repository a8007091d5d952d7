/*
 * Checks the two-panel dialogue display, the scrolling of the talk log, the button layout tools
 * and the music fade in one simulated world. The constructor adds two pairs of panels to the talk
 * control, one for normal play and one for the dungeon, and Start opens a three-line crow talk on
 * them. Tests then call SetTalkPanel or set a trigger flag, advance time, and compare the panels,
 * widgets or audio source with the expected state. Which pair of panels reacts, and whether the
 * talk moves on by itself, depends on an open DungeonBattleControl in the scene.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Audio;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Presentation;

/// <summary>The older two-panel dialogue display, the log's scroll to the bottom, the button layout tools and the bare music fade.</summary>
public sealed class TalkPanelAndButtonTests : StaticStateTest
{
    private static readonly string QuestTalks = new JsonObject
    {
        ["three"] = new JsonArray(Enumerable.Range(0, 3).Select(i =>
            (JsonNode)new JsonObject { ["talker"] = "crow", ["emotion"] = "basic", ["en"] = "line " + i }).ToArray()),
    }.ToJsonString();

    private readonly PresentationWorld _world;

    public TalkPanelAndButtonTests()
    {
        _world = new PresentationWorld(overrides: new Dictionary<string, string> { ["Talks_questTalk"] = QuestTalks });
        // The callback goes through Talk to _world, so the field has to be set by the statement
        // before this one.
        _world.Build(scene =>
        {
            Talk.talkPanels = [Panel(scene, "panel0"), Panel(scene, "panel1")];
            Talk.talkPanels_d = [Panel(scene, "panel0_d"), Panel(scene, "panel1_d")];
        });
    }

    private TalkControl Talk => _world.Objects.talk.talkControl;

    /// <summary>
    /// Builds a panel by hand with the parts the display animates and fills. A position tween
    /// ending at zero makes zero the place of a shown panel, which the tests compare with; a panel
    /// that has left rests at posTo.
    /// </summary>
    private static TalkPanel Panel(Scene scene, string name)
    {
        var obj = scene.CreateObject(name);
        obj.AddComponent<UIWidget>();
        var panel = obj.AddComponent<TalkPanel>();
        panel.alpha = Tween(obj.AddComponent<TweenAlpha>());
        panel.pos = Tween(obj.AddComponent<TweenPosition>());
        panel.pos.To = Vector3.Zero;
        panel.scale = Tween(obj.AddComponent<TweenScale>());
        panel.scale.From = new Vector3(0.8f);
        panel.playTween = obj.AddComponent<UIPlayTween>();
        panel.FaceImage = scene.CreateObject("Face", obj.Transform).AddComponent<UISprite>();
        panel.backgroundImage = scene.CreateObject("Back", obj.Transform).AddComponent<UISprite>();
        panel.NameLabel = Label(scene, obj.Transform, "Name");
        panel.ContextLabel = Label(scene, obj.Transform, "Context");
        return panel;

        // Returns the tween it was given, with its own type, so that it can be added, set up and
        // assigned in one expression. Tweens start disabled, which keeps a panel still until the
        // display plays it.
        static T Tween<T>(T tween) where T : UITweener
        {
            tween.Duration = 0.3f;
            tween.Enabled = false;
            return tween;
        }
    }

    /// <summary>
    /// The tag matters to the button setter, which looks its parts up by tag; dialogue labels keep
    /// the untagged default.
    /// </summary>
    private static GKLabel Label(Scene scene, Transform parent, string name, string tag = GameObject.Untagged)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Tag = tag;
        obj.AddComponent<UILabel>();
        return obj.AddComponent<GKLabel>();
    }

    private static float AlphaOf(TalkPanel panel) => panel.GameObject.GetComponent<UIWidget>()!.Alpha;

    private void Start()
    {
        TalkControl.StartTalk(TalkStringFile.questTalk, "three", null);
        _world.Run(0.35);
    }

    [Fact]
    public void OutsideTheDungeonTheLinesAlternateBetweenTheTwoPanelsWithoutAdvancingByThemselves()
    {
        var talkView_d = _world.Scene.CreateObject("TalkView_d");
        Talk.talkView_d = talkView_d;
        Start();
        var (first, second) = (Talk.talkPanels[0]!, Talk.talkPanels[1]!);
        Assert.False(first.nowShow);
        Assert.True(second.nowShow);
        // Starting a talk marks the second panel as shown but fades it from 0 to 0, so nothing is
        // visible. Because the panels take turns, this preparation makes the first real line land
        // in panel 0.
        Assert.Equal((0f, 0f), (second.alpha!.From, second.alpha.To));
        Assert.True(Talk.talkPanels_d[1]!.nowShow);

        Talk.SetTalkPanel("face_a", "Crow", "caw");
        // Half a second is longer than the 0.3 second tweens, so positions and alphas are compared
        // at their final values.
        _world.Run(0.5);
        Assert.Contains("popup", _world.PlayedClips);
        Assert.False(talkView_d.ActiveSelf);
        Assert.True(Talk.talkView!.ActiveSelf);
        Assert.True(first.nowShow);
        Assert.False(second.nowShow);
        Assert.Equal(("face_a", "Crow", "caw"), (first.FaceImage!.SpriteName, first.NameLabel!.text, first.ContextLabel!.text));
        Assert.Equal(Vector3.Zero, first.Transform.LocalPosition);
        Assert.Equal(1f, AlphaOf(first));
        Assert.Equal(0f, AlphaOf(second)); // the prepared panel leaves unseen

        Talk.SetTalkPanel(null, "Crow", "caw caw");
        _world.Run(0.5);
        Assert.False(first.nowShow);
        // The panel that gives way slides to posTo and fades out while the other comes in, so the
        // two never both count as shown.
        Assert.Equal(first.posTo, first.Transform.LocalPosition);
        Assert.Equal(0f, AlphaOf(first));
        Assert.True(second.nowShow);
        Assert.Equal("caw caw", second.ContextLabel!.text);
        Assert.Equal(Vector3.Zero, second.Transform.LocalPosition);
        Assert.Equal(1f, AlphaOf(second));

        // Longer than the five seconds after which a dungeon line moves on, so an index still at 0
        // shows that the timer is not used outside the dungeon.
        _world.Run(5.5);
        Assert.Equal(0, Talk.talkIndex);
        Assert.True(Talk.talkPanels_d[1]!.nowShow); // the dungeon pair is left alone
    }

    [Fact]
    public void InTheDungeonEachLineAdvancesTheConversationAfterFiveSecondsAndTheEndHidesTheDungeonPanel()
    {
        // A battle control with its dungeon open is what sends lines to the dungeon pair; without
        // one they go to the normal pair.
        _world.Scene.CreateObject("battle").AddComponent<DungeonBattleControl>().nowDungeonOpen = true;
        Start();
        Talk.SetTalkPanel(null, "Crow", "caw");
        var shown = Talk.talkPanels_d[0]!;
        Assert.True(shown.nowShow);
        Assert.False(Talk.talkPanels_d[1]!.nowShow);
        // The normal pair keeps the state that the start gave it, since the line went to the other
        // pair.
        Assert.True(Talk.talkPanels[1]!.nowShow);

        _world.Run(4.9);
        Assert.Equal(0, Talk.talkIndex);
        // Brings the total to 5.05 seconds, just past the limit, after 4.9 seconds had left the
        // index at 0.
        _world.Run(0.15);
        Assert.Equal(1, Talk.talkIndex);
        _world.Run(5.5);
        Assert.Equal(1, Talk.talkIndex); // one advance per line shown

        Talk.SkipBtnClicked();
        Assert.False(shown.nowShow);
        Assert.True(Talk.talkPanels[1]!.nowShow);
    }

    [Fact]
    public void ASkippedDungeonConversationEndsOnceThoughItsLineWasStillDueToAdvance()
    {
        _world.Scene.CreateObject("battle").AddComponent<DungeonBattleControl>().nowDungeonOpen = true;
        int ends = 0;
        TalkControl.StartTalk(TalkStringFile.questTalk, "three", () => ends++);
        _world.Run(0.35);
        // Sets the five-second advance going. The skip comes before it is due, and running 6
        // seconds passes that moment, so a leftover advance would show up as a second end.
        Talk.SetTalkPanel(null, "Crow", "caw");

        Talk.SkipBtnClicked();
        _world.Run(6);

        Assert.Equal(1, ends);
        Assert.False(Talk.nowTalk);
    }

    [Fact]
    public void ScrollToBottomResetsAShortLogAndSpringsALongOneToItsBottomWithStrengthThree()
    {
        Start();
        var view = Talk.TalkScrollView!;
        var content = view.Content!;
        // Lets the opening movement of the log settle, so that the position stored as top is its
        // resting place.
        _world.Run(2);
        float height = view.Panel!.ClipSize.Y;
        var top = content.LocalPosition;

        Talk.scrollSize = (int)height + 200;
        Talk.ScrollToBottom();
        // The bottom lies at the content size less half the visible height. With a visible height
        // of 400, scrollSize would be 600 and the target 600 - 200 = 400.
        var target = new Vector3(0f, Talk.scrollSize - height / 2f, 0f);
        var before = content.LocalPosition;
        _world.Step();
        float closed = (content.LocalPosition.Y - before.Y) / (target.Y - before.Y);
        // The spring closes a share of 1 - e^(-3t) of the remaining distance in a step of t
        // seconds; at t = 1/60 that would be about 0.049. Measuring the share and not the distance
        // keeps the check independent of the log's size.
        Assert.Equal(1f - MathF.Exp(-3f * (float)PresentationWorld.Frame), closed, 3);
        _world.Run(5);
        Assert.Equal(target, content.LocalPosition);

        // Content no taller than the view has nothing to scroll, so it must jump back to the top
        // at once, with no step run and no spring left going.
        Talk.scrollSize = (int)height;
        Talk.ScrollToBottom();
        Assert.Equal(top, content.LocalPosition);
        Assert.False(view.IsSpringing);
    }

    /// <summary>
    /// Builds a button with the three tagged children that the setter arranges. The badge starts
    /// inactive, which makes the setter prove that it finds hidden parts too and leaves them
    /// hidden.
    /// </summary>
    private GKBtnSetter Button(string name, int depth)
    {
        var scene = _world.Scene;
        var obj = scene.CreateObject(name);
        var sprite = obj.AddComponent<UISprite>();
        sprite.Depth = depth;
        obj.AddComponent<UICollider>();
        var setter = obj.AddComponent<GKBtnSetter>();
        Tagged(obj.Transform, GKBtnSetter.LabelBackTag, true);
        Tagged(obj.Transform, GKBtnSetter.BadgeTag, false);
        Label(scene, obj.Transform, "Caption", GKBtnSetter.LabelTag).text = "Shop";
        return setter;

        void Tagged(Transform parent, string tag, bool active)
        {
            var part = scene.CreateObject(tag, parent, active);
            part.Tag = tag;
            part.AddComponent<UISprite>();
        }
    }

    [Fact]
    public void TheButtonSetterLaysOutItsTaggedPartsOnceWhenTriggered()
    {
        var setter = Button("btn", 5);
        // A trigger flag and not a setting: the next step performs the layout and clears it.
        setter.btnSet = true;
        _world.Step();

        Assert.False(setter.btnSet);
        var sprite = setter.BtnSprite!;
        Assert.Same(setter.GameObject.GetComponent<UISprite>(), sprite);
        Assert.Equal((65f, 65f), (sprite.Width, sprite.Height));
        var coll = setter.coll!;
        Assert.False(coll.AutoResize);
        Assert.Equal((new Vector2(0f, -10f), new Vector2(80f, 80f)), (coll.Offset, coll.Size));

        var back = setter.labelBackground!;
        // Depths build on the sprite's own: from 5, the label background and badge get 6 and the
        // caption 7, so the caption is drawn over its background.
        Assert.Equal((6, 80f, 25f, new Vector3(0f, -35f, 0f)), (back.Depth, back.Width, back.Height, back.Transform.LocalPosition));
        var badge = setter.badgeObject!;
        Assert.False(badge.GameObject.ActiveSelf);
        Assert.Equal((6, 20f, 20f, new Vector3(21f, 22f, 0f)), (badge.Depth, badge.Width, badge.Height, badge.Transform.LocalPosition));
        var caption = setter.btnLabel!.label!;
        Assert.Equal((7, 80f, Vector3.Zero), (caption.Depth, caption.Width, caption.Transform.LocalPosition));

        // A width changed by hand must survive the next step, which shows that the layout does not
        // run again without a new trigger.
        sprite.Width = 100f;
        _world.Step();
        Assert.Equal(100f, sprite.Width);
    }

    [Fact]
    public void WithoutSizeAdjustmentTheButtonSpriteAndColliderKeepTheirSize()
    {
        var setter = Button("btn", 0);
        setter.adjustBtnSize = false;
        // Called directly, so neither the flag nor a step is needed. Turning size adjustment off
        // keeps the 100 by 100 size, while depths are still assigned, here 0 + 1 for the
        // background.
        setter.SetBtnValue();
        Assert.Equal(100f, setter.BtnSprite!.Width);
        Assert.Equal(new Vector2(100f, 100f), setter.coll!.Size);
        Assert.Equal(1, setter.labelBackground!.Depth);
    }

    [Fact]
    public void TheBaseValueTriggersLayOutEveryButtonAndSetEveryToolkitLabelsFontOnceAndClearThemselves()
    {
        var buttons = new[] { Button("a", 0), Button("b", 10) };
        // Has no GKLabel, so the font trigger must pass over it and leave its slot at 0.
        var engineText = _world.Scene.CreateObject("engine text").AddComponent<UIText>();
        var tool = _world.Scene.CreateObject("tool").AddComponent<GKBtnBaseValue>();
        tool.font = 1;
        tool.setBtn = true;
        tool.setFont = true;
        _world.Step();

        Assert.False(tool.setBtn);
        Assert.False(tool.setFont);
        Assert.All(buttons, b => Assert.Equal(65f, b.BtnSprite!.Width));
        // Each button is layered from its own sprite: 10 + 2 for the caption of the second one.
        Assert.Equal(12, buttons[1].btnLabel!.label!.Depth);
        Assert.All(buttons, b => Assert.Equal(1, b.btnLabel!.label!.FontSlot));
        Assert.Equal(0, engineText.FontSlot);

        // Both values are spoiled after the flags have cleared; if either trigger were still live,
        // the next step would put them back.
        buttons[0].BtnSprite!.Width = 90f;
        buttons[0].btnLabel!.label!.FontSlot = 0;
        _world.Step();
        Assert.Equal(90f, buttons[0].BtnSprite!.Width);
        Assert.Equal(0, buttons[0].btnLabel!.label!.FontSlot);
    }

    [Fact]
    public void MusicChangeReadyFadesOverToTheGivenClipAndLeavesTheTrackAsItWas()
    {
        var pool = _world.Objects.audioSourcePool;
        var music = pool.BGMSource!;
        pool.MusicChangeReady(new AudioClip("jingle", 1));
        // The first part of the fade happens inside the call itself, before a step has run, and
        // takes the volume from 1 to 0.9.
        Assert.Equal(0.9f, music.Volume, 4);
        _world.Run(3);

        Assert.Equal(["jingle"], _world.PlayedClips);
        Assert.Equal("jingle", music.Clip?.Name);
        Assert.Equal(1f, music.Volume, 4);
        // The full name is needed because the local variable music hides the type of the same
        // name. The track stays none, since this call changes the clip without choosing a track.
        Assert.Equal(RizurMart.Presentation.music.none, pool.currentMusic);
    }
}
