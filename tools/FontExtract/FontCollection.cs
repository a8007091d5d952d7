using System.Buffers.Binary;
using System.Text;

namespace RizurMart.FontExtract;

/// <summary>An OpenType collection read into memory: its faces, their names, and whole-face extraction.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1711", Justification = "\"Font collection\" is the name of the file format it reads.")]
public sealed class FontCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const uint HeadTag = 0x68656164;       // "head"
    private const uint NameTag = 0x6E616D65;       // "name"
    private const uint ChecksumMagic = 0xB1B0AFBA;
    private const int OffsetTableSize = 12;
    private const int TableRecordSize = 16;

    private readonly byte[] _data;
    private readonly uint[] _faceOffsets;

    /// <summary>Reads the collection header; throws InvalidDataException when the bytes are not a collection.</summary>
    public FontCollection(byte[] data)
    {
        _data = data;
        if (data.Length < 12 || U32(0) != CollectionTag)
            throw new InvalidDataException("not an OpenType collection (no ttcf header)");
        var count = U32(8);
        if (count == 0 || 12 + count * 4 > data.Length)
            throw new InvalidDataException("collection header names no faces");
        _faceOffsets = new uint[count];
        for (var i = 0; i < count; i++)
            _faceOffsets[i] = U32(12 + i * 4);
    }

    /// <summary>Number of faces in the collection.</summary>
    public int FaceCount => _faceOffsets.Length;

    /// <summary>The index of the face with this PostScript name, or -1.</summary>
    public int IndexOf(string postScriptName)
    {
        for (var i = 0; i < FaceCount; i++)
            if (PostScriptName(i) == postScriptName)
                return i;
        return -1;
    }

    /// <summary>The face's PostScript name (name id 6), read from its own name table.</summary>
    public string? PostScriptName(int face)
    {
        foreach (var table in Tables(face))
        {
            if (table.Tag != NameTag)
                continue;
            var start = (int)table.Offset;
            var count = U16(start + 2);
            var strings = start + U16(start + 4);
            for (var r = 0; r < count; r++)
            {
                var rec = start + 6 + r * 12;
                int platform = U16(rec), encoding = U16(rec + 2), nameId = U16(rec + 6);
                if (nameId != 6)
                    continue;
                var bytes = _data.AsSpan(strings + U16(rec + 10), U16(rec + 8));
                if (platform == 3 && encoding == 1)
                    return Encoding.BigEndianUnicode.GetString(bytes);
                if (platform == 1 && encoding == 0)
                    return Encoding.Latin1.GetString(bytes);
            }
        }
        return null;
    }

    /// <summary>
    /// Builds a standalone font of one face: its offset table and table records, then each table copied
    /// (4-byte aligned, as the format asks), with new offsets, table checksums and the head table's
    /// whole-font checksum adjustment.
    /// </summary>
    public byte[] ExtractFace(int face)
    {
        var tables = Tables(face);
        var faceStart = (int)_faceOffsets[face];
        var size = OffsetTableSize + tables.Count * TableRecordSize;
        foreach (var t in tables)
            size += Pad4((int)t.Length);

        var output = new byte[size];
        _data.AsSpan(faceStart, OffsetTableSize).CopyTo(output);
        var cursor = OffsetTableSize + tables.Count * TableRecordSize;
        var headOffset = -1;
        for (var i = 0; i < tables.Count; i++)
        {
            var t = tables[i];
            _data.AsSpan((int)t.Offset, (int)t.Length).CopyTo(output.AsSpan(cursor));
            if (t.Tag == HeadTag)
            {
                headOffset = cursor;
                BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(cursor + 8), 0);
            }
            var record = OffsetTableSize + i * TableRecordSize;
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(record), t.Tag);
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(record + 4), Checksum(output.AsSpan(cursor, Pad4((int)t.Length))));
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(record + 8), (uint)cursor);
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(record + 12), t.Length);
            cursor += Pad4((int)t.Length);
        }

        if (headOffset < 0)
            throw new InvalidDataException("the face has no head table");
        BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(headOffset + 8), ChecksumMagic - Checksum(output));
        return output;
    }

    /// <summary>Sum of the big-endian 32-bit words of a 4-byte-aligned span, wrapping, as OpenType defines it.</summary>
    public static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        uint sum = 0;
        for (var i = 0; i + 4 <= bytes.Length; i += 4)
            sum += BinaryPrimitives.ReadUInt32BigEndian(bytes[i..]);
        return sum;
    }

    private List<TableRecord> Tables(int face)
    {
        var start = (int)_faceOffsets[face];
        var count = U16(start + 4);
        var tables = new List<TableRecord>(count);
        for (var i = 0; i < count; i++)
        {
            var rec = start + OffsetTableSize + i * TableRecordSize;
            var table = new TableRecord(U32(rec), U32(rec + 8), U32(rec + 12));
            if (table.Offset + (long)table.Length > _data.Length)
                throw new InvalidDataException($"table {i} of face {face} runs past the end of the file");
            tables.Add(table);
        }
        return tables;
    }

    private static int Pad4(int length) => (length + 3) & ~3;

    private uint U32(int offset) => BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(offset));

    private ushort U16(int offset) => BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(offset));

    private readonly record struct TableRecord(uint Tag, uint Offset, uint Length);
}
