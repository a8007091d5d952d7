/*
 * Plays the three-card draw on a RelicWorld whose rolls are fixed, so deals and shuffles can be
 * compared as exact strings. GetAntiqueItemStart deals the cards, time then brings the shuffle and
 * later the permission to pick, and a pick opens the select box. The box either rejects the card
 * for fairystones, leaving fewer cards, or accepts it and grants the level. The tests follow that
 * order, waiting between the steps.
 */
using RizurMart.Core;
using RizurMart.Progression;

namespace RizurMart.Game.Tests.Relics;

/// <summary>The three-card relic draw: the deal by candidates, the shuffle, the pick and the re-selections.</summary>
public sealed class ThreeCardDrawTests : StaticStateTest
{
    private readonly RelicWorld _world;

    public ThreeCardDrawTests()
    {
        _world = new RelicWorld();
        RelicWorld.TopRolls();
    }

    /// <summary>
    /// Puts each relic not listed at its top level, which takes it out of the candidates. An empty
    /// list would close them all, so the deal test skips the call in that case.
    /// </summary>
    private static void LeaveOnly(params antique[] open)
    {
        foreach (antique kind in Enum.GetValues<antique>())
            if (Array.IndexOf(open, kind) < 0)
                SaveData.setInt(AntiqueData.category, kind.ToString(), AntiqueData.lvKey, FormulaData.AntiqueMaxLv(kind));
    }

    private string Shown() => string.Join(",", _world.ThreeCards.getItems.Select(card =>
        card!.GameObject.ActiveSelf ? card._antique.ToString() : "-"));

    /// <summary>
    /// A dash is a hidden card. Two candidates take the outer cards and a single one the middle
    /// card.
    /// </summary>
    public static TheoryData<antique[], string> Deals => new()
    {
        { [], "boss_attack,boss_hp,boss_regen" },
        { [antique.veder_heal, antique.boss_hp], "boss_hp,-,veder_heal" },
        { [antique.boss_revive_rate], "-,boss_revive_rate,-" },
    };

    [Theory]
    [MemberData(nameof(Deals))]
    public void UpToThreeDifferentKindsAreDealtOnTheirCards(antique[] open, string cards)
    {
        if (open.Length > 0) LeaveOnly(open);
        _world.ThreeCards.GetAntiqueItemStart();
        Assert.Equal(cards, Shown());
        // One of the dealt kinds is already stored as the pending relic before the player has
        // picked anything.
        Assert.Contains(AntiqueBaseData.tempSavedAntique, _world.ThreeCards.showAntiqueKeys);
    }

    [Fact]
    public void TheShuffleDealsAgainAndOnlyThenTheCardsCanBePickedAndReSelectedDownToOne()
    {
        _world.ThreeCards.GetAntiqueItemStart();
        // The extra 0.1 s, two frames, keeps the check from falling right on the edge of the
        // delay.
        _world.Seconds(AntiqueGetControl.ShuffleDelay + 0.1);
        // Each position swapped with the last: [a, b, c] becomes [c, b, a], then [c, a, b].
        Assert.Equal("boss_regen,boss_attack,boss_hp", Shown());
        _world.Seconds(AntiqueGetControl.PickDelay + 0.1);
        Assert.All(_world.ThreeCards.getItems, card => Assert.True(card!.canSelect));

        // 600 pays for exactly both re-selections, 100 and then 500.
        CurrencyData.fairystone = 600;
        var card = _world.ThreeCards.getItems[0]!;
        card.AntiqueSelectBtnClicked();
        _world.Until(() => _world.SelectBox.BackgroundObject!.ActiveSelf);
        Assert.Equal((100, true), (_world.SelectBox.ReselectFairystoneAmount, _world.SelectBox.ReselectBtnObject!.ActiveSelf));
        _world.SelectBox.reselectBtnAction!();
        Assert.Equal(2, _world.ThreeCards.showAntiqueKeys.Count);
        Assert.DoesNotContain("boss_regen", _world.ThreeCards.showAntiqueKeys);

        _world.ThreeCards.getItems[2]!.AntiqueSelectBtnClicked();
        // The box was already opened once, so the new price, not its visibility, shows that the
        // second pick has arrived.
        _world.Until(() => _world.SelectBox.ReselectFairystoneAmount == 500);
        _world.SelectBox.reselectBtnAction!();
        _world.ThreeCards.getItems[1]!.AntiqueSelectBtnClicked();
        // With one card left the price turns negative, which stands for no further re-selection,
        // and the button is hidden.
        _world.Until(() => _world.SelectBox.ReselectFairystoneAmount < 0);
        Assert.False(_world.SelectBox.ReselectBtnObject.ActiveSelf);

        _world.SelectBox.SelectBtnClicked();
        // Regen and hp were rejected, so boss_attack is the card that is granted. The purchase is
        // counted once despite three picks, and the pending relic is cleared.
        Assert.Equal(1, _world.Level(antique.boss_attack));
        Assert.Equal((1, ""), (AntiqueBaseData.purchaseCount, AntiqueBaseData.tempSavedAntique));
        Assert.Equal(0, _world.BackupCalls);
    }

    [Fact]
    public void AnEmptySelectBoxOnlyCloses()
    {
        _world.SelectBox.BackgroundObject!.SetActive(true);
        _world.SelectBox.SelectBtnClicked();
        Assert.False(_world.SelectBox.BackgroundObject.ActiveSelf);
        Assert.Equal(0, AntiqueBaseData.purchaseCount);
    }
}
