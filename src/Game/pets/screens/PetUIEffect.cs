using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Online;
using RizurMart.Presentation;

namespace RizurMart.Pets;

/// <summary>
/// The full-screen reveal of drawn pets and skins, one after the other: the summon machine, a ball in the
/// grade's colour, the aura and the picture with its name. Pets and skins wait in their own queues but share
/// one busy flag, so only one reveal ever plays; the end of each timeline starts the next.
/// </summary>
public class PetUIEffect : Component
{
    /// <summary>One pet reveal: the pet and its grade index (pet grade - 1).</summary>
    public struct effectStruct
    {
        public Pet pet;
        public int grade;
    }

    /// <summary>The machine's animation that gets the frames of the revealed grade.</summary>
    public const string MachineAnim = "idle";

    public readonly Queue<effectStruct> effectQueue = new();
    public readonly Queue<SkinGachaObject> skinEffectQueue = new();
    /// <summary>A reveal is playing, of either queue.</summary>
    public bool nowEffectShow;

    /// <summary>The timeline of one reveal; its object is the effect.</summary>
    public GKSpriteChain? EffectChain;
    public UI2DSprite? petSprite;
    public GKLabel? petNameLabel;
    public UI2DSprite? petGradeSprite;
    public UI2DSprite? petBall;
    /// <summary>The ball of each grade index.</summary>
    public Sprite?[] petBallSprites = [];
    public SpriteAnimator? gachaMachineAnim;
    /// <summary>The machine's frames for grade indices 0 to 2, and for 3 and 4.</summary>
    public Sprite[] nomalAnim = [], uniqueAnim = [];
    public UI2DSprite? AuraImage;
    /// <summary>The aura picture of each grade index, each in its own colour.</summary>
    public Sprite?[] AuraColors = [];
    /// <summary>The skip button of the skin reveal; the skin gacha shows and hides it.</summary>
    public GameObject? SkinSkipBtn;

    private Action? _showEffect, _showSkinEffect;

    protected override void OnCreate()
    {
        base.OnCreate();
        _showEffect = showEffect;
        _showSkinEffect = showSkinEffect;
    }

    /// <summary>Drops the pet reveals still waiting; a summon starts with it.</summary>
    public void ResetPetEffect() => effectQueue.Clear();

    /// <summary>Queues a pet reveal; it plays at once when nothing plays.</summary>
    public void addEffect(Pet pet, int grade)
    {
        effectQueue.Enqueue(new effectStruct { pet = pet, grade = grade });
        if (nowEffectShow) return;
        nowEffectShow = true;
        showEffect();
    }

    /// <summary>The next pet reveal, or the end when none waits.</summary>
    public void showEffect()
    {
        if (effectQueue.Count == 0)
        {
            deactive();
            return;
        }
        effectStruct next = effectQueue.Dequeue();
        ShowNewPetEffect(next.pet, next.grade);
    }

    /// <summary>Plays one pet reveal; grade indices 3 and 4 get the machine's unique frames, index 0 no aura.</summary>
    public void ShowNewPetEffect(Pet pet, int grade)
    {
        petSprite?.SetSprite(PetTotalControl.current?.getPetImage(0, pet));
        EffectChain?.GameObject.SetActive(true);
        petNameLabel?.textUnit = TextUnit.GetTextUnit(StringFileName.petName, pet.ToString());
        petBall?.SetSprite(At(petBallSprites, grade));
        petGradeSprite?.SetSprite(PetUIControl.GradeStar(grade + 1));
        Play(grade > 0 ? grade : -1, grade >= 3 ? uniqueAnim : nomalAnim, _showEffect);
    }

    /// <summary>Ends the pet reveal at once and lists the summon's pets.</summary>
    public void deactive()
    {
        if (!nowEffectShow) return;
        effectQueue.Clear();
        nowEffectShow = false;
        EffectChain?.GameObject.SetActive(false);
        PetGachaControl.current?.ShowSummonedPet();
    }

    /// <summary>Drops the skin reveals still waiting; the skin gacha calls it before a draw.</summary>
    public void ResetSkinEffect() => skinEffectQueue.Clear();

    /// <summary>Queues a skin reveal; it plays at once when nothing plays.</summary>
    public void AddSkinEffect(SkinGachaObject sgo)
    {
        skinEffectQueue.Enqueue(sgo);
        if (nowEffectShow) return;
        nowEffectShow = true;
        showSkinEffect();
    }

    /// <summary>The next skin reveal, or the end when none waits.</summary>
    public void showSkinEffect()
    {
        if (skinEffectQueue.Count == 0)
        {
            deactiveSkin();
            return;
        }
        SkinGachaObject next = skinEffectQueue.Dequeue();
        showNewSkinEffect(next.image, next.isHigh, next.ownCount, next.maxCount);
    }

    /// <summary>Plays one skin reveal: the high look borrows grade index 3's ball, aura and frames, the other index 2's.</summary>
    public void showNewSkinEffect(Sprite? skinSprite, bool highQ, int ownCount, int maxCount)
    {
        petSprite?.SetSprite(skinSprite);
        EffectChain?.GameObject.SetActive(true);
        petNameLabel?.text = PetSummonedCell.CountText(ownCount, maxCount);
        petGradeSprite?.SetSprite(null);
        int look = highQ ? 3 : 2;
        petBall?.SetSprite(At(petBallSprites, look));
        Play(look, highQ ? uniqueAnim : nomalAnim, _showSkinEffect);
    }

    /// <summary>Ends the skin reveal at once and hands over to the skin gacha.</summary>
    public void deactiveSkin()
    {
        if (!nowEffectShow) return;
        skinEffectQueue.Clear();
        nowEffectShow = false;
        EffectChain?.GameObject.SetActive(false);
        SkinGachaControl.current?.ShowAllGachaObject();
    }

    // aura < 0: no aura.
    private void Play(int aura, Sprite[] frames, Action? end)
    {
        if (AuraImage != null)
        {
            AuraImage.GameObject.SetActive(aura >= 0);
            if (aura >= 0) AuraImage.SetSprite(At(AuraColors, aura));
        }
        gachaMachineAnim?.setSpriteAnim(MachineAnim, frames, null);
        if (EffectChain != null) EffectChain.AnimChainPlay(end);
        else end?.Invoke();
    }

    private static Sprite? At(Sprite?[] sprites, int index) => index >= 0 && index < sprites.Length ? sprites[index] : null;
}
