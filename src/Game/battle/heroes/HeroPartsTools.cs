using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>Scene tool: names each armour and weapon part after its object, once per switch.</summary>
public class PartsSetting : Component
{
    /// <summary>Set to run <see cref="SetParts"/> at the next frame; cleared then.</summary>
    public bool setParts;
    public GameObject? armorParts, weaponParts;

    protected override void OnFrame()
    {
        if (!setParts) return;
        setParts = false;
        SetParts();
    }

    /// <summary>Every armour part under <see cref="armorParts"/> and weapon part under <see cref="weaponParts"/> takes its kind from its object's name.</summary>
    public void SetParts()
    {
        if (armorParts != null)
            foreach (var part in armorParts.GetComponentsInChildren<ArmorParts>(includeInactive: true))
                part.thisArmor = EnumParser.ParseEnum<armor>(part.GameObject.Name);
        if (weaponParts != null)
            foreach (var part in weaponParts.GetComponentsInChildren<WeaponParts>(includeInactive: true))
                part.thisWeapon = EnumParser.ParseEnum<weapon>(part.GameObject.Name);
    }
}

/// <summary>
/// Scene tool: copies its own settings into the part animators under it (each named after a body status), and
/// gives every part animator the sprite renderer of its own object, once per switch.
/// </summary>
public class HeroAnimSetter : Component
{
    public bool animSetting;
    public bool allAnimatorSetSpriteRenderer;
    public HeroAnimData.AnimSetting[] settings = [];

    protected override void OnFrame()
    {
        if (animSetting)
        {
            animSetting = false;
            SetAnims();
        }
        if (allAnimatorSetSpriteRenderer)
        {
            allAnimatorSetSpriteRenderer = false;
            foreach (var anim in GameObject.GetComponentsInChildren<GKSpriteAnimController>(includeInactive: true))
                anim.spriteRenderer = anim.GameObject.GetComponent<SpriteRenderer>();
        }
    }

    // An animator's sprites are resized to its status's key frames, keeping what it had index by index.
    private void SetAnims()
    {
        foreach (var anim in GameObject.GetComponentsInChildren<GKSpriteAnimController>(includeInactive: true))
        {
            if (!EnumParser.TryParseEnum(anim.GameObject.Name, out BodyAnimStatus status)) continue;
            foreach (var setting in settings)
            {
                if (setting.animStatus != status) continue;
                anim.frameRate = setting.frameRate;
                anim.keyframe = setting.keyframes;
                anim.loop = setting.loop;
                var sprites = new Sprite[setting.keyframes.Length];
                if (anim.sprites != null)
                    for (int i = 0; i < sprites.Length && i < anim.sprites.Length; i++) sprites[i] = anim.sprites[i];
                anim.sprites = sprites;
                break;
            }
        }
    }
}

/// <summary>A test figure driven by an engine animator: each status fires the trigger of its name.</summary>
public class HeroAnimTestControl : HPControl
{
    /// <summary>The test figure's statuses, by trigger name.</summary>
    public enum AnimStatus
    {
        none, behind_idle, behind_walk, front_idle, front_walk, angry, curious, fright, orz, sad, sigh,
    }

    public Animator? animator;
    public AnimStatus currentStatus;

    /// <summary>Fires the trigger of <paramref name="status"/> when it differs from the current one.</summary>
    public void SetAnim(AnimStatus status)
    {
        if (status == currentStatus) return;
        currentStatus = status;
        animator?.SetTrigger(status.ToString());
    }

    /// <summary>A short sideways shake.</summary>
    public void HitAnim() => HeroAnimControl.HitShakeOf(Transform);

    public void SetShadow()
    {
    }

    public void SetHeroParts()
    {
    }
}
