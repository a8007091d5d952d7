namespace RizurMart.Presentation;

/// <summary>The emotions of a talk line; a member's name is the "emotion" of a line.</summary>
public enum TalkEmotion
{
    basic, anger, confuse, dis, joy, tear, twinkle, curious, sigh, fright,
}
