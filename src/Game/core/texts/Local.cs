namespace RizurMart.Core;

/// <summary>The game's languages; the member name is what the preference "currentLan" stores.</summary>
public enum Local
{
    Korean, English, Japanese, ChineseSimplified, ChineseTraditional, French, Spanish, German, Thai,
    Indonesian, Arabic, Portuguese, Russian,
}
