using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Mart;

/// <summary>The decoration list's category buttons, one per UI category in member order; set up once per run.</summary>
public partial class DecoCategoryControl : Component
{
    /// <summary>The one instance of the scene.</summary>
    public static DecoCategoryControl? current;

    /// <summary>One button per <see cref="DecoUICategory"/>, in member order.</summary>
    public DecoCategoryBtn[] btns = [];
    /// <summary>One picture per <see cref="DecoUICategory"/>.</summary>
    public Sprite?[] BtnImages = [];
    /// <summary>The buttons are set up.</summary>
    public bool setItem;

    static DecoCategoryControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Shows the category buttons when edit mode starts; they are given their categories the first time.</summary>
    public virtual void Show()
    {
        if (setItem) return;
        int count = EnumParser.enumCount<DecoUICategory>();
        for (int i = 0; i < count && i < btns.Length; i++)
            btns[i].SetCategory((DecoUICategory)i, i < BtnImages.Length ? BtnImages[i] : null);
        setItem = true;
    }
}
