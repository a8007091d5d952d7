using RizurMart.Engine.Rendering;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace RizurMart.Engine.Desktop.Tests.Support;

/// <summary>A drawable kind the host does not know: fills the whole viewport inside its own clip.</summary>
public sealed class ClipProbe : Renderer
{
    /// <summary>The clip it draws in, in screen pixels; null = the camera's viewport.</summary>
    public XnaRectangle? Clip { get; set; }
}
