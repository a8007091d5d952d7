using System.Globalization;
using System.Numerics;
using RizurMart.Engine.Rendering;
using Trace = System.Diagnostics.Debug;

namespace RizurMart.Core;

/// <summary>
/// The game's door to the platform's developer log (the debugger's output in a debug build, nothing in a
/// release build). Lines and rays have no scene view to be drawn in, so they are logged as their end points.
/// </summary>
public static class Debug
{
    /// <summary>Whether this is a debug build.</summary>
    public static bool isDebugBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    public static void Log(object? message) => Trace.WriteLine(message);
    public static void Log(object? message, object? context) => Trace.WriteLine(WithContext(message, context));
    public static void LogError(object? message) => Trace.WriteLine(message, "error");
    public static void LogError(object? message, object? context) => Trace.WriteLine(WithContext(message, context), "error");
    public static void LogWarning(object? message) => Trace.WriteLine(message, "warning");
    public static void LogWarning(object? message, object? context) => Trace.WriteLine(WithContext(message, context), "warning");
    public static void LogFormat(string format, params object?[] args) => Log(Format(format, args));
    public static void LogErrorFormat(string format, params object?[] args) => LogError(Format(format, args));
    public static void LogWarningFormat(string format, params object?[] args) => LogWarning(Format(format, args));

    public static void DrawLine(Vector3 start, Vector3 end, Color color = default, float duration = 0f) =>
        Trace.WriteLine($"line {start} to {end} {color} for {duration} s");

    public static void DrawRay(Vector3 start, Vector3 direction, Color color = default, float duration = 0f) =>
        DrawLine(start, start + direction, color, duration);

    public static void Assert(bool condition) => Trace.Assert(condition);
    public static void Assert(bool condition, object? message) => Trace.Assert(condition, message?.ToString());

    private static string WithContext(object? message, object? context) => $"{message} ({context})";

    private static string Format(string format, object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
