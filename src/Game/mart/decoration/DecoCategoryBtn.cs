using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;

namespace RizurMart.Mart;

/// <summary>One category button of the decoration list's bar.</summary>
public class DecoCategoryBtn : Component
{
    public DecoUICategory _category;
    public UI2DSprite? categoryImage;

    public void SetCategory(DecoUICategory category, Sprite? image)
    {
        _category = category;
        categoryImage?.SetSprite(image);
    }

    /// <summary>Opens the list of this button's category.</summary>
    public void BtnClicked() => DecoItemScollViewControl.current?.ShowDecoItems(_category);
}
