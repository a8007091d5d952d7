using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>
/// A scene-editing tool that lays out a button: its sprite, the band behind its caption, its badge and its caption,
/// found by their tags on the object and its children, and its collider.
/// </summary>
/// <remarks>
/// <para>It acts once per frame while <see cref="btnSet"/> is set, and clears it. Parts hidden at the time (a badge
/// that is off) are found and placed too.</para>
/// <para>Our labels size themselves to their text, so the caption's width of 80 is its wrapping width; its
/// height of 25 holds until its text is laid out again.</para>
/// </remarks>
public class GKBtnSetter : Component
{
    public const string BtnTag = "btn";
    public const string LabelBackTag = "btnLabelBack";
    public const string BadgeTag = "btnBadge";
    public const string LabelTag = "btnLabel";

    public UISprite? BtnSprite;
    public UISprite? badgeObject;
    public UISprite? labelBackground;
    public GKLabel? btnLabel;
    public UICollider? coll;
    /// <summary>Also give the button sprite and its collider the standard size.</summary>
    public bool adjustBtnSize = true;
    /// <summary>Editor trigger: lay the button out at the next frame.</summary>
    public bool btnSet;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!btnSet) return;
        btnSet = false;
        SetBtnValue();
    }

    /// <summary>Finds the button's parts by their tags and lays them out around the button sprite.</summary>
    public void SetBtnValue()
    {
        BtnSprite = GameObject.GetComponent<UISprite>();
        badgeObject = null;
        foreach (var sprite in GameObject.GetComponentsInChildren<UISprite>(includeInactive: true))
        {
            if (sprite.GameObject.CompareTag(BtnTag)) BtnSprite = sprite;
            else if (sprite.GameObject.CompareTag(LabelBackTag)) labelBackground = sprite;
            else if (sprite.GameObject.CompareTag(BadgeTag)) badgeObject = sprite;
        }
        foreach (var label in GameObject.GetComponentsInChildren<GKLabel>(includeInactive: true))
        {
            if (label.GameObject.CompareTag(LabelTag)) btnLabel = label;
        }
        coll ??= GameObject.GetComponent<UICollider>();

        if (adjustBtnSize)
        {
            if (BtnSprite != null) BtnSprite.Width = BtnSprite.Height = 65f;
            if (coll != null)
            {
                coll.Offset = new Vector2(0f, -10f);
                coll.Size = new Vector2(80f, 80f);
            }
        }

        if (BtnSprite == null) return;
        if (BtnSprite.GameObject.GetComponent<UICollider>() is { } own) own.AutoResize = false;
        int depth = BtnSprite.Depth;
        if (labelBackground != null)
        {
            labelBackground.Depth = depth + 1;
            labelBackground.Width = 80f;
            labelBackground.Height = 25f;
            labelBackground.Transform.LocalPosition = new Vector3(0f, -35f, 0f);
        }
        if (badgeObject != null)
        {
            badgeObject.Depth = depth + 1;
            badgeObject.Transform.LocalPosition = new Vector3(21f, 22f, 0f);
            badgeObject.Width = badgeObject.Height = 20f;
        }
        if (btnLabel?.label is { } caption)
        {
            caption.Depth = depth + 2;
            caption.Transform.LocalPosition = Vector3.Zero;
            caption.WrapWidth = 80f;
            caption.Width = 80f;
            caption.Height = 25f;
        }
    }
}
