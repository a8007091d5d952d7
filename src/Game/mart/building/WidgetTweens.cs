using RizurMart.Engine.UI;

namespace RizurMart.Mart;

/// <summary>How the village widgets and the older clerk screens play their tween groups.</summary>
internal static class WidgetTweens
{
    /// <summary>Plays a group forward or in reverse; with <paramref name="restart"/> from the beginning of that direction.</summary>
    public static void Play(UIPlayTween? group, bool forward, bool restart = true)
    {
        if (group == null) return;
        group.RestartOnPlay = restart;
        group.Play(forward);
    }
}
