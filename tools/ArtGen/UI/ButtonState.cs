namespace RizurMart.ArtGen.UI;

/// <summary>The states a toolkit button shows; the member names are the last part of the sprite name.</summary>
public enum ButtonState
{
    normal,
    pressed,
    disabled,
}
