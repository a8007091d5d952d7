using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Tweens;
using RizurMart.Engine.UI;

namespace RizurMart.Mart;

/// <summary>
/// The sale banner: while enabled, its pictures drop into place one after another, rise again from the last
/// to the first, and start over. Each move is 0.3 s of game time with an out-cubic ease.
/// </summary>
public class NowSaleEffect : Component
{
    /// <summary>Seconds of one drop or rise.</summary>
    public const float MoveTime = 0.3f;

    /// <summary>The banner's pictures (its letters), in order.</summary>
    public UIWidget[] SaleImages = [];

    /// <summary>The pictures' resting local positions, recorded at the first enable.</summary>
    public Vector3[]? originPoses;

    /// <summary>The picture being moved.</summary>
    public int index;

    /// <summary>The blink's play group.</summary>
    public UIPlayTween? playTween;

    /// <summary>Blinks played so far.</summary>
    public int blinkCount;

    private Action? _dropStep, _riseStep;
    private bool _blinkForward = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        _dropStep = DropStep;
        _riseStep = RiseStep;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        StartEffect();
    }

    // Moves still under way would otherwise chain on while the banner is hidden.
    protected override void OnDisabled()
    {
        base.OnDisabled();
        StopMoves();
    }

    /// <summary>Puts every picture back above its place and starts the drops from the first picture.</summary>
    public void StartEffect()
    {
        if (SaleImages.Length == 0) return;
        if (originPoses == null)
        {
            originPoses = new Vector3[SaleImages.Length];
            for (int i = 0; i < SaleImages.Length; i++) originPoses[i] = SaleImages[i].Transform.LocalPosition;
        }
        else
        {
            StopMoves();
        }
        for (int i = 0; i < SaleImages.Length; i++) SaleImages[i].Transform.LocalPosition = Raised(i);
        index = 0;
        DropStep();
    }

    /// <summary>Plays the blink group the other way each time; from the third blink on the rise follows.</summary>
    public void BlinkImages()
    {
        playTween?.Play(_blinkForward);
        _blinkForward = !_blinkForward;
        blinkCount++;
    }

    /// <summary>The end of one blink: blinks again, or starts the rise from the third blink on.</summary>
    public void playBack()
    {
        if (blinkCount >= 3) RiseStep();
        else BlinkImages();
    }

    private void DropStep()
    {
        if (index > SaleImages.Length - 1)
        {
            index = SaleImages.Length - 1;
            RiseStep();
            return;
        }
        Move(index, originPoses![index], _dropStep!);
        index++;
    }

    private void RiseStep()
    {
        if (index < 0)
        {
            index = 0;
            DropStep();
            return;
        }
        Move(index, Raised(index), _riseStep!);
        index--;
    }

    private void Move(int i, Vector3 to, Action next) =>
        SaleImages[i].Transform.MoveTo(to, MoveTime, local: true).SetEase(Ease.OutCubic).OnComplete(next);

    private Vector3 Raised(int i) => originPoses![i] + new Vector3(0f, SaleImages[i].Height, 0f);

    private void StopMoves()
    {
        foreach (var image in SaleImages) image.Transform.KillTweens();
    }
}
