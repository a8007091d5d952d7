using RizurMart.Engine.UI;

namespace RizurMart.Tutorial;

/// <summary>The lock page: the hand presses a good's lock, which closes and opens in turn; it plays once a showing.</summary>
public sealed class HintItemLock : HintPageAnimation
{
    public UISprite? LockTouchIcon;
    public UISprite? LockImage;
    public string LockSpriteLocked = "";
    public string LockSpriteUnLock = "";

    protected override int StepCount => 10;

    protected override float StepDelay => 1f;

    protected override bool Repeats => false;

    protected override void Step(int step)
    {
        bool pressing = step % 2 == 0;
        if (LockTouchIcon != null) LockTouchIcon.SpriteName = Hand(pressing);
        if (pressing && LockImage != null) LockImage.SpriteName = step / 2 % 2 == 0 ? LockSpriteLocked : LockSpriteUnLock;
    }
}
