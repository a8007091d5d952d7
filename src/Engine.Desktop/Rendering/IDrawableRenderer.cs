using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.Desktop.Rendering;

/// <summary>
/// Draws one kind of <see cref="IDrawable"/>. The host registers one for sprites and one for text meshes;
/// other facilities (the UI toolkit's widgets) register theirs in <see cref="DrawableRenderers"/>.
/// </summary>
public interface IDrawableRenderer
{
    /// <summary>Draws <paramref name="drawable"/> with the camera and batch of <paramref name="context"/>.</summary>
    void Draw(IDrawable drawable, DrawContext context);
}
