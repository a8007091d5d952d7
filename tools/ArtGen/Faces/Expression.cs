namespace RizurMart.ArtGen.Faces;

/// <summary>One expression: eyes, mouth, brows and a comic mark.</summary>
public sealed record Expression(Eyes Eyes, Mouth Mouth, Brows Brows, Mark Mark)
{
    /// <summary>The face every speaker without emotions wears.</summary>
    public static readonly Expression Neutral = new(Eyes.Dot, Mouth.Smile, Brows.None, Mark.None);

    /// <summary>
    /// The expression of each dialogue emotion, keyed by the emotion's name as the talk files write it.
    /// The order is the order of the emotions.
    /// </summary>
    public static readonly IReadOnlyList<(string Emotion, Expression Face)> ByEmotion =
    [
        ("basic", Neutral),
        ("anger", new(Eyes.Glare, Mouth.Gritted, Brows.Angry, Mark.Vein)),
        ("confuse", new(Eyes.Spiral, Mouth.Wavy, Brows.Worried, Mark.Sweat)),
        ("dis", new(Eyes.Half, Mouth.Frown, Brows.Flat, Mark.None)),
        ("joy", new(Eyes.Happy, Mouth.Open, Brows.None, Mark.Blush)),
        ("tear", new(Eyes.Teary, Mouth.Wavy, Brows.Worried, Mark.Tears)),
        ("twinkle", new(Eyes.Star, Mouth.Grin, Brows.Raised, Mark.Sparkles)),
        ("curious", new(Eyes.Wide, Mouth.Oh, Brows.Raised, Mark.Question)),
        ("sigh", new(Eyes.Closed, Mouth.Flat, Brows.Worried, Mark.Puff)),
        ("fright", new(Eyes.Wide, Mouth.Open, Brows.Worried, Mark.Gloom)),
    ];
}
