namespace RizurMart.Engine;

/// <summary>A <see cref="Pool{T}"/> that hands out each copy's root object.</summary>
public sealed class ObjectPool(Scene scene, Template template, Transform? parent, int count, bool willGrow)
    : Pool<GameObject>(scene, template, parent, count, willGrow);
