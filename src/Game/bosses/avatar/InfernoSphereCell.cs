using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;

namespace RizurMart.Bosses;

/// <summary>One kind in the sphere tab; a kind not owned is tinted, a tap opens its detail panel.</summary>
public class InfernoSphereCell : Component
{
    public infernoSphereSort infernoSort;
    public UI2DSprite? InfernoSphereImage;
    public UISprite? InnnerBackImage;
    public string selectedSprite = "", unSelectedSprite = "";
    /// <summary>The tint of a kind not owned.</summary>
    public Color noColor = Color.White;

    private Sprite? _picture;

    /// <summary>Shows <paramref name="kind"/>; owned kinds show white with the equipped one's back marked.</summary>
    public void SetData(infernoSphereSort kind, Sprite? picture, int lv, bool selected)
    {
        infernoSort = kind;
        _picture = picture;
        InfernoSphereImage?.SetSprite(picture);
        Color tint = lv > 0 ? Color.White : noColor;
        if (InfernoSphereImage != null) InfernoSphereImage.Color = tint;
        if (InnnerBackImage == null) return;
        InnnerBackImage.Color = tint;
        if (lv > 0) InnnerBackImage.SpriteName = selected ? selectedSprite : unSelectedSprite;
    }

    /// <summary>Opens the kind's detail panel.</summary>
    public void Clicked() => InfernoSelectUIControl.current?.Show(infernoSort, _picture);
}
