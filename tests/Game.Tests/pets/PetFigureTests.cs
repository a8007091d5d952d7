using RizurMart.Core;
using RizurMart.Game.Tests.Battle;
using RizurMart.Pets;

namespace RizurMart.Game.Tests.Pets;

/// <summary>The dungeon's pet figures: the fighting boss's slotted pets stand beside it at their stage and gain from its kills.</summary>
public sealed class PetFigureTests : StaticStateTest
{
    [Fact]
    public void AFightShowsTheSlottedPetsAtTheirStageAndTheirKillsPayThemExp()
    {
        var w = new BattleWorld(BattleWorld.Levels(10, Boss.cow));
        // The level skills are drawn apart from each other, which a source that always answers the same cannot do.
        int draw = 0;
        ChanceCalculate.randomSource = (min, max) => min + draw++ % Math.Max(1, max - min);
        var rat = PetFixture.Own(Pet.rat);
        rat.lv = 2;
        BattleWorld.NeverLucky();
        BattleWorld.Boss(Boss.cow).equipPet(Pet.rat, 1);

        w.Open();

        var figures = w.Unit.petControls;
        Assert.Equal([false, true, false], figures.Select(f => f.GameObject.ActiveSelf));
        Assert.Equal((Pet.rat, 2), (figures[1].pet, figures[1].evolveLv));
        var frames = PetTotalControl.current!.petSprite(2, Pet.rat)!;
        Assert.NotEmpty(frames);
        Assert.Equal(frames, figures[1].spriteAnim!.sprites);

        int before = rat.exp;
        w.Heroes[0].AddPetExpProcess(10);
        Assert.Equal(before + 10, rat.exp);
    }
}
