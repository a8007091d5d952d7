using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Tweens;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>
/// The parts-based hero figure's animation layers: the helm, armour and weapon part animators all follow one
/// body status, and the weapon and helm layers are put in front of or behind the body by the pose.
/// </summary>
public partial class HeroAnimControl : HPControl
{
    /// <summary>The body animation states; the helm, armour and weapon parts play the same one.</summary>
    public enum BodyAnimStatus
    {
        front_idle, front_walk, die, behind_walk, behind_idle,
        attack_sword, attack_throw, attack_bow, attack_gun, attack_launcher, attack_revolver, attack_shotgun,
    }

    /// <summary>Which way the figure faces.</summary>
    public enum CharacterDirection
    {
        front = 0, behind = 1,
    }

    public BodyAnimStatus currentAnimStatus;
    public CharacterDirection currentDirection;
    /// <summary>The figure's own weapon data, copied from the worn weapon part.</summary>
    public WeaponParts? weaponParts;
    public GKSpriteAnimController? helmAnim, armorAnim, weaponAnim;
    public SpriteRenderer? helmRenderer, armorRenderer, weaponRenderer;
    /// <summary>Local positions that put a layer just in front of or just behind the body.</summary>
    public Vector3 weaponFrontPos = new(0f, 0f, -0.0001f);
    public Vector3 weaponBehindPos = new(0f, 0f, 0.0001f);
    public GameObject? GunEffect, LauncherEffect, HitEffect, RevolverEffect;

    private static readonly Vector3 HitShake = new(0.01f, 0f, 0f);
    private Action? _fireBullet, _fireLauncher, _showHit, _showRevolver;

    /// <summary>The three layers switch to <paramref name="status"/>; the same status again changes nothing.</summary>
    public void SetAnim(BodyAnimStatus status)
    {
        if (status != currentAnimStatus) Play(status);
    }

    /// <summary>
    /// Starts the layers on the front idle, whatever played before: a status change plays only a different
    /// status, so a figure just dressed, or back from the pool after its fall, would otherwise stay blank or lying.
    /// </summary>
    protected void StartIdle()
    {
        if (HeroAnimData.current != null) Play(BodyAnimStatus.front_idle);
    }

    private void Play(BodyAnimStatus status)
    {
        if (helmAnim != null) helmAnim.AnimEndEvent = null;
        if (armorAnim != null) armorAnim.AnimEndEvent = null;
        if (weaponAnim != null)
        {
            weaponAnim.AnimEndEvent = status switch
            {
                BodyAnimStatus.attack_bow => _fireBullet ??= FireBullet,
                BodyAnimStatus.attack_launcher => _fireLauncher ??= FireLauncher,
                BodyAnimStatus.attack_sword => _showHit ??= ShowHit,
                BodyAnimStatus.attack_revolver or BodyAnimStatus.attack_shotgun => _showRevolver ??= ShowRevolver,
                _ => null,
            };
        }
        GunEffect?.SetActive(status == BodyAnimStatus.attack_gun);
        if (weaponAnim != null)
            weaponAnim.Transform.LocalPosition = status is BodyAnimStatus.attack_gun or BodyAnimStatus.attack_shotgun ? weaponBehindPos : weaponFrontPos;
        currentAnimStatus = status;
        helmAnim?.SetTrigger(status);
        armorAnim?.SetTrigger(status);
        weaponAnim?.SetTrigger(status);
    }

    /// <summary>
    /// Dresses the figure: the armour's clips, and with <paramref name="needAttack"/> the weapon's clips and its
    /// attack data. Armours with their own headgear hide the helm.
    /// </summary>
    public void SetHeroParts(ArmorParts armorPart, WeaponParts? weaponPart, bool needAttack)
    {
        ArgumentNullException.ThrowIfNull(armorPart);
        if (armorAnim != null) armorAnim.spriteParts = armorPart.parts;
        if (needAttack && weaponPart != null)
        {
            if (weaponAnim != null) weaponAnim.spriteParts = weaponPart.parts;
            if (weaponParts != null)
            {
                weaponParts.attackSpeed = weaponPart.attackSpeed;
                weaponParts.attackType = weaponPart.attackType;
                weaponParts.thisWeapon = weaponPart.thisWeapon;
                if (weaponPart.ExplosiveAnim != null) weaponParts.ExplosiveAnim = weaponPart.ExplosiveAnim;
                if (weaponPart.bullet != null) weaponParts.bullet = weaponPart.bullet;
            }
        }
        helmAnim?.GameObject.SetActive(armorPart.thisArmor is not (armor.assassin or armor.iron_armor));
    }

    /// <summary>A short sideways shake of the figure.</summary>
    public void HitAnim() => HitShakeOf(Transform);

    /// <summary>The hit shake of a figure: 0.01 sideways over 0.1 s.</summary>
    internal static void HitShakeOf(Transform figure) => figure.ShakePosition(0.1f, HitShake, local: true);

    /// <summary>Copies the source sprites into the target index by index, as far as both reach.</summary>
    public static void ChangeSprites(Sprite[] target, Sprite[] source)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(source);
        for (int i = 0; i < target.Length && i < source.Length; i++) target[i] = source[i];
    }

    /// <summary>The figure has no shadow of its own.</summary>
    public void SetShadow()
    {
    }

    private void FireBullet() => weaponParts?.FireBullet();

    private void FireLauncher()
    {
        weaponParts?.FireBullet();
        ShowEffect(LauncherEffect);
    }

    private void ShowHit() => ShowEffect(HitEffect);

    private void ShowRevolver() => ShowEffect(RevolverEffect);

    // The effects play once whenever they are switched on.
    private static void ShowEffect(GameObject? effect)
    {
        if (effect == null) return;
        effect.SetActive(false);
        effect.SetActive(true);
    }
}
