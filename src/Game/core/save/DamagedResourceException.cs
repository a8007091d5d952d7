namespace RizurMart.Core;

/// <summary>
/// A table or text file the game ships with is missing, does not decrypt or is not the JSON its reader
/// expects. It is a fault of the installation, not of the save, so the start stops instead of going on with
/// part of the data.
/// </summary>
public sealed class DamagedResourceException : IOException
{
    /// <summary>One resource and what is wrong with it.</summary>
    public DamagedResourceException(string resource, string problem)
        : this([resource], $"The resource {resource} {problem}.")
    {
    }

    private DamagedResourceException(IReadOnlyList<string> resources, string message) : base(message) =>
        this.resources = resources;

    /// <summary>The names of the damaged resources.</summary>
    public IReadOnlyList<string> resources { get; }

    /// <summary>Nothing when every load passed; the one fault, or one naming every damaged resource.</summary>
    public static DamagedResourceException? Combine(IReadOnlyList<DamagedResourceException> faults) => faults.Count switch
    {
        0 => null,
        1 => faults[0],
        _ => new DamagedResourceException(faults.SelectMany(f => f.resources).ToList(),
            string.Join(" ", faults.Select(f => f.Message))),
    };
}
