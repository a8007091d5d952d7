using System.Buffers;
using System.Globalization;

namespace RizurMart.Server.Protocol;

/// <summary>
/// The decoded fields of one form post. Readers throw <see cref="MalformedRequestException"/> for a missing or
/// unreadable field, so a call reads all its fields before it changes anything.
/// </summary>
internal sealed class FormBody(IReadOnlyDictionary<string, string> fields)
{
    private static readonly SearchValues<char> IdCharacters =
        SearchValues.Create(Enumerable.Range(0x21, 0x7E - 0x21 + 1).Select(c => (char)c).ToArray());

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

    /// <summary>A required field of at most <paramref name="maxLength"/> characters; it may be empty.</summary>
    public string RequiredText(string name, int maxLength) => Bounded(name, Required(name), maxLength);

    /// <summary>
    /// A required id: one to <see cref="FieldBounds.Id"/> characters, none of them a space or a control character,
    /// as every id a client makes or receives is.
    /// </summary>
    public string RequiredId(string name) => Id(name, RequiredNonEmpty(name));

    /// <summary>An optional id (see <see cref="RequiredId"/>): null when absent or empty.</summary>
    public string? OptionalId(string name) => Optional(name) is { } value ? Id(name, value) : null;

    /// <summary>An optional field of at most <paramref name="maxLength"/> characters: null when absent or empty.</summary>
    public string? OptionalText(string name, int maxLength) =>
        Optional(name) is { } value ? Bounded(name, value, maxLength) : null;

    /// <summary>A field the client sends only when it has a value: null when absent or empty.</summary>
    public string? Optional(string name) =>
        fields.TryGetValue(name, out var value) && value.Length > 0 ? value : null;

    private static string Bounded(string name, string value, int maxLength) =>
        value.Length <= maxLength
            ? value
            : throw MalformedRequestException.BadRequest($"field '{name}' is longer than {maxLength} characters");

    private static string Id(string name, string value) =>
        Bounded(name, value, FieldBounds.Id).AsSpan().IndexOfAnyExcept(IdCharacters) < 0
            ? value
            : throw MalformedRequestException.BadRequest($"field '{name}' is not an id");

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
