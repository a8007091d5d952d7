using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;

namespace RizurMart.Battle;

/// <summary>One cell of the raid line-up: the boss's face, dark with the defeat mark once the boss has fallen.</summary>
public class DungeonBattleBossCell : Component
{
    public UI2DSprite? bossImage;
    /// <summary>The defeat mark, shown when the defeat tween ends.</summary>
    public GameObject? dieObjectImage;
    /// <summary>The defeat tween: forward into the defeated look, backward out of it.</summary>
    public UITweener? playTween;
    public Boss thisBoss;
    /// <summary>Whether the cell has been given a boss.</summary>
    public bool hasBoss;

    private Action? _showMark, _showAgain;

    protected override void OnCreate()
    {
        base.OnCreate();
        _showMark = () => dieObjectImage?.SetActive(true);
    }

    /// <summary>Shows <paramref name="boss"/>: its dark face and the defeat tween from the start when dead, else its face.</summary>
    public void setBossImage(bool dead, Boss boss)
    {
        thisBoss = boss;
        hasBoss = true;
        if (bossImage != null)
        {
            bossImage.Transform.LocalScale = System.Numerics.Vector3.One;
            bossImage.Color = Color.White;
        }
        var images = BossImagePool.current;
        if (dead)
        {
            bossImage?.SetSprite(images?.getBossDarkFace(boss));
            if (playTween != null)
            {
                playTween.Finished.Clear();
                playTween.Finished.Add(_showMark!, oneShot: true);
                playTween.Play(true);
                playTween.ResetToBeginning();
            }
            else
            {
                _showMark!();
            }
            return;
        }
        bossImage?.SetSprite(images?.getBossFace(boss));
        dieObjectImage?.SetActive(false);
        if (playTween != null)
        {
            playTween.Finished.Clear();
            playTween.Play(false);
        }
    }

    /// <summary>The slide-in ended: the cell shows its boss again, defeated if it fell meanwhile.</summary>
    public Action ShowAgain => _showAgain ??= () =>
    {
        var roster = BossTotalControl.current?.bossdatas;
        bool dead = roster != null && (int)thisBoss < roster.Length && roster[(int)thisBoss].isDie;
        setBossImage(dead, thisBoss);
    };
}
