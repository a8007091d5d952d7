/*
 * Plays scripted conversations through the talk log and checks what the player would see: entries,
 * names, faces, emotion icons, balloons and end actions. The constructor builds a world whose
 * quest talks come from the QuestTalks JSON and registers a crow anchor. Tests start a talk with
 * the static StartTalk, move simulated time with Run or Step, tap or skip, and read the pooled
 * entries back through Talk, Entries and Shown. Time must be advanced by hand, because taps are
 * refused for 0.3 seconds after a step and a waiting talk opens only after a pause. The last tests
 * check the shipped texts and speaker names.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Presentation;

public sealed class TalkControlTests : StaticStateTest
{
    private static readonly string QuestTalks = new JsonObject
    {
        ["long"] = Lines(Enumerable.Range(0, 12).Select(i => (i % 2 == 0 ? "black" : "sebastian", "basic", "line " + i)).ToArray()),
        ["two"] = Lines(("black", "joy", "hello"), ("crow", "curious", "caw")),
        ["next"] = Lines(("aide", "tear", "after")),
        ["bad"] = Lines(("nobody", "weird", "???")),
        ["empty"] = new JsonArray(),
    }.ToJsonString();

    private readonly PresentationWorld _world;
    private readonly List<string> _log = new();
    private TalkUnit _crow = null!;

    public TalkControlTests()
    {
        // Assigned before Build is called because the callback below reads the field; chaining
        // Build onto this statement would leave _world null while the callback runs.
        _world = new PresentationWorld(overrides: new Dictionary<string, string> { ["Talks_questTalk"] = QuestTalks });
        _world.Build(scene =>
        {
            _crow = scene.CreateObject("crow").AddComponent<TalkUnit>();
            _crow.talker_ = Talker.crow;
            // The slot is the numeric value of the speaker, so lines spoken by crow find this
            // anchor and put their emotion on it.
            _world.Objects.talk.talkControl.TalkUnits[(int)Talker.crow] = _crow;
        });
    }

    /// <summary>
    /// Writes the text under "en" alone, so tests that compare scripted text count on English being
    /// the current language.
    /// </summary>
    private static JsonArray Lines(params (string Talker, string Emotion, string Text)[] lines) =>
        new(lines.Select(l => (JsonNode)new JsonObject { ["talker"] = l.Talker, ["emotion"] = l.Emotion, ["en"] = l.Text }).ToArray());

    private TalkControl Talk => _world.Objects.talk.talkControl;

    private List<TalkScrollObject> Entries => Talk.TalkScrollPooledObjects;

    /// <summary>
    /// The pool keeps entries from earlier lines and talks, so what the player sees is the active
    /// part of it. The query runs afresh on each use; tests that compare positions take a ToList
    /// first.
    /// </summary>
    private IEnumerable<TalkScrollObject> Shown => Entries.Where(e => e.GameObject.ActiveSelf);

    /// <summary>
    /// An entry carries a label for each side and isLeft tells which one is in use, so reading a
    /// fixed side would give the text of the unused label.
    /// </summary>
    private static string TextOf(TalkScrollObject entry) => (entry.isLeft ? entry.ContextLabel : entry.ContextLabel_r)!.text;

    private static string NameOf(TalkScrollObject entry) => (entry.isLeft ? entry.NameLabel : entry.NameLabel_r)!.text;

    /// <summary>
    /// Steps one frame after the click so that its effects are in place before the test looks. The
    /// click may be refused, and this helper does not report that.
    /// </summary>
    private void Tap()
    {
        Talk.NextBtnClicked();
        _world.Step();
    }

    /// <summary>
    /// Waits 0.35 seconds before each tap, just over the 0.3 second block, so that no tap is lost.
    /// A talk of n lines takes n taps, the last one ending it: 12 for "long". The limit of 40 keeps
    /// a talk that fails to end from hanging the run.
    /// </summary>
    private void TapThroughAll()
    {
        for (int i = 0; i < 40 && Talk.nowTalk; i++)
        {
            _world.Run(0.35);
            Tap();
        }
    }

    [Fact]
    public void AConversationOfTwelveLinesGrowsTheLogPoolToTwelveEntries()
    {
        TalkControl.StartTalk(TalkStringFile.questTalk, "long", null);
        TapThroughAll();
        Assert.Equal(12, Entries.Count);
        // Entries are compared in pool order, which must match the order of the lines. The
        // expected text includes the colour code that the log puts before the line.
        Assert.Equal(Enumerable.Range(0, 12).Select(i => "[333333FF]line " + i), Entries.Select(TextOf));
    }

    [Fact]
    public void TapsAreBlockedForThreeTenthsOfASecondAfterEachStep()
    {
        TalkControl.StartTalk(TalkStringFile.questTalk, "long", null);
        _world.Run(0.2);
        // About 0.2 seconds after the first line this tap must be swallowed, so one entry stays
        // shown and the touch object stays off until the block has passed.
        Tap();
        Assert.Single(Shown);
        Assert.False(Talk.touchObject!.ActiveSelf);

        _world.Run(0.15);
        Assert.True(Talk.touchObject.ActiveSelf);
        Tap();
        _world.Run(0.1);
        // Only 0.1 seconds after the accepted tap, so this one is refused as well and the count
        // stays at two.
        Tap();
        Assert.Equal(2, Shown.Count());
    }

    [Fact]
    public void AConversationAskedForMeanwhileFollowsInTheOpenViewWithItsOwnEndAction()
    {
        TalkControl.StartTalk(TalkStringFile.questTalk, "two", () => _log.Add("first end"));
        // Asked for while "two" is running, so it has to wait and must keep its own end action;
        // the log below shows that the first end does not fire the second.
        TalkControl.StartTalk(TalkStringFile.questTalk, "next", () => _log.Add("second end"));
        TapThroughAll();
        Assert.Equal(["first end"], _log);
        Assert.False(Talk.nowTalk);

        // The pause between talks is bracketed: nothing runs after 0.2 seconds, and the next talk
        // runs after 0.35 in total. The view stays open across it.
        _world.Run(0.2);
        Assert.False(Talk.nowTalk);
        _world.Run(0.15);
        Assert.True(Talk.nowTalk);
        Assert.True(Talk.talkView!.ActiveSelf);
        var first = Assert.Single(Shown);
        Assert.Equal("[333333FF]after", TextOf(first));
        // A position of zero shows that the layout starts again from the top for the new talk and
        // does not continue below the old entries.
        Assert.Equal(0f, first.Transform.LocalPosition.Y);

        TapThroughAll();
        Assert.Equal(["first end", "second end"], _log);
        _world.Run(0.35);
        Assert.False(Talk.talkView.ActiveSelf);
    }

    [Fact]
    public void AConversationStartedByAnEndActionWaitsBecauseTheFirstStillRuns()
    {
        TalkControl.StartTalk(TalkStringFile.questTalk, "next", () =>
        {
            // Logs True because the end action runs while the talk still counts as running. A talk
            // started from inside it is therefore queued and opens after the pause, without
            // cutting into the one that is ending.
            _log.Add("running " + Talk.nowTalk);
            TalkControl.StartTalk(TalkStringFile.questTalk, "two", null);
        });
        TapThroughAll();
        Assert.Equal(["running True"], _log);
        Assert.Single(Talk.TalkQueue);

        _world.Run(0.35);
        Assert.True(Talk.nowTalk);
        Assert.Equal("[333333FF]hello", TextOf(Shown.Single()));
    }

    [Fact]
    public void SkipOnTheFirstLineEndsOnceAndASecondSkipDoesNothing()
    {
        int ends = 0;
        TalkControl.StartTalk(TalkStringFile.questTalk, "long", () => ends++);
        // No time has passed since the start, so skipping is not held back by the block on taps.
        // The second call finds no running talk and must not raise the end action again.
        Talk.SkipBtnClicked();
        Talk.SkipBtnClicked();
        _world.Run(0.35);

        Assert.Equal(1, ends);
        Assert.False(Talk.nowTalk);
        Assert.False(Talk.talkView!.ActiveSelf);
    }

    [Fact]
    public void ATapRightAfterASkipDoesNotEndTheConversationAgain()
    {
        int ends = 0;
        TalkControl.StartTalk(TalkStringFile.questTalk, "long", () => ends++);
        _world.Run(0.35);
        Talk.SkipBtnClicked();
        // One tap comes straight after the skip and another after the closing pause, so both
        // moments are covered; neither may run the end action a second time.
        Talk.NextBtnClicked();
        _world.Run(0.35);
        Talk.NextBtnClicked();

        Assert.Equal(1, ends);
        Assert.False(Talk.nowTalk);
    }

    [Fact]
    public void TheAvatarSpeaksOnTheRightAndEveryoneElseOnTheLeftWithTheirFaces()
    {
        TalkControl.StartTalk(TalkStringFile.questTalk, "two", null);
        _world.Run(0.35);
        Tap();
        var entries = Shown.ToList();

        Assert.False(entries[0].isLeft);
        Assert.True(entries[0].RightObject!.ActiveSelf);
        Assert.Equal(AssetCatalog.Talk.Face(Talker.black, TalkEmotion.joy), entries[0].FaceImage_r!.SpriteName);
        Assert.True(entries[1].isLeft);
        // The crow's line is written as curious, yet the log is expected to show its basic face;
        // the avatar's entry above does use the emotion of its line. The curious mood appears on
        // the anchor icon instead.
        Assert.Equal(AssetCatalog.Talk.Face(Talker.crow, TalkEmotion.basic), entries[1].FaceImage!.SpriteName);
        Assert.Equal(TextParser.GetStr(StringFileName.talkerName, "crow"), NameOf(entries[1]));
    }

    [Fact]
    public void EachEntrySitsBelowThePreviousByTheHeightOfItsTextBox()
    {
        TalkControl.StartTalk(TalkStringFile.questTalk, "two", null);
        _world.Run(0.35);
        Tap();
        var entries = Shown.ToList();
        Assert.Equal(0f, entries[0].Transform.LocalPosition.Y);
        var firstInner = entries[0].usedInner!;
        // Positions go downwards from zero, so with a first box 80 high the second entry would sit
        // at -80. The container takes the same height, which keeps the entries from overlapping.
        Assert.Equal(-firstInner.Height, entries[1].Transform.LocalPosition.Y);
        Assert.Equal(firstInner.Height, entries[0].container!.Height);
    }

    [Fact]
    public void AnUnknownSpeakerIsShownUnnamedAndAConversationWithoutLinesEndsAtOnce()
    {
        TalkControl.StartTalk(TalkStringFile.questTalk, "bad", () => _log.Add("bad end"));
        // Read without a step in between, so StartTalk itself must already have shown the first
        // line.
        var entry = Shown.Single();
        Assert.Equal(TalkControl.NoName, NameOf(entry));
        Assert.False(entry.FaceImage!.Enabled);
        TapThroughAll();

        TalkControl.StartTalk(TalkStringFile.questTalk, "empty", () => _log.Add("empty end"));
        // An empty talk and an unknown key are treated alike: no line is shown, but the end action
        // still runs, in the order asked for. Callers waiting on that action would otherwise be
        // stuck.
        TalkControl.StartTalk(TalkStringFile.questTalk, "missing", () => _log.Add("missing end"));
        _world.Run(0.4);
        Assert.Equal(["bad end", "empty end", "missing end"], _log);
        Assert.False(Talk.nowTalk);
    }

    [Fact]
    public void TheLinesEmotionShowsOverTheSpeakersAnchorAndGoesAtTheNextLine()
    {
        TalkControl.StartTalk(TalkStringFile.questTalk, "two", null);
        _world.Run(0.35);
        Tap();
        // The list is fetched once and inspected again after the talk ends, so the same pooled
        // icons are seen going inactive.
        var icons = _world.Objects.talk.emotionObjectControl.PooledItems;
        var icon = Assert.Single(icons, i => i.GameObject.ActiveSelf);
        Assert.Same(_crow.Transform, icon.Transform.Parent);
        Assert.Equal(TalkEmotion.curious, _crow.emotion);

        TapThroughAll();
        Assert.DoesNotContain(icons, i => i.GameObject.ActiveSelf);
    }

    [Fact]
    public void CustomAnchorsTakeTheIconsOfTheirSpeakers()
    {
        var own = _world.Scene.CreateObject("own crow").AddComponent<TalkUnit>();
        own.talker_ = Talker.crow;
        // The anchors passed in take the place of the registered ones for this talk, so _crow must
        // stay at basic while the custom unit changes.
        TalkControl.StartCustumTalk(TalkStringFile.questTalk, "two", null, [own]);
        _world.Run(0.35);
        Tap();
        Assert.Equal(TalkEmotion.curious, own.emotion);
        Assert.Equal(TalkEmotion.basic, _crow.emotion);
    }

    [Theory]
    [InlineData(TalkEmotion.basic, EmotionObject.animKey.talk)]
    [InlineData(TalkEmotion.anger, EmotionObject.animKey.angry)]
    [InlineData(TalkEmotion.confuse, EmotionObject.animKey.sweat)]
    [InlineData(TalkEmotion.dis, EmotionObject.animKey.straightFace)]
    [InlineData(TalkEmotion.joy, EmotionObject.animKey.smile)]
    [InlineData(TalkEmotion.tear, EmotionObject.animKey.sad)]
    [InlineData(TalkEmotion.twinkle, EmotionObject.animKey.exclamation)]
    [InlineData(TalkEmotion.curious, EmotionObject.animKey.question)]
    [InlineData(TalkEmotion.sigh, EmotionObject.animKey.talk)]
    [InlineData(TalkEmotion.fright, EmotionObject.animKey.exclamation)]
    public void EveryEmotionHasItsIconAnimation(TalkEmotion emotion, EmotionObject.animKey key)
    {
        Assert.Equal(key, EmotionObject.AnimOf(emotion));
        // The enum name doubles as the animation key in the asset catalogue, so renaming a value
        // without its catalogue entry fails here. Several emotions share one animation: basic and
        // sigh both give talk, twinkle and fright both give exclamation.
        Assert.Contains(key.ToString(), AssetCatalog.Talk.EmotionAnimKeys);
    }

    [Fact]
    public void TheIconPoolGrowsWhenEveryIconIsInUse()
    {
        var pool = _world.Objects.talk.emotionObjectControl;
        // Eleven icons are taken and none is given back, so the pool may neither reuse one that is
        // showing nor refuse; it must end up holding exactly eleven.
        for (int i = 0; i < 11; i++) pool.EmotionShow(_crow.Transform, TalkEmotion.joy);
        Assert.Equal(11, pool.PooledItems.Count);
        pool.Reset();
        Assert.DoesNotContain(pool.PooledItems, i => i.GameObject.ActiveSelf);
    }

    [Fact]
    public void AMonologueLineIsTheGivenOneOrARandomOneOfItsKey()
    {
        var lines = TextParser.GetTalkData(TalkStringFile.defalutsTalk, "captainTalk2")!;
        var first = Talk.getMonologObject("captainTalk2", 0);
        Assert.Equal(lines[0]!["en"]!.GetValue<string>(), first.context);
        Assert.Equal(TalkEmotion.joy, first.emotion);

        var texts = lines.Select(l => l!["en"]!.GetValue<string>()).ToHashSet();
        // An index of -1 asks for a random line. The draw cannot be predicted, so the test checks
        // that each text belongs to the key.
        for (int i = 0; i < 10; i++) Assert.Contains(Talk.getMonologObject("captainTalk2", -1).context, texts);
    }

    [Fact]
    public void ABalloonShowsItsLineOverTheAnchorForItsTimeAndReturnsToThePool()
    {
        var balloon = _world.Objects.talk.talkObjectPool.GetPooledObject()!;
        balloon.ShowTalk(_crow, "caw", 1f);
        Assert.Same(_crow.Transform, balloon.Transform.Parent);
        Assert.Equal("caw", balloon.talkText!.text);
        _world.Run(1.05);
        Assert.False(balloon.GameObject.ActiveSelf);

        var monolog = _world.Objects.talk.talkObjectPool.GetPooledObject()!;
        monolog.ShowMonoLog("hm", 0.5f);
        _world.Run(0.55);
        // The two uses end differently: ShowTalk switches the whole object off once its time is
        // up, while ShowMonoLog hides the balloon and leaves its object active.
        Assert.True(monolog.GameObject.ActiveSelf);
        Assert.False(monolog.talkBalloon!.ActiveSelf);
    }

    [Fact]
    public void ABalloonsTextStandsInTheWorldWhereTheWorldCameraDrawsItInsideTheBubble()
    {
        var camObj = _world.Scene.CreateObject("WorldCam");
        camObj.Transform.Position = new Vector3(_crow.Transform.Position.X, _crow.Transform.Position.Y, -10f);
        var camera = camObj.AddComponent<Camera>();
        // Leaves out the UI layer alone, so the text can reach the draw list only if it stands on
        // a layer that the world camera draws.
        camera.CullingMask = ~(1 << Layers.UI);
        var balloon = _world.Objects.talk.talkObjectPool.GetPooledObject()!;
        balloon.ShowTalk(_crow, "Caw caw, the storage is full again!", 3f);
        _world.Step();

        var items = new List<UIDrawItem>();
        UICamera.BuildWorldDrawList(camera, items);
        var text = Assert.Single(items, i => i.Widget == balloon.talkText!.label);
        var back = balloon.talkBalloon!.GetComponentInChildren<SpriteRenderer>()!;
        // The picture as the talk sheet cuts it.
        back.Sprite ??= new Sprite(AssetCatalog.Talk.Sheet, AssetCatalog.Talk.Balloon, new PixelRect(0, 0, 96, 72), new Vector2(0.5f, 0.5f));
        var size = back.Sprite!.WorldSize * new Vector2(back.Transform.LossyScale.X, back.Transform.LossyScale.Y);
        var centre = back.Transform.Position;
        // The sprite's pivot is its middle, so half the scaled size is taken off the centre to get
        // the lower corner. Holding two opposite corners of the text box is enough to prove that
        // the whole box lies inside.
        var bubble = new Rect(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
        var words = balloon.talkText!.label!.WorldRect;
        Assert.True(bubble.Contains(new Vector2(words.XMin, words.YMin)) && bubble.Contains(new Vector2(words.XMax, words.YMax)),
            $"text {words} outside bubble {bubble}");
        Assert.True(text.ScreenRect.Width > 0 && text.ScreenRect.Height > 0);
    }

    public static TheoryData<TalkStringFile> TalkFiles()
    {
        var data = new TheoryData<TalkStringFile>();
        // Takes the cases from the enum, so a talk file added there is checked without changing
        // this test.
        foreach (var file in Enum.GetValues<TalkStringFile>()) data.Add(file);
        return data;
    }

    [Theory]
    [MemberData(nameof(TalkFiles))]
    public void EveryShippedLineNamesAKnownSpeakerAndEmotionAndHasItsTexts(TalkStringFile file)
    {
        // Reads the file straight from disk, so the QuestTalks override of the constructor does
        // not hide the shipped quest texts.
        var text = File.ReadAllText(Path.Combine(PresentationWorld.ShippedTexts, TextParser.getTalkStringFileName(file) + ".json"));
        var talks = JsonNode.Parse(text)!.AsObject();
        foreach (var (key, lines) in talks)
        {
            foreach (var line in lines!.AsArray())
            {
                // The parsed value is not used; a throw is what fails the test here. For the texts
                // below, a missing locale gives null and fails just like an empty one.
                EnumParser.ParseEnum<Talker>(line!["talker"]!.GetValue<string>());
                EnumParser.ParseEnum<TalkEmotion>(line["emotion"]!.GetValue<string>());
                foreach (var locale in new[] { "kr", "en", "jp" })
                    Assert.False(string.IsNullOrEmpty(line[locale]?.GetValue<string>()), $"{file}/{key} lacks {locale}");
            }
        }
    }

    [Fact]
    public void EverySpeakerHasANameInEveryLanguage()
    {
        foreach (var language in new[] { Local.Korean, Local.English, Local.Japanese })
        {
            // Switches language through the stored preference, so GetStr has to consult it again
            // on a later call for the three passes to differ.
            _world.Preferences.SetString(Localize.currentLanKey, language.ToString());
            foreach (var talker in Enum.GetValues<Talker>())
                Assert.NotEqual("", TextParser.GetStr(StringFileName.talkerName, talker.ToString()));
        }
    }
}
