namespace RizurMart.Engine.Tweens;

/// <summary>What a looping tween does at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start value and play again.</summary>
    Restart,

    /// <summary>Play back to the start value, then forward again (back and forth).</summary>
    Yoyo,
}
