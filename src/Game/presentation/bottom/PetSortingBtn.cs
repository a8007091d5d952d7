using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>A tab strip: the selected tab takes the selected colour and picture, the others the unselected ones.</summary>
public class PetSortingBtn : Component
{
    public UILabel[] textLabels = [];
    /// <summary>One per tab, at least as many as <see cref="textLabels"/>.</summary>
    public UISprite[] backImages = [];
    public Color selectedColor = Color.White;
    public Color unSelectedColor = Color.White;
    public string SelectedSprite = "";
    public string unSelectedSprite = "";

    public void SetSelected(int selected)
    {
        for (int i = 0; i < textLabels.Length; i++)
        {
            bool on = i == selected;
            textLabels[i].Color = on ? selectedColor : unSelectedColor;
            backImages[i].SpriteName = on ? SelectedSprite : unSelectedSprite;
        }
    }
}
