namespace RizurMart.Engine.Rendering;

/// <summary>
/// The scene's cameras and drawables, and the per-camera draw list. Collecting allocates nothing once the
/// lists have grown, so the host can call it every frame.
/// </summary>
public sealed class RenderRegistry
{
    private static readonly Comparison<DrawKey> DrawOrder = (a, b) =>
    {
        if (a.Layer != b.Layer) return a.Layer.CompareTo(b.Layer);
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        if (a.Z != b.Z) return b.Z.CompareTo(a.Z);
        return a.Sequence.CompareTo(b.Sequence);
    };

    private static readonly Comparison<Camera> CameraOrder = (a, b) => a.Depth.CompareTo(b.Depth);

    private readonly List<IDrawable> _drawables = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<DrawKey> _keys = new();
    private readonly List<string> _releasedSheets = new();
    private readonly List<string> _aheadSheets = new();

    /// <summary>Every registered drawable in registration order.</summary>
    public IReadOnlyList<IDrawable> Drawables => _drawables;

    /// <summary>Every camera of the scene, live or not, in creation order.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The atlases told released since the host last took them.</summary>
    public IReadOnlyList<string> ReleasedSheets => _releasedSheets;

    /// <summary>
    /// Tells the host that nothing shows the sheet of <paramref name="atlas"/> any more (a screen gone for good):
    /// it frees the sheet's texture before it next draws, and loads it again should it be drawn again.
    /// </summary>
    public void ReleaseSheet(string atlas)
    {
        if (!_releasedSheets.Contains(atlas)) _releasedSheets.Add(atlas);
    }

    /// <summary>Forgets the released atlases once the host has freed their sheets.</summary>
    public void ClearReleasedSheets() => _releasedSheets.Clear();

    /// <summary>The atlases asked for ahead since the host last took them.</summary>
    public IReadOnlyList<string> AheadSheets => _aheadSheets;

    /// <summary>
    /// Tells the host that the sheet of <paramref name="atlas"/> is not drawn yet but soon will be (a scene about
    /// to play): it decodes the sheet meanwhile, so the frame that first draws it need not wait for it.
    /// </summary>
    public void AheadSheet(string atlas)
    {
        if (!_aheadSheets.Contains(atlas)) _aheadSheets.Add(atlas);
    }

    /// <summary>Forgets the atlases asked for ahead once the host has taken them.</summary>
    public void ClearAheadSheets() => _aheadSheets.Clear();

    /// <summary>Registers a drawable (toolkit widgets call this; renderers register themselves).</summary>
    public void Register(IDrawable drawable)
    {
        ArgumentNullException.ThrowIfNull(drawable);
        if (!_drawables.Contains(drawable)) _drawables.Add(drawable);
    }

    /// <summary>Unregisters a drawable.</summary>
    public void Unregister(IDrawable drawable) => _drawables.Remove(drawable);

    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with the live cameras in drawing order: increasing
    /// depth, ties in creation order.
    /// </summary>
    public void GetRenderCameras(List<Camera> into)
    {
        into.Clear();
        foreach (var camera in _cameras)
            if (camera.IsActiveAndEnabled) into.Add(camera);
        // Insertion sort keeps equal depths in creation order and there are only a handful of cameras.
        for (int i = 1; i < into.Count; i++)
        {
            var camera = into[i];
            int j = i - 1;
            while (j >= 0 && CameraOrder(into[j], camera) > 0)
            {
                into[j + 1] = into[j];
                j--;
            }
            into[j + 1] = camera;
        }
    }

    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with what <paramref name="camera"/> draws, in drawing
    /// order: sorting layer, order in layer, z with farther first, registration order.
    /// </summary>
    public void CollectDrawables(Camera camera, List<IDrawable> into)
    {
        into.Clear();
        _keys.Clear();
        for (int i = 0; i < _drawables.Count; i++)
        {
            var drawable = _drawables[i];
            if (!drawable.IsDrawn || !camera.DrawsLayer(drawable.GameObject.Layer)) continue;
            _keys.Add(new DrawKey(drawable, drawable.SortingLayerIndex, drawable.Order, drawable.DepthZ, i));
        }
        _keys.Sort(DrawOrder);
        foreach (var key in _keys) into.Add(key.Drawable);
        _keys.Clear();
    }

    internal void AddCamera(Camera camera) => _cameras.Add(camera);

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    private readonly record struct DrawKey(IDrawable Drawable, int Layer, int Order, float Z, int Sequence);
}
