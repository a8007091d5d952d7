/*
 * Checks the reveal that plays after an egg or skin draw and the result list behind it. A draw is
 * added to the gacha's list and handed to the effect; the first plays at once and later ones wait
 * in a queue until the running reveal ends. Time moves only through Frames, in units of one
 * reveal's length. The constructor gives the effect pictures with telling names, so tests can see
 * which ball, aura and machine frames were chosen.
 */
using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine.Rendering;
using RizurMart.Online;
using RizurMart.Pets;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Pets;

/// <summary>The reveal of drawn pets and skins, one at a time, and the result list that follows.</summary>
public sealed class SummonRevealTests : StaticStateTest
{
    // One reveal's timeline, and one frame more for its end.
    private static readonly int FramesPerReveal = (int)Math.Ceiling(EggSummonWorld.RevealSeconds / Online.OnlineWorld.Frame) + 1;

    private readonly EggSummonWorld _world;
    private readonly SpriteAnimator _machine;

    public SummonRevealTests()
    {
        _world = new EggSummonWorld();
        _machine = _world.Chain.GameObject.AddComponent<SpriteAnimator>();
        // The animation starts without frames. The effect puts the normal or unique pictures in
        // when a reveal starts, and tests read the first one back.
        _machine.anims = [new SpriteAnimator.GKAnimation { key = PetUIEffect.MachineAnim }];
        _world.Effect.gachaMachineAnim = _machine;
        _world.Effect.nomalAnim = [Picture("normal")];
        _world.Effect.uniqueAnim = [Picture("unique")];
        // Five pictures for the zero-based grades 0 to 4, named after their index.
        _world.Effect.AuraColors = [.. Enumerable.Range(0, 5).Select(i => Picture($"aura{i}"))];
        _world.Effect.petBallSprites = [.. Enumerable.Range(0, 5).Select(i => Picture($"ball{i}"))];
        _world.Effect.petBall = _world.Chain.GameObject.AddComponent<Engine.UI.UI2DSprite>();
    }

    private static PetSavedData PetOf(Pet pet) => PetData.getPetSavedData(pet);

    private static Sprite Picture(string name) => new("test", name, new PixelRect(0, 0, 8, 8), new Vector2(0.5f, 0.5f));

    /// <summary>
    /// Adds to both places a draw reaches: the gacha's list, which fills the result list, and the
    /// effect, which plays the reveal. Three pets therefore leave two in the queue.
    /// </summary>
    private void Drawn(params Pet[] pets)
    {
        foreach (Pet pet in pets)
        {
            _world.Gacha.summonedPetList.Add(PetOf(pet));
            _world.Effect.addEffect(pet, 0);
        }
    }

    [Fact]
    public void QueuedRevealsPlayOneAfterAnotherAndTheListFollowsTheLast()
    {
        Drawn(Pet.alien, Pet.alpaca, Pet.ashes);
        Assert.Equal(2, _world.Effect.effectQueue.Count);

        // The second reveal is now running and the third still waits.
        _world.Frames(FramesPerReveal);
        Assert.Equal((1, true), (_world.Effect.effectQueue.Count, _world.Revealing));
        _world.Frames(FramesPerReveal);
        Assert.Empty(_world.Effect.effectQueue);
        // The queue is empty but the third reveal still plays, so an empty queue alone must not
        // open the list.
        Assert.False(_world.List.nowShow);

        _world.Frames(FramesPerReveal);
        Assert.Equal((false, false, true, 3), (_world.Revealing, _world.Effect.nowEffectShow, _world.List.nowShow, _world.CellsShown));
    }

    [Fact]
    public void SkipEndsTheRevealAtOnceWithEveryResultAndStopsFurtherDraws()
    {
        // Stands for the restriction held during a draw; skipping has to release it, or the back
        // key would stay dead.
        UIPanelControl.NowBackBtnRestrict = true;
        Drawn(Pet.alien, Pet.alpaca, Pet.ashes);
        // Draws still to come. Skip sets them to zero, so none starts behind the result list.
        _world.Gacha.summonCount = 12;

        _world.Gacha.SkipBtnClicked();

        Assert.Equal((0, false, 0), (_world.Gacha.summonCount, _world.Revealing, _world.Effect.effectQueue.Count));
        Assert.Equal((true, 3), (_world.List.nowShow, _world.CellsShown));
        Assert.False(UIPanelControl.NowBackBtnRestrict);
        // Waits a whole reveal to show that nothing left over starts again after the skip.
        _world.Frames(FramesPerReveal);
        Assert.False(_world.Revealing);
    }

    [Fact]
    public void AListStillShownIgnoresASecondFillUntilItIsClosed()
    {
        _world.List.SetCell([PetOf(Pet.alien), PetOf(Pet.alpaca)]);
        // Ignored because the first list is still open, so its two cells stay. After HideUI the
        // same call leaves one cell, with the spare cell off.
        _world.List.SetCell([PetOf(Pet.ashes)]);
        Assert.Equal(2, _world.CellsShown);

        _world.List.HideUI();
        _world.List.SetCell([PetOf(Pet.ashes)]);
        Assert.Equal(1, _world.CellsShown);
    }

    [Fact]
    public void PetsAndSkinsShareOneBusyFlagSoASkinQueuedDuringAPetRevealDoesNotCutIn()
    {
        _world.Effect.petNameLabel = _world.Chain.GameObject.AddComponent<GKLabel>();
        Drawn(Pet.alien);
        // The skin waits in a queue of its own, yet it must respect the pet reveal in progress:
        // the name and ball below still belong to alien.
        _world.Effect.AddSkinEffect(new SkinGachaObject { ownCount = 3, maxCount = 5 });

        Assert.Single(_world.Effect.skinEffectQueue);
        Assert.Equal(nameof(Pet.alien), _world.Effect.petNameLabel.key);
        Assert.Equal("ball0", _world.Effect.petBall!.Sprite!.Name);
    }

    public static TheoryData<int, bool, string> Grades => new()
    {
        { 0, false, "normal" },
        { 1, true, "normal" },
        { 2, true, "normal" },
        { 3, true, "unique" },
        { 4, true, "unique" },
    };

    /// <summary>
    /// The grade counts from zero. Grade 0 has no aura, and the unique frames begin at 3, so grade
    /// 2 still shows the normal ones.
    /// </summary>
    [Theory]
    [MemberData(nameof(Grades))]
    public void TheGradeChoosesTheBallTheAuraAndTheMachineFrames(int grade, bool aura, string frames)
    {
        _world.Effect.addEffect(Pet.alien, grade);

        Assert.Equal(aura, _world.Effect.AuraImage!.GameObject.ActiveSelf);
        if (aura) Assert.Equal($"aura{grade}", _world.Effect.AuraImage.Sprite!.Name);
        Assert.Equal($"ball{grade}", _world.Effect.petBall!.Sprite!.Name);
        Assert.Equal(frames, _machine.anims[0].sprites[0]!.Name);
    }

    public static TheoryData<bool, int, string, bool> Skins => new()
    {
        { true, 2, "unique", true },
        { false, 0, "normal", false },
    };

    /// <summary>
    /// A high skin uses the aura at index 3 with unique frames, any other the aura at index 2 with
    /// normal ones. Owning 3 of 5 reads as (3 / 5) in both places.
    /// </summary>
    [Theory]
    [MemberData(nameof(Skins))]
    public void ASkinIsRevealedWithItsCountsAndListedWithItsTickets(bool high, int tickets, string frames, bool ticketShown)
    {
        // The labels are attached to the first cell because a single listed skin lands there.
        var cell = _world.List.summonedCells[0]!;
        cell.TicketObject = _world.Online.Scene.CreateObject("Ticket", cell.Transform);
        cell.TicketCountLabel = cell.TicketObject.AddComponent<GKLabel>();
        cell.petName = cell.GameObject.AddComponent<GKLabel>();
        _world.Effect.petNameLabel = _world.Chain.GameObject.AddComponent<GKLabel>();
        var skin = new SkinGachaObject { isHigh = high, ownCount = 3, maxCount = 5, addedTicket = tickets };

        _world.Effect.AddSkinEffect(skin);
        Assert.Equal("(3 / 5)", _world.Effect.petNameLabel.text);
        Assert.Equal(frames, _machine.anims[0].sprites[0]!.Name);
        Assert.Equal($"aura{(high ? 3 : 2)}", _world.Effect.AuraImage!.Sprite!.Name);

        _world.List.SetSkinCell([skin]);
        Assert.Equal(("(3 / 5)", ticketShown), (cell.petName.text, cell.TicketObject.ActiveSelf));
        // With no added tickets the ticket object is hidden, so its text is checked only when it
        // is shown.
        if (ticketShown) Assert.Equal("+2", cell.TicketCountLabel.text);
    }
}
