namespace RizurMart.Engine;

/// <summary>
/// A factory that builds a fresh copy of a subtree under <paramref name="parent"/> and returns its root.
/// Templates replace copying objects: the factory sets every value the copy needs.
/// Use it through <see cref="Scene.Instantiate"/>, which defers the creation callbacks until the whole
/// subtree exists.
/// </summary>
public delegate GameObject Template(Transform? parent);
