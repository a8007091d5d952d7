namespace RizurMart.Engine.Platform;

/// <summary>Checks that a name given to a folder store is a plain file name that stays inside the folder.</summary>
internal static class FileNames
{
    public static void Check(string name, string parameter)
    {
        ArgumentNullException.ThrowIfNull(name, parameter);
        if (name.Length == 0 || name == "." || name.Contains("..", StringComparison.Ordinal)
            || name.IndexOfAny(['/', '\\', '\0', ':']) >= 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            throw new ArgumentException($"'{name}' is not a plain file name.", parameter);
    }
}
