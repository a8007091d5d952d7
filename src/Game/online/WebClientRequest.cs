namespace RizurMart.Online;

/// <summary>
/// One request as the transport hands it to the HTTP client: a GET when <see cref="fields"/> is null, else a
/// form POST of the fields in their order.
/// </summary>
public sealed record WebClientRequest(string url, IReadOnlyList<KeyValuePair<string, string>>? fields)
{
    /// <summary>Whether this is a form POST.</summary>
    public bool isPost => fields != null;

    /// <summary>The value of a form field, or null when the request has none of that name.</summary>
    public string? Field(string name)
    {
        if (fields == null) return null;
        foreach (var (key, value) in fields)
            if (key == name) return value;
        return null;
    }
}
