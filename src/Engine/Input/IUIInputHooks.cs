using System.Numerics;

namespace RizurMart.Engine.Input;

/// <summary>What the UI toolkit tells the rest of the game about input; it installs itself in <see cref="InputQueue.UI"/>.</summary>
public interface IUIInputHooks
{
    /// <summary>The widget object that took the current press, else the UI root; null when there is no UI.</summary>
    GameObject? SelectedObject { get; }

    /// <summary>Whether <paramref name="screenPosition"/> is over a widget of the engine's own UI.</summary>
    bool IsOverEngineUI(Vector2 screenPosition);
}
