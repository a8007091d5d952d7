namespace RizurMart.Mart;

/// <summary>How a decoration moves: not at all, by frames, or bobbing up and down.</summary>
public enum DecoAnimType
{
    none, sprite, floating,
}
