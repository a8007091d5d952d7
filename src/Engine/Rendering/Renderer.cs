namespace RizurMart.Engine.Rendering;

/// <summary>Base of the engine's drawing components: colour, sorting layer and order; drawn while live.</summary>
public abstract class Renderer : Component, IDrawable
{
    private string _sortingLayer = SortingLayers.Default;
    private int _layerIndex;
    private int _layerVersion = -1;

    /// <summary>Tint and alpha.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Name of the sorting layer.</summary>
    public string SortingLayer
    {
        get => _sortingLayer;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _sortingLayer = value;
            _layerVersion = -1;
        }
    }

    /// <summary>Order within the sorting layer; higher draws on top.</summary>
    public int Order { get; set; }

    /// <inheritdoc />
    public int SortingLayerIndex
    {
        get
        {
            var layers = Scene.SortingLayers;
            if (_layerVersion != layers.Version)
            {
                _layerIndex = layers.IndexOf(_sortingLayer);
                _layerVersion = layers.Version;
            }
            return _layerIndex;
        }
    }

    /// <inheritdoc />
    public float DepthZ => Transform.Position.Z;

    /// <inheritdoc />
    public virtual bool IsDrawn => IsActiveAndEnabled;

    internal override void OnEngineCreate() => Scene.Rendering.Register(this);

    internal override void OnEngineDestroy() => Scene.Rendering.Unregister(this);
}
