/*
 * Tests the decoration editor from saved slots to pieces on screen and back. Slots in
 * DecoSettingData hold the saved layout, the catalogue holds owned and placed counts, and the
 * editor shows both through a reused set of piece objects. A usual test starts the world, grants
 * pieces, saves slots, creates the editor and calls SetMartDecoObject to lay them out; it then
 * picks or adds a piece and saves, deletes or leaves. Since slots and currency are static, each
 * test begins from cleared state. Later tests send touches through the camera and step the clock
 * to check timing and animation.
 */
using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Mart;
using static RizurMart.Core.DecoKey;

namespace RizurMart.Game.Tests.Mart.Decoration;

public sealed class DecoEditorTests : StaticStateTest
{
    private static readonly Vector3 BaseSpot = new(0f, -4f, 0f);
    /// <summary>
    /// At 100 pixels to the unit this picture is 1 by 0.5 units, the collider size expected below.
    /// Its twin has the same size, so the two differ by identity alone.
    /// </summary>
    private static readonly Sprite Left = new("deco", "left", new PixelRect(0, 0, 100, 50), new Vector2(0.5f, 0.5f));
    private static readonly Sprite Right = new("deco", "right", new PixelRect(0, 0, 100, 50), new Vector2(0.5f, 0.5f));

    /// <summary>
    /// Makes a bare editor with a room and a base spot but without labels or bars, so the tests
    /// that need those attach them afterwards. The level and the transforms are set before the
    /// step, which gives the editor a frame to start up.
    /// </summary>
    private static DecoUIControl Editor(DecoWorld world)
    {
        MartData.martLv = world.MartLv;
        GameObject room = world.Scene.CreateObject("Room");
        var editor = world.Scene.CreateObject(nameof(DecoUIControl)).AddComponent<DecoUIControl>();
        editor.parentTransform = room.Transform;
        editor.BasePosition = world.Scene.CreateObject("BasePosition", room.Transform).Transform;
        editor.BasePosition.LocalPosition = BaseSpot;
        world.Scene.Step(0.02);
        return editor;
    }

    /// <summary>
    /// Pieces are switched off when unused and stay in the list, so the active flag tells which are
    /// in the layout. Counters share that list and are left out.
    /// </summary>
    private static List<DecoObject> Shown(DecoUIControl editor) =>
        [.. editor.AllDecoObject.Where(static piece => !piece.isCounter && piece.GameObject.ActiveSelf)];

    /// <summary>
    /// Raises the maximum where needed before setting the count, so no record owns more than its
    /// maximum. It needs the catalogue, so the world must be started first.
    /// </summary>
    private static DecoWorld Owning(DecoWorld world, params (DecoKey key, int count)[] owned)
    {
        foreach (var (key, count) in owned)
        {
            world.Deco(key).maxCount = Math.Max(world.Deco(key).maxCount, count);
            world.Deco(key).ownCount = count;
        }
        return world;
    }

    [Fact]
    public void TheEditorMakesTwentyInactivePiecesAndLaysOutTheSavedSlotsWithFlipAndDepth()
    {
        // This first world exists to write a save. Its JSON is kept and the static state cleared,
        // so what the second world shows can come from the save alone.
        var first = new DecoWorld().Start();
        DecoSettingData.SaveDecoInfo(DecoWorld.Placed(0, mart_bulk_2, x: 1.5f, flip: true), false);
        // Slot 1 is left empty on purpose, to show that the layout copes with a gap.
        DecoSettingData.SaveDecoInfo(DecoWorld.Placed(2, mart_bulk_3, x: -2f), false);
        string save = SaveData.data.ToJsonString();
        StaticResets.ResetAll();

        var world = new DecoWorld(save: save);
        DecoUIControl editor = Editor(world);
        Assert.Equal(20, editor.AllDecoObject.Count);
        Assert.Empty(Shown(editor));

        world.Start();
        // A ready picture lets the test check the collider size without depending on loaded art.
        world.Deco(mart_bulk_2)._resrs = new DecoResrs { decoKey = mart_bulk_2, sprite = Left };
        editor.SetMartDecoObject();

        List<DecoObject> shown = Shown(editor);
        // Pieces carry their slot number and not their rank among the shown ones, so the gap
        // stays: 0 and 2, not 0 and 1.
        Assert.Equal([0, 2], shown.Select(static piece => piece.decoNum));
        Assert.Equal(new Vector3(1.5f, -1, -5), shown[0].Transform.LocalPosition);
        Assert.True(shown[0].decoImage!.FlipX);
        Assert.Equal(new Vector2(1f, 0.5f), shown[0]._collider!.Size);
        Assert.Equal(new Vector3(-2f, -1, -5), shown[1].Transform.LocalPosition);
        Assert.Equal(1, world.Deco(mart_bulk_2).setCount);
        // The layout reused pieces that were already made, so the total has not grown.
        Assert.Equal(20, editor.AllDecoObject.Count);
    }

    [Fact]
    public void ALayoutOfMorePiecesThanWereMadeMakesOneMoreThatCannotBePickedYet()
    {
        var world = new DecoWorld();
        DecoUIControl editor = Editor(world);
        world.Start();
        world.Deco(mart_bulk_2)._resrs = new DecoResrs { decoKey = mart_bulk_2, sprite = Left };
        // Twenty-one filled slots against twenty ready pieces. The list is assigned directly, so
        // the usual slot limit does not get in the way.
        DecoSettingData.settedDecoInfos = [.. Enumerable.Range(0, 21).Select(static slot => DecoWorld.Placed(slot, mart_bulk_2))];

        editor.SetMartDecoObject();

        Assert.Equal(Enumerable.Range(0, 21), Shown(editor).Select(static piece => piece.decoNum));
        Assert.Equal(21, editor.AllDecoObject.Count);
        // The extra piece must follow the same rule as the rest: no collider is on until editing
        // allows it.
        Assert.All(editor.AllDecoObject, static piece => Assert.False(piece._collider!.Enabled));
    }

    [Fact]
    public void ADecorationWithItsOwnMirroredPictureShowsItUnmirrored()
    {
        var world = Owning(new DecoWorld().Start(), (mart_bulk_2, 1));
        world.Deco(mart_bulk_2)._resrs = new DecoResrs { decoKey = mart_bulk_2, sprite = Left, hasFlipImage = true, FlipImage = Right };
        DecoUIControl editor = Editor(world);
        editor.AddNewObject(world.Deco(mart_bulk_2));
        DecoObject piece = Shown(editor).Single();

        piece.SetFlip(true);
        Assert.Same(Right, piece.decoImage!.Sprite);
        // The second picture is already mirrored. Setting FlipX as well would turn it back to how
        // the first one looks.
        Assert.False(piece.decoImage.FlipX);
        piece.SetFlip(false);
        Assert.Same(Left, piece.decoImage.Sprite);
    }

    [Fact]
    public void ANewPieceStandsAtTheBaseAlreadyInEditWithOnlyItsColliderOn()
    {
        var world = Owning(new DecoWorld().Start(), (mart_bulk_2, 2));
        DecoUIControl editor = Editor(world);
        editor.SetMartDecoObject();

        editor.AddNewObject(world.Deco(mart_bulk_2));

        DecoObject piece = Shown(editor).Single();
        // A new piece takes the base position's local place, which is why the editor helper sets
        // that transform up.
        Assert.Equal(BaseSpot, piece.Transform.LocalPosition);
        Assert.True(editor.DecoSelected);
        Assert.Same(piece, editor.selectedObject);
        // Green marks the piece being edited; saving returns it to white.
        Assert.Equal(new Color(0f, 1f, 0f, 1f), piece.decoImage!.Color);
        Assert.All(editor.AllDecoObject, other => Assert.Equal(other == piece, other._collider!.Enabled));
        // Not placed until saved.
        Assert.Equal(0, DecoSettingData.settedDecoObjectCount);
    }

    [Theory]
    [InlineData(0, 0)] // nothing owned
    [InlineData(1, 1)] // the one owned piece is placed
    public void ADecorationWithNoFreePieceAddsNothing(int owned, int placedFirst)
    {
        var world = Owning(new DecoWorld().Start(), (mart_bulk_2, owned), (mart_bulk_3, 8));
        // With one owned and one placed, owned minus placed is 0, the same as owning none. Both
        // rows must be refused for lack of a free piece.
        for (int n = 0; n < placedFirst; n++) DecoSettingData.SaveDecoInfo(DecoWorld.Placed(n, mart_bulk_2), false);
        DecoUIControl editor = Editor(world);
        editor.SetMartDecoObject();
        int before = Shown(editor).Count;

        editor.AddNewObject(world.Deco(mart_bulk_2));

        Assert.Equal(before, Shown(editor).Count);
        Assert.False(editor.DecoSelected);
    }

    [Fact]
    public void FullSlotsTakeNoNewPiece()
    {
        var world = Owning(new DecoWorld().Start(), (mart_bulk_3, 9));
        // Nine are owned and eight placed, so one is still free. The refusal can then come only
        // from the eight slots all being used.
        for (int n = 0; n < 8; n++) DecoSettingData.SaveDecoInfo(DecoWorld.Placed(n, mart_bulk_3), false);
        DecoUIControl editor = Editor(world);
        editor.SetMartDecoObject();

        editor.AddNewObject(world.Deco(mart_bulk_3));

        Assert.Equal(8, Shown(editor).Count);
        Assert.False(editor.DecoSelected);
    }

    [Theory]
    [InlineData(true)] // moved, mirrored back and layered before leaving
    [InlineData(false)] // only picked
    public void LeavingEditModeDiscardsANewPieceButPutsAPlacedOneBack(bool changed)
    {
        var world = Owning(new DecoWorld().Start(), (mart_bulk_2, 2));
        world.Deco(mart_bulk_2)._resrs = new DecoResrs { decoKey = mart_bulk_2, sprite = Left };
        DecoSettingData.SaveDecoInfo(DecoWorld.Placed(0, mart_bulk_2, x: 1f, flip: true), false);
        DecoUIControl editor = Editor(world);
        editor.SetMartDecoObject();
        DecoObject placed = Shown(editor).Single();

        // A placed piece edited, then edit mode ends without Save.
        editor.SetDecoObject(placed.Transform);
        // The unchanged case matters too: leaving after a mere pick must not disturb a placed
        // piece or free its slot.
        if (changed)
        {
            placed.Transform.LocalPosition = new Vector3(3f, 3f, -7f);
            placed.SetFlip(false);
        }
        editor.EditModeOff();
        Assert.True(placed.GameObject.ActiveSelf);
        // The place and the mirroring come back from the saved slot, at x 1 and flipped, whatever
        // the edit did to the object.
        Assert.Equal(new Vector3(1f, -1, -5), placed.Transform.LocalPosition);
        Assert.True(placed.decoImage!.FlipX);
        Assert.True(DecoSettingData.settedDecoInfos[0].isSet);
        Assert.Equal(1, DecoSettingData.settedDecoObjectCount);

        // A new piece never saved is discarded and its slot stays free.
        editor.AddNewObject(world.Deco(mart_bulk_2));
        // This piece has no saved slot to return to, so the same call removes it. The placed count
        // stays at 1 because adding a piece does not count as placing it.
        editor.EditModeOff();
        Assert.Equal([placed], Shown(editor));
        Assert.False(DecoSettingData.settedDecoInfos[1].isSet);
        Assert.Equal(1, world.Deco(mart_bulk_2).setCount);
        Assert.False(editor.DecoSelected);
    }

    [Theory]
    [InlineData(0, "mart_floor_1")]
    [InlineData(1, "mart_floor_3")]
    public void AFloorSkinIsWornOnlyWhenOwned(int owned, string worn)
    {
        var world = new DecoWorld().Start();
        // The maximum is set to 1 in both rows, so the owned count is the only difference between
        // them.
        world.Deco(mart_floor_3).maxCount = 1;
        world.Deco(mart_floor_3).ownCount = owned;
        DecoUIControl editor = Editor(world);

        editor.ChangeFloor(world.Deco(mart_floor_3));
        Assert.Equal(worn, DecoSettingData.floorDeco);
        // The floor in use is checked in memory and again in the stored layout, as a change must
        // reach both.
        Assert.Equal(worn, DecoWorld.Layout("floorDeco"));
    }

    [Fact]
    public void SaveStoresThePieceAndRemoveFreesItsSlotWithCollidersBackLater()
    {
        var world = Owning(new DecoWorld().Start(), (mart_bulk_2, 1));
        DecoUIControl editor = Editor(world);
        editor.AddNewObject(world.Deco(mart_bulk_2));
        DecoObject piece = Shown(editor).Single();
        piece.Transform.LocalPosition = new Vector3(2f, 1f, -3f);
        // The piece starts unmirrored, so one press must be saved as isFlip true.
        editor.FlipBtnClicked();

        editor.SaveBtnClicked();
        Assert.True(DecoSettingData.settedDecoInfos[0] is { isSet: true, isFlip: true, _key: mart_bulk_2 });
        Assert.Equal(new Vector3(2f, 1f, -3f), DecoSettingData.settedDecoInfos[0].position);
        Assert.Equal(1, DecoSettingData.settedDecoObjectCount);
        Assert.Equal(Color.White, piece.decoImage!.Color);
        // Colliders return after a delay that ends between 0.2 and 0.4 seconds from the save. At
        // 0.2 another piece is still off; after the next step they are all on.
        world.Scene.Step(0.2);
        Assert.False(editor.AllDecoObject[1]._collider!.Enabled);
        world.Scene.Step(0.2);
        Assert.All(editor.AllDecoObject, other => Assert.True(other._collider!.Enabled));

        editor.SetDecoObject(piece.Transform);
        editor.DeleteBtnClicked();
        Assert.False(piece.GameObject.ActiveSelf);
        // Deleting clears isSet and leaves the key and the flip in the slot. Code that reads slots
        // has to check isSet first, or it would take old data for a placed piece.
        Assert.True(DecoSettingData.settedDecoInfos[0] is { isSet: false, isFlip: true, _key: mart_bulk_2 });
        Assert.Equal(0, world.Deco(mart_bulk_2).setCount);
        Assert.Equal(0, DecoSettingData.settedDecoObjectCount);
    }

    [Theory]
    [InlineData(0f, 1, -0.1f, 1)]
    [InlineData(0f, 101, -10f, 100)]
    [InlineData(0f, -1, 0f, 0)]
    [InlineData(-5.04f, 1, -5.1f, 51)]
    [InlineData(-5.04f, -1, -4.9f, 49)]
    public void DepthStepsRoundToTenthsWithinTheRoom(float start, int presses, float z, int number)
    {
        var world = Owning(new DecoWorld().Start(), (mart_bulk_2, 1));
        DecoUIControl editor = Editor(world);
        editor.BasePosition!.LocalPosition = new Vector3(0f, 0f, start);
        editor.DepthLabel = world.Label("Depth");
        editor.AddNewObject(world.Deco(mart_bulk_2));
        // The edit starts with the number cut to a whole one.
        Assert.Equal(((int)(-10f * start)).ToString(System.Globalization.CultureInfo.InvariantCulture), editor.DepthLabel.text);
        // The sign of the press count picks the button and its size gives the number of taps.
        for (int i = 0; i < Math.Abs(presses); i++)
            if (presses > 0) editor.PlusBtnClicked(); else editor.MinusBtnClicked();

        float depth = editor.selectedObject!.Transform.LocalPosition.Z;
        // Compared to four decimals, because tenths are not exact in a float.
        Assert.Equal(z, depth, 4);
        Assert.Equal(number, DecoUIControl.DepthNumber(depth));
        Assert.Equal(number.ToString(System.Globalization.CultureInfo.InvariantCulture), editor.DepthLabel.text);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.0000001f, false)]
    [InlineData(0.01f, true)]
    public void ADragMayNotEndExactlyOnAnotherPiece(float offset, bool valid)
    {
        var world = Owning(new DecoWorld().Start(), (mart_bulk_2, 2));
        DecoSettingData.SaveDecoInfo(DecoWorld.Placed(0, mart_bulk_2, x: 1.5f), false);
        DecoUIControl editor = Editor(world);
        editor.SetMartDecoObject();
        editor.AddNewObject(world.Deco(mart_bulk_2));
        Transform dragged = editor.selectedObject!.Transform;

        // The depths differ, -2 here against -5 for the placed piece, and the drag is still
        // refused. Matching x and y is enough for a clash.
        dragged.LocalPosition = new Vector3(1.5f + offset, -1f, -2f);
        Assert.Equal(valid, editor.GetTransformPositionValid(dragged));
    }

    [Fact]
    public void TheResetFreesEverySlotAndStoresTheCountersAtHome()
    {
        var world = new DecoWorld();
        MartData.martLv = world.MartLv;
        var counters = new List<DecoObject>();
        for (int n = 0; n < 2; n++)
        {
            // These counters are made by hand because this world has no interior of its own. Each
            // is given a collider, as the editor switches colliders on every piece it lists.
            GameObject obj = world.Scene.CreateObject("Counter" + n);
            obj.Transform.LocalPosition = new Vector3(5f + n, 5f, -1f);
            var counter = obj.AddComponent<DecoObject>();
            counter.isCounter = true;
            counter._collider = obj.AddComponent<Engine.Physics.BoxCollider2D>();
            counters.Add(counter);
        }
        // The counters are registered here and in the editor's own list before the step, so they
        // are in place when the editor starts up.
        DecoSettingData.interiorCounters = [.. counters.Select(static counter => counter.Transform)];
        var editor = world.Scene.CreateObject(nameof(DecoUIControl)).AddComponent<DecoUIControl>();
        editor.AllDecoObject.AddRange(counters);
        world.Scene.Step(0.02);
        Owning(world.Start(), (mart_bulk_2, 2));
        DecoSettingData.SaveDecoInfo(DecoWorld.Placed(0, mart_bulk_2), false);
        editor.SetMartDecoObject();
        // The reset now meets one saved piece and one unsaved piece in edit, and has to clear
        // both.
        editor.AddNewObject(world.Deco(mart_bulk_2));

        editor.ResetLayout();

        Assert.Empty(Shown(editor));
        Assert.False(editor.DecoSelected);
        Assert.Equal(0, DecoSettingData.settedDecoObjectCount);
        Assert.Equal(0, world.Deco(mart_bulk_2).setCount);
        // Home is read from counterBasePos, not from the spots given above, so the test holds
        // whatever base the room uses.
        Assert.Equal(DecoSettingData.counterBasePos[1], counters[1].Transform.LocalPosition);
        Assert.Equal(DecoSettingData.counterBasePos[1], DecoSettingData.CounterPos[1]);
        // The next size change keeps them home.
        editor.SetMartSize();
        // Builds the counter positions anew. If the reset had moved only the objects, an older
        // stored place could come back here.
        DecoSettingData.makeCounterPoses();
        Assert.Equal(DecoSettingData.counterBasePos[0], DecoSettingData.CounterPos[0]);
    }

    [Theory]
    [InlineData(0, 2000, 1)]
    [InlineData(1, 5000, 2)]
    public void AnExpansionCostsItsFairystonesAndAddsEightSlots(int bought, int price, int after)
    {
        var world = new DecoWorld().Start();
        DecoUIControl editor = Editor(world);
        DecoSettingData.expandMartLv = bought;
        // One stone short at first: the try must change neither the level nor the wallet. The
        // single stone added below then makes the price exact and leaves 0.
        CurrencyData.addFairystone(price - 1);

        editor.ExpandMart();
        Assert.Equal(bought, DecoSettingData.expandMartLv);
        Assert.Equal(price - 1, CurrencyData.fairystone);

        CurrencyData.addFairystone(1);
        editor.ExpandMart();
        Assert.Equal(after, DecoSettingData.expandMartLv);
        Assert.Equal(0, CurrencyData.fairystone);
        // Eight slots come with the room and eight with each expansion: 16 after the first, 24
        // after the second.
        Assert.Equal(8 * (1 + after), DecoSettingData.settedDecoInfos.Count);
        Assert.Equal(1 + after, DecoUIControl.martSize);
    }

    [Fact]
    public void APickStartsTheEditAndADragOntoAnotherPieceGoesBack()
    {
        var world = Owning(new DecoWorld().Start(), (mart_bulk_2, 2));
        DecoSettingData.SaveDecoInfo(DecoWorld.Placed(0, mart_bulk_2, x: 1.5f), false);
        DecoSettingData.SaveDecoInfo(DecoWorld.Placed(1, mart_bulk_2, x: -1.5f), false);
        DecoUIControl editor = Editor(world);
        var picks = world.Scene.CreateObject(nameof(MartInsideDecorateControl)).AddComponent<MartInsideDecorateControl>();
        editor.SetMartDecoObject();
        List<DecoObject> shown = Shown(editor);

        picks.PieceSelected(shown[0].Transform);
        Assert.Same(shown[0], editor.selectedObject);
        // A pick of another piece during an edit is ignored. Switching would drop the first
        // piece's unsaved changes.
        picks.PieceSelected(shown[1].Transform);
        Assert.Same(shown[0], editor.selectedObject);

        Vector3 start = shown[0].Transform.Position;
        // Puts the piece exactly on the other one, the case a drag may not end in. The handler is
        // given the old place so that it can send the piece back.
        shown[0].Transform.Position = shown[1].Transform.Position;
        picks.PieceMoveEnded(start, shown[0].Transform);
        Assert.Equal(start, shown[0].Transform.Position);
        // The refused drop does not end the edit, so the colour of a piece being moved stays on.
        Assert.Equal(picks.moveColor, shown[0].decoImage!.Color);

        editor.SaveBtnClicked();
        // Saving has to clear the pick handler's selection as well as the editor's, or the handler
        // would still hold a piece that is no longer edited.
        Assert.Null(picks.selectedPickableTransform);
        Assert.Equal(Color.White, shown[0].decoImage!.Color);
    }

    [Fact]
    public void ThroughTheMartCameraADragCarriesTheEditedPieceAndPressesOnTheRoomLeaveTheEditAsItIs()
    {
        var world = Owning(new DecoWorld().Start(), (mart_bulk_2, 1));
        world.Deco(mart_bulk_2)._resrs = new DecoResrs { decoKey = mart_bulk_2, sprite = Left };
        DecoSettingData.SaveDecoInfo(DecoWorld.Placed(0, mart_bulk_2), false);
        DecoUIControl editor = Editor(world);
        // The camera looks at the piece from the screen's centre, a hundred pixels to the unit.
        var camera = world.Scene.CreateObject("MartCam");
        camera.Transform.Position = new Vector3(0f, -1f, -10f);
        // A half-height of 6.4 makes the view 12.8 units tall. The centre at y 640 means 1280
        // pixels, hence 100 pixels to the unit.
        camera.AddComponent<Camera>().OrthographicSize = 6.4f;
        var touch = camera.AddComponent<Engine.TouchCamera.TouchCameraController>();
        var picks = world.Scene.CreateObject(nameof(MartInsideDecorateControl)).AddComponent<MartInsideDecorateControl>();
        picks.decoTouchCam = touch;
        var floor = world.Scene.CreateObject("Floor");
        // Two units left of the view's centre is 200 pixels, so the later press at x 160 lands on
        // this floor and not on the piece.
        floor.Transform.Position = new Vector3(-2f, -1f, 0f);
        floor.AddComponent<Engine.Physics.BoxCollider2D>();
        editor.SetMartDecoObject();
        // Outside edit mode the colliders are off and a touch would pass through the piece, so
        // they are switched on by hand.
        editor.DecoObjectColliderEnable(true);
        world.Scene.Step(0.02);
        DecoObject piece = Shown(editor).Single();

        // Plays one whole gesture: down, four equal moves, up, with a frame after each so the
        // camera sees them one at a time. With no travel it becomes a press that stays in place.
        void Finger(int id, Vector2 from, Vector2 by)
        {
            world.Scene.Input.PushTouchDown(id, from);
            world.Scene.Step(0.02);
            for (int i = 1; i <= 4; i++)
            {
                world.Scene.Input.PushTouchMove(id, from + by * i / 4f);
                world.Scene.Step(0.02);
            }
            world.Scene.Input.PushTouchUp(id, from + by);
            world.Scene.Step(0.02);
        }

        // Starts on the piece at the screen's centre and goes 100 pixels right, which must carry
        // it one unit, from x 0 to 1. The same touch both picks and drags.
        Finger(1, new Vector2(360f, 640f), new Vector2(100f, 0f));
        Assert.True(editor.DecoSelected);
        Assert.Same(piece, editor.selectedObject);
        Assert.Equal(1f, piece.Transform.Position.X, 3);
        Assert.Equal(picks.moveColor, piece.decoImage!.Color);

        // A press on the floor beside it, and the handler's own moves and picks, change nothing of the edit.
        Finger(2, new Vector2(160f, 640f), Vector2.Zero);
        // Called directly, without a touch, to show that these handlers leave the place, the
        // selection and the colour alone.
        picks.PieceMoved(piece.Transform);
        picks.ItemPicked();
        picks.ItemPicked2D();
        Assert.True(editor.DecoSelected);
        Assert.Same(piece, editor.selectedObject);
        Assert.Same(piece.Transform, picks.selectedPickableTransform);
        Assert.Equal(1f, piece.Transform.Position.X, 3);
        Assert.Equal(picks.moveColor, piece.decoImage.Color);
    }

    [Fact]
    public void TheSizeAndCountLabelsFollowTheLayoutAndTurnFullColourWhenEverySlotIsUsed()
    {
        var world = new DecoWorld();
        DecoUIControl editor = Editor(world);
        editor.MartLvLabel = world.Label("MartLv");
        editor.SettedCountLabel = world.Label("Count");
        world.Start();
        // The labels were attached after the editor was made, so this call fills them for the
        // first time.
        editor.SetMartSize();
        Assert.Equal("Mart Size Lv.1", editor.MartLvLabel.text);
        Assert.Equal("Placed : 0 Max : 8", editor.SettedCountLabel.text);
        Assert.Equal(Color.White, editor.SettedCountLabel.label!.Color);

        // Every slot save refreshes the count; the last free slot used turns it to the full colour.
        Owning(world, (mart_bulk_2, 8));
        // No editor method is called in the loop. The label must follow from the slot saves
        // themselves, up to 8 of 8.
        for (int n = 0; n < 8; n++) DecoSettingData.SaveDecoInfo(DecoWorld.Placed(n, mart_bulk_2), false);
        Assert.Equal("Placed : 8 Max : 8", editor.SettedCountLabel.text);
        Assert.Equal(editor.fullColor, editor.SettedCountLabel.label.Color);

        // An expansion adds its slots and its size.
        DecoSettingData.expandMartLv = 1;
        // The same 8 pieces against 16 slots are no longer full, so the colour has to go back to
        // white.
        editor.SetMartSize();
        Assert.Equal("Mart Size Lv.2", editor.MartLvLabel.text);
        Assert.Equal("Placed : 8 Max : 16", editor.SettedCountLabel.text);
        Assert.Equal(Color.White, editor.SettedCountLabel.label.Color);
    }

    [Theory]
    [InlineData(0, "2000")]
    [InlineData(1, "5000")]
    [InlineData(2, null)]
    public void TheExpansionButtonShowsItsPriceUntilTheMaximumThenGoesDead(int bought, string? price)
    {
        var world = new DecoWorld();
        DecoUIControl editor = Editor(world);
        editor.MartExpandAmountLabel = world.Label("Price");
        editor.FairystoneObject = world.Scene.CreateObject("Icon");
        editor.MaxLvLabel = world.Scene.CreateObject("Max");
        editor.btnCollider = world.Scene.CreateObject("ExpandBtn").AddComponent<Engine.UI.UICollider>();
        world.Start();
        DecoSettingData.expandMartLv = bought;

        editor.SetMartSize();
        bool more = price != null;
        Assert.Equal(more, editor.MartExpandAmountLabel.GameObject.ActiveSelf);
        if (more) Assert.Equal(price, editor.MartExpandAmountLabel.text);
        // The price and its icon go together, and the maximum label takes their place, so one of
        // the two displays is on at a time.
        Assert.Equal(more, editor.FairystoneObject.ActiveSelf);
        Assert.Equal(!more, editor.MaxLvLabel.ActiveSelf);
        Assert.Equal(more, editor.btnCollider.Enabled);

        // At the maximum a tap that still arrives only switches the button off again.
        editor.btnCollider.Enabled = true;
        editor.ExpandMartBtnClicked();
        Assert.Equal(more, editor.btnCollider.Enabled);
        Assert.Equal(bought, DecoSettingData.expandMartLv);
    }

    [Fact]
    public void AnEditSwapsTheBarsAndOffersTheClerkChangeOnlyForACounter()
    {
        var world = new DecoWorld();
        MartData.martLv = world.MartLv;
        GameObject counterObj = world.Scene.CreateObject("Counter0");
        var counter = counterObj.AddComponent<DecoObject>();
        counter.isCounter = true;
        counter._collider = counterObj.AddComponent<Engine.Physics.BoxCollider2D>();
        // The counter is listed as the room's only one and added to the editor before the step, as
        // start-up works with both lists.
        DecoSettingData.interiorCounters = [counter.Transform];
        var editor = world.Scene.CreateObject(nameof(DecoUIControl)).AddComponent<DecoUIControl>();
        editor.AllDecoObject.Add(counter);
        editor.BasePosition = world.Scene.CreateObject("BasePosition").Transform;
        editor.objectDataTween = world.Scene.CreateObject("PieceBar").AddComponent<Engine.UI.TweenPosition>();
        editor.categoryTween = world.Scene.CreateObject("CategoryBar").AddComponent<Engine.UI.TweenPosition>();
        editor.FlipBtnObject = world.Scene.CreateObject("Flip");
        editor.DeleteBtnObject = world.Scene.CreateObject("Delete");
        editor.ClerkSelectBtnObject = world.Scene.CreateObject("ClerkChange");
        world.Scene.Step(0.02);
        Owning(world.Start(), (mart_bulk_2, 1));

        editor.SetDecoObject(counter.Transform);
        // Both bars are driven together: backward when an edit starts and forward when it ends.
        // Checking the pair catches one bar left behind.
        Assert.False(editor.objectDataTween.IsForward);
        Assert.False(editor.categoryTween.IsForward);
        // A counter can change its clerk but cannot be mirrored or deleted. An ordinary piece,
        // below, gets the opposite set of buttons.
        Assert.Equal((true, false, false), (editor.ClerkSelectBtnObject.ActiveSelf, editor.FlipBtnObject.ActiveSelf, editor.DeleteBtnObject.ActiveSelf));
        editor.SaveBtnClicked();
        Assert.True(editor.objectDataTween.IsForward);
        Assert.True(editor.categoryTween.IsForward);

        editor.AddNewObject(world.Deco(mart_bulk_2));
        Assert.False(editor.objectDataTween.IsForward);
        Assert.Equal((false, true, true), (editor.ClerkSelectBtnObject.ActiveSelf, editor.FlipBtnObject.ActiveSelf, editor.DeleteBtnObject.ActiveSelf));
        // Leaving edit mode ends the edit and brings the category bar back.
        editor.EditModeOff();
        Assert.True(editor.objectDataTween.IsForward);
        Assert.True(editor.categoryTween.IsForward);
    }

    [Fact]
    public void APickPulsesThePieceForAQuarterSecond()
    {
        var world = Owning(new DecoWorld().Start(), (mart_bulk_2, 1));
        DecoSettingData.SaveDecoInfo(DecoWorld.Placed(0, mart_bulk_2), false);
        DecoUIControl editor = Editor(world);
        var picks = world.Scene.CreateObject(nameof(MartInsideDecorateControl)).AddComponent<MartInsideDecorateControl>();
        editor.SetMartDecoObject();
        Transform piece = Shown(editor).Single().Transform;

        picks.PieceSelected(piece);
        // Halfway through the quarter second the pulse is at its peak of 1.2.
        world.Scene.Step(0.125);
        Assert.Equal(1.2f, piece.LocalScale.X, 3);
        Assert.Equal(piece.LocalScale.X, piece.LocalScale.Y);
        world.Scene.Step(0.2);
        // By now 0.325 seconds have passed. The scale must be exactly one, since any remainder
        // would build up over repeated picks.
        Assert.Equal(Vector3.One, piece.LocalScale);

        // A second pick of the edited piece pulses it again.
        picks.PieceSelected(piece);
        world.Scene.Step(0.05);
        // A straight rise to 1.2 would have reached just 1.08 after 0.05 seconds, so this also
        // asks for a curve that starts faster.
        Assert.True(piece.LocalScale.X > 1.1f);
        world.Scene.Step(0.3);
        Assert.Equal(Vector3.One, piece.LocalScale);
    }

    [Fact]
    public void AFloatingDecorationBobsItsSecondPictureAndAFramedOnePlaysItsFrames()
    {
        // Each frame is 40 by 80 pixels with its pivot at the bottom middle, unlike the centred
        // pictures above.
        var frames = Enumerable.Range(0, 4).Select(i => new Sprite("deco", "frame" + i, new PixelRect(0, 0, 40, 80), new Vector2(0.5f, 0f))).ToArray();
        var world = Owning(new DecoWorld().Start(), (mart_deco_15, 1), (mart_bulk_24, 1));
        world.Deco(mart_deco_15)._resrs = new DecoResrs { decoKey = mart_deco_15, sprite = Left };
        world.Deco(mart_bulk_24)._resrs = new DecoResrs { decoKey = mart_bulk_24, sprite = frames[0], animSprites = frames };
        // The two kinds come from the catalogue. Checking them first makes a changed table row
        // fail here and not in the animation checks.
        Assert.Equal(DecoAnimType.floating, world.Deco(mart_deco_15).animType);
        Assert.Equal(DecoAnimType.sprite, world.Deco(mart_bulk_24).animType);
        DecoSettingData.SaveDecoInfo(DecoWorld.Placed(0, mart_deco_15), false);
        DecoSettingData.SaveDecoInfo(DecoWorld.Placed(1, mart_bulk_24, x: 2f), false);
        DecoUIControl editor = Editor(world);
        editor.SetMartDecoObject();
        List<DecoObject> shown = Shown(editor);

        DecoObject floating = shown[0];
        // A floating piece hides its main picture and moves a second one, so the piece itself and
        // its collider keep their place.
        Assert.False(floating.decoImage!.Enabled);
        Assert.True(floating.spriteForFloatAnim!.Enabled);
        Assert.Same(Left, floating.spriteForFloatAnim.Sprite);
        Assert.Equal(new Vector2(1f, 0.5f), floating._collider!.Size);
        world.Scene.Step(1.5);
        // The rise takes 3 seconds and the fall another 3: 0.05 halfway at 1.5, 0.1 at the top,
        // and 0 again after 6.
        Assert.Equal(0.05f, floating.imageTransform!.LocalPosition.Y, 3);
        world.Scene.Step(1.5);
        Assert.Equal(0.1f, floating.imageTransform.LocalPosition.Y, 3);
        world.Scene.Step(3);
        Assert.Equal(0f, floating.imageTransform.LocalPosition.Y, 3);
        // The edit's tint shows on the picture that is seen.
        editor.SetDecoObject(floating.Transform);
        // Tinting the hidden main picture would show the player nothing, so the colour must go to
        // the second one.
        Assert.Equal(new Color(0f, 1f, 0f, 1f), floating.spriteForFloatAnim.Color);
        editor.SaveBtnClicked();

        // Frames of 0.1 s, looping; the touch area covers the picture standing on its foot.
        DecoObject framed = shown[1];
        Assert.True(framed.decoImage!.Enabled);
        Assert.False(framed.spriteForFloatAnim!.Enabled);
        // The picture is 0.8 units tall and stands on its pivot, so the middle of its collider is
        // 0.4 above the piece.
        Assert.Equal(new Vector2(0f, 0.4f), framed._collider!.Offset);
        var seen = new HashSet<Sprite?>();
        // Eight steps of 0.1 seconds cover two rounds of the four frames. The set drops repeats,
        // so its count reaches 4 when every frame has been seen.
        for (int i = 0; i < 8; i++)
        {
            world.Scene.Step(0.1);
            seen.Add(framed.decoImage.Sprite);
        }
        Assert.Equal(frames.Length, seen.Count);
    }
}
