namespace RizurMart.Engine.TouchCamera;

/// <summary>
/// Marks an object with a 2D collider as one the touch camera can pick: a press on its collider selects it, and
/// dragging it moves it in the camera's plane instead of panning.
/// </summary>
public sealed class Pickable : Component
{
    /// <summary>True while this object is the controller's selection.</summary>
    public bool IsSelected { get; internal set; }
}
