using System.Collections.Concurrent;
using System.Reflection;

namespace RizurMart.Engine.Tweens;

/// <summary>
/// Finds the handlers the named-argument front-end calls by method name: the first component of the target object
/// with an instance method of that name taking no argument or the tween's value. Binding happens once, when the
/// tween is made; a name that matches nothing is an error of the caller and throws there.
/// </summary>
internal static class NamedHandlers
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Type, string, Type?), MethodInfo?> Cache = new();

    /// <summary>Binds a handler that takes no argument.</summary>
    public static Action Bind(GameObject target, string method)
    {
        if (Find(target, method, null) is { } found) return found.Method.CreateDelegate<Action>(found.Component);
        throw Missing(target, method);
    }

    /// <summary>Binds a handler that receives the value, or failing that one that takes no argument.</summary>
    public static Action<T> Bind<T>(GameObject target, string method)
    {
        if (Find(target, method, typeof(T)) is { } typed) return typed.Method.CreateDelegate<Action<T>>(typed.Component);
        if (Find(target, method, null) is { } plain)
        {
            var action = plain.Method.CreateDelegate<Action>(plain.Component);
            return _ => action();
        }
        throw Missing(target, method);
    }

    private static (Component Component, MethodInfo Method)? Find(GameObject target, string name, Type? argument)
    {
        foreach (var component in target.Components)
        {
            if (component.IsDestroyed) continue;
            var method = Cache.GetOrAdd((component.GetType(), name, argument), static key =>
            {
                var (type, methodName, arg) = key;
                var types = arg is null ? Type.EmptyTypes : new[] { arg };
                var m = type.GetMethod(methodName, Instance, types);
                return m is not null && m.ReturnType == typeof(void) ? m : null;
            });
            if (method is not null) return (component, method);
        }
        return null;
    }

    private static ArgumentException Missing(GameObject target, string method) =>
        new($"No component of \"{target.Name}\" has a method \"{method}\" for a tween handler.", nameof(method));
}
