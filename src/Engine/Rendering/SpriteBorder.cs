namespace RizurMart.Engine.Rendering;

/// <summary>Nine-slice borders of a sprite in pixels; all zero for a sprite that is not sliced.</summary>
public readonly record struct SpriteBorder(int Left, int Top, int Right, int Bottom)
{
    /// <summary>True when any border is set.</summary>
    public bool IsSliced => Left > 0 || Top > 0 || Right > 0 || Bottom > 0;
}
