namespace RizurMart.Engine.Platform;

/// <summary>Text resources shipped with the game (tables, strings), read by name.</summary>
public interface ITextResources
{
    /// <summary>The text of resource <paramref name="name"/>, or null when there is none.</summary>
    string? Read(string name);
}
