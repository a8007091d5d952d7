using System.Diagnostics.CodeAnalysis;

namespace RizurMart.Engine.Rendering;

/// <summary>Looks sprites up by atlas and name; the host fills it from the sprite sheets.</summary>
public interface ISpriteSource
{
    /// <summary>The sprite <paramref name="name"/> of <paramref name="atlas"/>, or null.</summary>
    [SuppressMessage("Naming", "CA1716", Justification = "A Visual Basic keyword only; the engine is used from C# alone.")]
    Sprite? Get(string atlas, string name);

    /// <summary>
    /// The frames of <paramref name="atlas"/> whose names start with <paramref name="prefix"/>, in ordinal
    /// name order ("walk_00", "walk_01", ...); empty when there are none.
    /// </summary>
    IReadOnlyList<Sprite> GetFrames(string atlas, string prefix);
}
