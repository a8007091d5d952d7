using System.Text.Json;
using System.Text.Json.Serialization;

namespace RizurMart.Engine.Desktop.Assets;

/// <summary>
/// The JSON atlas that sits beside each sprite sheet PNG, <c>assets/sprites/SHEET.json</c>:
/// <code>
/// {
///   "image": "SHEET.png",          // the sheet, relative to this file
///   "pixelsPerUnit": 100,          // texture pixels per world unit; the engine's fixed scale
///   "sprites": {
///     "NAME": { "x": 0, "y": 0, "w": 64, "h": 64,         // rectangle in the PNG, x/y = top-left corner
///               "pivotX": 0.5, "pivotY": 0.5,            // pivot as fractions from the left and from the bottom
///               "border": [8, 8, 8, 8] }                 // optional slice borders left, top, right, bottom (pixels)
///   }
/// }
/// </code>
/// Animation frames are sprites named PREFIX_00, PREFIX_01, ... and are picked by their prefix, in ordinal
/// order of the names, so keep the numbers zero-padded to one width. The PNG is straight (not
/// premultiplied) alpha; the loader premultiplies it. Pivot defaults to the centre; a missing border means
/// no slicing.
/// </summary>
public sealed class AtlasFile
{
    /// <summary>The sheet image, relative to the atlas file.</summary>
    [JsonPropertyName("image")]
    public string Image { get; set; } = "";

    /// <summary>Texture pixels per world unit.</summary>
    [JsonPropertyName("pixelsPerUnit")]
    public float PixelsPerUnit { get; set; } = 100;

    /// <summary>Sprites by name.</summary>
    [JsonPropertyName("sprites")]
    public Dictionary<string, AtlasEntry> Sprites { get; set; } = [];

    /// <summary>Reads and checks an atlas file; throws <see cref="InvalidDataException"/> naming the file and the fault.</summary>
    public static AtlasFile Load(string path)
    {
        AtlasFile? atlas;
        try
        {
            atlas = JsonSerializer.Deserialize(File.ReadAllText(path), AtlasJson.Default.AtlasFile);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: not a sprite atlas ({e.Message})", e);
        }
        if (atlas == null || atlas.Image.Length == 0)
            throw new InvalidDataException($"{path}: the atlas names no image");
        foreach (var (name, entry) in atlas.Sprites)
        {
            if (entry.W <= 0 || entry.H <= 0 || entry.X < 0 || entry.Y < 0)
                throw new InvalidDataException($"{path}: sprite '{name}' has an empty or negative rectangle");
            if (entry.Border is { Length: not 4 })
                throw new InvalidDataException($"{path}: sprite '{name}' border needs four numbers (left, top, right, bottom)");
        }
        return atlas;
    }
}

/// <summary>
/// The atlas reader made at compile time: the reflection-based one costs a long first call, paid while the
/// game's first screens are being built. It keeps the defaults of members a file leaves out only for settable
/// properties (init-only ones it fills like constructor arguments), hence the atlas types' setters.
/// </summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = false, ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(AtlasFile))]
internal sealed partial class AtlasJson : JsonSerializerContext;
