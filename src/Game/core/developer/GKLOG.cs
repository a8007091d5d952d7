using System.Globalization;

namespace RizurMart.Core;

/// <summary>The colours of a developer log line.</summary>
public enum LogColor
{
    defaults = 0,
    Red = 1,
    Blue = 2,
    Yellow = 3,
    White = 4,
}

/// <summary>
/// Forms the developer log line "name : value" when the on-screen log is on. The game has no console, so the
/// line is formed and let go: it is there for a developer's breakpoint.
/// </summary>
public static class GKLOG
{
    public static void log(string name, object? value)
    {
        if (GameControl.showLog) _ = line(name, value, LogColor.defaults);
    }

    public static void log(string name, object? value, LogColor color)
    {
        if (GameControl.showLog) _ = line(name, value, color);
    }

    /// <summary>The line in its colour's markup; the plain form for <see cref="LogColor.defaults"/>.</summary>
    public static string line(string name, object? value, LogColor color) => string.Format(CultureInfo.InvariantCulture, color switch
    {
        LogColor.Red => "<color=red>{0} : {1}</color>",
        LogColor.Blue => "<color=blue>{0} : {1}</color>",
        LogColor.Yellow => "<color=yellow>{0} : {1}</color>",
        LogColor.White => "<color=white>{0} : {1}</color>",
        _ => "{0} : {1}",
    }, name, value);
}
