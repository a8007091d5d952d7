using System.Globalization;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Online;

/// <summary>One reward icon of the store's top view: its picture and count.</summary>
public class StoreTopItem : Component
{
    public UI2DSprite? ItemImage;
    public GKLabel? ItemCountLabel;

    /// <summary>Shows the picture and the count.</summary>
    public void SetItem(Sprite? picture, int count)
    {
        ItemImage?.SetSprite(picture);
        ItemCountLabel?.text = count.ToString(CultureInfo.InvariantCulture);
    }
}
