using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace RizurMart.Core;

/// <summary>
/// A whole-number leaf of the save document as it is written during play: its node holds the number and a later
/// write changes it in place, so a value written every second (the play time, the leaving stamp, a sale's
/// tallies) makes no new text and no new node. It is saved as every leaf is, the number's invariant text.
/// </summary>
internal sealed class NumberLeaf
{
    /// <summary>Knows how a number leaf is written; the options that write the save document need it.</summary>
    public static readonly IJsonTypeInfoResolver Resolver = new LeafResolver();

    private static readonly JsonTypeInfo<NumberLeaf> Info =
        (JsonTypeInfo<NumberLeaf>)new JsonSerializerOptions { TypeInfoResolver = Resolver }.GetTypeInfo(typeof(NumberLeaf));

    private NumberLeaf(long value) => Value = value;

    /// <summary>The number the leaf holds.</summary>
    public long Value { get; set; }

    /// <summary>The number as a 32-bit integer; 0 when it does not fit, as the text of such a number reads.</summary>
    public int IntValue => Value is < int.MinValue or > int.MaxValue ? 0 : (int)Value;

    /// <summary>A new node holding <paramref name="value"/>.</summary>
    public static JsonValue Node(long value) => JsonValue.Create(new NumberLeaf(value), Info)!;

    /// <summary>The number's invariant text, as a read of the leaf as text gives it.</summary>
    public string Text() => Value.ToString(CultureInfo.InvariantCulture);

    private sealed class LeafResolver : IJsonTypeInfoResolver
    {
        public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options) =>
            type == typeof(NumberLeaf) ? JsonMetadataServices.CreateValueInfo<NumberLeaf>(options, new TextConverter()) : null;
    }

    // Writes the number as a JSON string without making one.
    private sealed class TextConverter : JsonConverter<NumberLeaf>
    {
        public override NumberLeaf Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new NotSupportedException("A save document is read into plain nodes, never into number leaves.");

        public override void Write(Utf8JsonWriter writer, NumberLeaf value, JsonSerializerOptions options)
        {
            Span<byte> digits = stackalloc byte[20];
            value.Value.TryFormat(digits, out int length, default, CultureInfo.InvariantCulture);
            writer.WriteStringValue(digits[..length]);
        }
    }
}
