namespace RizurMart.Engine.Rendering;

/// <summary>
/// Something a camera draws. A camera draws the drawables of the layers in its culling mask, sorted by
/// sorting layer, then order in layer, then world z with the farther (larger z) first, then registration
/// order. Register with <see cref="RenderRegistry.Register"/>; the engine's renderers do so themselves.
/// </summary>
public interface IDrawable
{
    /// <summary>The object drawn; its layer decides which cameras draw it.</summary>
    GameObject GameObject { get; }

    /// <summary>Index of the sorting layer in <see cref="SortingLayers"/>.</summary>
    int SortingLayerIndex { get; }

    /// <summary>Order within the sorting layer; higher draws later (on top).</summary>
    int Order { get; }

    /// <summary>World z; among equal layer and order, larger z (farther) draws first.</summary>
    float DepthZ { get; }

    /// <summary>Whether it is drawn this frame (live and has something to show).</summary>
    bool IsDrawn { get; }
}
