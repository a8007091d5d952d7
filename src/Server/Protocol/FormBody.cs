using System.Globalization;

namespace RizurMart.Server.Protocol;

/// <summary>
/// The decoded fields of one form post. Readers throw <see cref="MalformedRequestException"/> for a missing or
/// unreadable field, so a call reads all its fields before it changes anything.
/// </summary>
internal sealed class FormBody(IReadOnlyDictionary<string, string> fields)
{
    /// <summary>A field the call cannot go without; it may be empty.</summary>
    public string Required(string name) =>
        fields.TryGetValue(name, out var value)
            ? value
            : throw MalformedRequestException.BadRequest($"missing field '{name}'");

    /// <summary>A required field that must not be empty.</summary>
    public string RequiredNonEmpty(string name)
    {
        var value = Required(name);
        return value.Length > 0 ? value : throw MalformedRequestException.BadRequest($"empty field '{name}'");
    }

    /// <summary>A field the client sends only when it has a value: null when absent or empty.</summary>
    public string? Optional(string name) =>
        fields.TryGetValue(name, out var value) && value.Length > 0 ? value : null;

    /// <summary>A required decimal integer.</summary>
    public long RequiredInt64(string name) =>
        long.TryParse(Required(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw MalformedRequestException.BadRequest($"field '{name}' is not a whole number");

    /// <summary>A required decimal integer in the 32-bit range.</summary>
    public int RequiredInt32(string name) =>
        int.TryParse(Required(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw MalformedRequestException.BadRequest($"field '{name}' is not a 32-bit whole number");
}
