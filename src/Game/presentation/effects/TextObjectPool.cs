using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Presentation;

/// <summary>
/// The floating numbers: damage over heroes, heal over bosses, MP over Ra Rizur and gold at a counter sale.
/// 50 are made at start and reused in order; when all are busy one more is made.
/// </summary>
public class TextObjectPool : PoolComponent<TextObject>
{
    /// <summary>The one pool of the scene.</summary>
    public static TextObjectPool? current;

    static TextObjectPool() => StaticResets.Register(() => current = null);

    public TextObjectPool() : base(50)
    {
    }

    /// <summary>Builds one number.</summary>
    public Template? textObject;

    protected override Template? PoolTemplate => textObject;

    /// <summary>Plain numbers and gold.</summary>
    public Color BasicColor = Color.FromHex("fff4d6");
    public Color DamageColor = Color.FromHex("ff4a3d");
    public Color HealColor = Color.FromHex("5ee36b");
    public Color MpChargeColor = Color.FromHex("5fb6ff");
    private readonly FloatingNumberTexts _texts = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Localize.LocalChangeEvent += ChangeTextFont;
        ChangeTextFont();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Localize.LocalChangeEvent -= ChangeTextFont;
    }

    /// <summary>"-" and the damage, rising long.</summary>
    public void ShowDamage(Vector3 pos, long val) => ShowTextObject(pos, _texts.Text('-', val), true, DamageColor);

    /// <summary>"-" and the damage at the transform's position.</summary>
    public void ShowDamage(Transform pos, long val) => ShowDamage(pos.Position, val);

    /// <summary>"+" and the heal, rising long.</summary>
    public void ShowHeal(Vector3 pos, long val) => ShowTextObject(pos, _texts.Text('+', val), true, HealColor);

    /// <summary>"+" and the heal at the transform's position.</summary>
    public void ShowHeal(Transform pos, long val) => ShowHeal(pos.Position, val);

    /// <summary>"+" and the MP charge at the transform's position, rising long.</summary>
    public void ShowMpCharge(Transform pos, long val) => ShowMpCharge(pos.Position, val);

    /// <summary>"+" and the MP charge, rising long.</summary>
    public void ShowMpCharge(Vector3 pos, long val) => ShowTextObject(pos, _texts.Text('+', val), true, MpChargeColor);

    /// <summary>"+" and the gold of a sale, rising short.</summary>
    public void ShowGoldEffect(Vector3 pos, long val) => ShowTextObject(pos, _texts.Text('+', val), false, BasicColor);

    /// <summary>The number in the dotted form at the transform's position, rising long.</summary>
    public void ShowTextObject(Transform pos, long val) =>
        ShowTextObject(pos.Position, NumberFormat.ToNumString(val, NumberFormat.Type.Dot), true, BasicColor);

    /// <summary>The number in the dotted form at the transform's position, rising long.</summary>
    public void ShowTextObject(Transform pos, int val) => ShowTextObject(pos, (long)val);

    /// <summary>Shows <paramref name="val"/> on the first free number (or a new one), rising long or short; dropped when none is free and the pool may not grow.</summary>
    public void ShowTextObject(Vector3 pos, string val, bool needAnim, Color textColor)
    {
        var number = NextFree();
        if (number is null) return;
        number.GameObject.SetActive(true);
        number.Text = val;
        number.TextColor = textColor;
        if (needAnim) number.ShowAnim(pos);
        else number.showShortAnim(pos);
    }

    /// <summary>Switches every showing number off.</summary>
    public void DisableAllObject()
    {
        foreach (var item in PooledItems)
            if (item.GameObject.ActiveInHierarchy) item.GameObject.SetActive(false);
    }

    /// <summary>Gives every number the current language's font.</summary>
    public void ChangeTextFont()
    {
        int font = Localize.uFont;
        foreach (var item in PooledItems) item.AmountText!.FontSlot = font;
    }
}
