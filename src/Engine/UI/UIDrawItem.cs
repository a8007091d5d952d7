using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.UI;

/// <summary>
/// One widget to draw, in draw order, with everything a renderer needs. Rectangles are in logical screen pixels
/// with X, Y the top-left corner and y growing downwards.
/// </summary>
/// <param name="Widget">The widget itself.</param>
/// <param name="ScreenRect">The widget's rectangle before rotation.</param>
/// <param name="Rotation">Rotation about the rectangle's pivot, degrees, counter-clockwise on screen.</param>
/// <param name="Color">Tint with the final alpha (own alpha times the panels').</param>
/// <param name="Clipped">Whether <paramref name="ClipRect"/> applies (a scissor rectangle).</param>
/// <param name="ClipRect">Only pixels inside it are drawn.</param>
/// <param name="Sprite">The atlas sprite of a sprite widget, or null.</param>
/// <param name="SpriteType">How the sprite fills the rectangle.</param>
/// <param name="Fill">Fill direction and amount for filled sprites.</param>
/// <param name="Label">The label whose <see cref="UILabel.Segments"/> to draw, or null.</param>
public readonly record struct UIDrawItem(
    UIWidget Widget,
    Rect ScreenRect,
    float Rotation,
    Color Color,
    bool Clipped,
    Rect ClipRect,
    Sprite? Sprite,
    UISpriteType SpriteType,
    UIFill Fill,
    UILabel? Label);
