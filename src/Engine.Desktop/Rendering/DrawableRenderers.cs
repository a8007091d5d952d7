using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.Desktop.Rendering;

/// <summary>
/// Which renderer draws which kind of drawable: the extension point for drawables the host does not know.
/// A drawable is drawn by the renderer registered for its own type, else for its nearest base type or an
/// interface it implements; a kind with no renderer draws nothing.
/// </summary>
public sealed class DrawableRenderers
{
    private readonly Dictionary<Type, IDrawableRenderer> _registered = [];
    private readonly Dictionary<Type, IDrawableRenderer?> _resolved = [];

    /// <summary>Draws drawables of type <typeparamref name="T"/> (and its subtypes) with <paramref name="renderer"/>.</summary>
    public void Register<T>(IDrawableRenderer renderer) where T : IDrawable
    {
        ArgumentNullException.ThrowIfNull(renderer);
        _registered[typeof(T)] = renderer;
        _resolved.Clear();
    }

    /// <summary>The renderer for <paramref name="drawable"/>, or null.</summary>
    public IDrawableRenderer? For(IDrawable drawable)
    {
        var type = drawable.GetType();
        if (_resolved.TryGetValue(type, out var renderer))
            return renderer;
        renderer = Resolve(type);
        _resolved[type] = renderer;
        return renderer;
    }

    private IDrawableRenderer? Resolve(Type type)
    {
        for (var t = type; t != null; t = t.BaseType)
            if (_registered.TryGetValue(t, out var renderer))
                return renderer;
        foreach (var face in type.GetInterfaces())
            if (_registered.TryGetValue(face, out var renderer))
                return renderer;
        return null;
    }
}
