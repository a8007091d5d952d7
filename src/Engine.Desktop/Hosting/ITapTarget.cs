using System.Numerics;
using RizurMart.Engine.Desktop.Input;

namespace RizurMart.Engine.Desktop.Hosting;

/// <summary>What a <see cref="TapScript"/>'s steps act on: the scene's input, the screen and the run's output.</summary>
public interface ITapTarget
{
    /// <summary>A press and a release at one point.</summary>
    void Tap(Vector2 position);

    /// <summary>A finger put down, lifted later by <see cref="Release"/>.</summary>
    void Press(Vector2 position);

    /// <summary>The finger of a hold lifted.</summary>
    void Release(Vector2 position);

    /// <summary>Text or Enter for the focused text field.</summary>
    void Keyboard(TextInputEvent e);

    /// <summary>The back key.</summary>
    void Back();

    /// <summary>The logical screen of this frame, once drawn, written to <paramref name="path"/>.</summary>
    void Shot(string path);

    /// <summary>One line of the run's read-out: a wait or shot step and how it went.</summary>
    void Report(string line);
}
