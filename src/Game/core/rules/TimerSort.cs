namespace RizurMart.Core;

/// <summary>The countdown text forms of <see cref="GKTimer.timerFormat(int, TimerSort)"/>.</summary>
public enum TimerSort
{
    countDownD = 0,
    countDownH = 1,
    countDownM = 2,
    countDownS = 3,
}
