using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>The two glowing eyes over a boss picture in the summon cinematic: they light 1 s after the enable, for 0.7 s.</summary>
public class EyeEffect : Component
{
    /// <summary>Where one boss's eyes sit on its picture.</summary>
    public struct eyePos
    {
        public Boss thisBoss;
        public Vector3 rightPos;
        public Vector3 leftPos;
    }

    public eyePos[] eyePoses = [];
    public UI2DSprite? bossImage;
    public UISpriteAnimation? RightEye;
    public UISpriteAnimation? LeftEye;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(nameof(EyeAnimPlay), EyeAnimPlay);
        RegisterTimed(nameof(EyeOff), EyeOff);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Invoke(nameof(EyeAnimPlay), 1f);
    }

    /// <summary>Shows the boss's picture and puts the eyes where that boss has them (they stay put for a boss without an entry).</summary>
    public void SetEyePosion(Boss _thisBoss, Sprite bossSprite)
    {
        bossImage?.SetSprite(bossSprite);
        foreach (var entry in eyePoses)
        {
            if (entry.thisBoss != _thisBoss) continue;
            RightEye!.Transform.LocalPosition = entry.rightPos;
            LeftEye!.Transform.LocalPosition = entry.leftPos;
            return;
        }
    }

    /// <summary>Lights both eyes from their first frame.</summary>
    public void EyeAnimPlay()
    {
        foreach (var eye in Eyes)
        {
            eye.GameObject.SetActive(true);
            eye.ResetToBeginning();
            eye.Play();
        }
        Invoke(nameof(EyeOff), 0.7f);
    }

    /// <summary>Puts both eyes out.</summary>
    public void EyeOff()
    {
        foreach (var eye in Eyes) eye.GameObject.SetActive(false);
    }

    private IEnumerable<UISpriteAnimation> Eyes
    {
        get
        {
            if (RightEye is not null) yield return RightEye;
            if (LeftEye is not null) yield return LeftEye;
        }
    }
}
