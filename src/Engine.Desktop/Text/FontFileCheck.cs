using System.Buffers.Binary;
using System.Text;

namespace RizurMart.Engine.Desktop.Text;

/// <summary>
/// Checks that a font file is a whole OpenType or TrueType face before the font library reads it: the
/// library trusts the file's table directory, so a truncated or foreign file would make it read outside the
/// file and end the process instead of raising an error.
/// </summary>
public static class FontFileCheck
{
    private const int HeaderSize = 12;
    private const int RecordSize = 16;
    private const uint TrueTypeVersion = 0x00010000;
    private const uint AppleTrueType = 0x74727565; // "true"
    private const uint OpenTypeCff = 0x4F54544F;  // "OTTO"
    private const uint HeadMagic = 0x5F0F3CF5;
    private const int HeadMagicOffset = 12;
    private const int HeadMinLength = 54;

    private static readonly string[] RequiredTables = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>Checks the font file at <paramref name="path"/>; throws <see cref="InvalidDataException"/> naming it and the fault.</summary>
    public static void Check(string path)
    {
        using var file = File.OpenRead(path);
        Check(file, path);
    }

    /// <summary>Checks a font held in <paramref name="font"/> (seekable), read from <paramref name="path"/>.</summary>
    public static void Check(Stream font, string path)
    {
        if (Fault(font) is { } fault)
            throw new InvalidDataException($"{path}: not a usable font ({fault})");
    }

    private static string? Fault(Stream font)
    {
        long length = font.Length;
        Span<byte> header = stackalloc byte[HeaderSize];
        if (!ReadAt(font, 0, header)) return "shorter than a font header";
        uint version = BinaryPrimitives.ReadUInt32BigEndian(header);
        if (version is not (TrueTypeVersion or AppleTrueType or OpenTypeCff)) return "no OpenType or TrueType signature";
        int count = BinaryPrimitives.ReadUInt16BigEndian(header[4..]);
        if (count == 0) return "no tables";

        var directory = new byte[count * RecordSize];
        if (!ReadAt(font, HeaderSize, directory)) return "the table directory runs past the end of the file";
        var tables = new Dictionary<string, (long Offset, long Length)>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            var record = directory.AsSpan(i * RecordSize, RecordSize);
            string tag = Encoding.ASCII.GetString(record[..4]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long size = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + size > length) return $"table '{tag}' runs past the end of the file";
            tables[tag] = (offset, size);
        }

        foreach (string tag in RequiredTables)
            if (!tables.ContainsKey(tag)) return $"no '{tag}' table";
        bool outlines = (tables.ContainsKey("glyf") && tables.ContainsKey("loca")) || tables.ContainsKey("CFF ") || tables.ContainsKey("CFF2");
        if (!outlines) return "no glyph outlines";

        var head = tables["head"];
        Span<byte> magic = stackalloc byte[4];
        if (head.Length < HeadMinLength || !ReadAt(font, head.Offset + HeadMagicOffset, magic)
            || BinaryPrimitives.ReadUInt32BigEndian(magic) != HeadMagic)
            return "a damaged 'head' table";
        return null;
    }

    private static bool ReadAt(Stream font, long offset, Span<byte> buffer)
    {
        if (offset + buffer.Length > font.Length) return false;
        font.Position = offset;
        font.ReadExactly(buffer);
        return true;
    }
}
