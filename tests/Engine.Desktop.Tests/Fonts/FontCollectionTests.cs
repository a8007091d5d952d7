/*
 * Checks the font extraction tool by reading back the bytes of single-face fonts. BuildCollection
 * lays out a small collection in memory, ExtractFace takes one face out of it, and Tables parses
 * the result. Tables asserts the alignment and checksum of each record as it reads, so calling it
 * is itself a check. The shipped font files go through the same reader.
 */
using System.Buffers.Binary;
using System.Text;
using RizurMart.FontExtract;

namespace RizurMart.Engine.Desktop.Tests.Fonts;

/// <summary>The font extraction tool, on a small collection built here and on the fonts it produced.</summary>
public class FontCollectionTests
{
    /// <summary>
    /// What the 32-bit words of a whole OpenType font add up to once the adjustment in its head
    /// table is set.
    /// </summary>
    private const uint Magic = 0xB1B0AFBA;

    [Fact]
    public void ExtractsTheNamedFaceWithItsOwnAndSharedTablesAndValidChecksums()
    {
        // These are 27 bytes, so the table needs a byte of padding and the rounding to whole words
        // is exercised.
        var shared = Encoding.ASCII.GetBytes("shared outlines, odd length");
        var collection = new FontCollection(BuildCollection(shared, ("FaceA", 0x11), ("FaceB", 0x22)));

        var face = collection.IndexOf("FaceB");
        var font = collection.ExtractFace(face);

        Assert.Equal(1, face);
        Assert.Equal(-1, collection.IndexOf("FaceC"));
        Assert.Equal(0x4F54544Fu, U32(font, 0)); // "OTTO", the face's own version
        var tables = Tables(font);
        // The order comes from the ordinal sort in Tables, where capitals precede small letters,
        // and not from the order in the font.
        Assert.Equal(["CFF ", "head", "name"], tables.Keys);
        Assert.Equal(shared, tables["CFF "]);
        Assert.Equal(0x22, tables["head"][20]); // face B's head, not face A's
        Assert.Contains("FaceB", Encoding.BigEndianUnicode.GetString(tables["name"]));
        Assert.Equal(Magic, FontCollection.Checksum(font));
    }

    [Fact]
    public void RefusesAFileThatIsNotACollection()
    {
        var error = Assert.Throws<InvalidDataException>(() => new FontCollection(Encoding.ASCII.GetBytes("OTTO and then some bytes")));

        Assert.Contains("not an OpenType collection", error.Message);
    }

    [Theory]
    [InlineData("NotoSansCJKkr-Regular.otf")]
    [InlineData("NotoSansCJKjp-Regular.otf")]
    public void TheShippedFontsAreWholeCorrectlyChecksummedSingleFaces(string file)
    {
        var font = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", file));

        Assert.Equal(0x4F54544Fu, U32(font, 0));
        Assert.Equal(Magic, FontCollection.Checksum(font));
        Assert.True(font.Length > 10_000_000, "the face was subset or cut short");
        Assert.Contains(Tables(font).Keys, tag => tag == "CFF ");
    }

    // Every table of a single-face font, checking as it goes that each record's checksum and alignment hold.
    private static SortedDictionary<string, byte[]> Tables(byte[] font)
    {
        var tables = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var record = 12 + i * 16;
            var tag = Encoding.ASCII.GetString(font, record, 4);
            // A record is tag, checksum, offset and length, four bytes each. The second record
            // starts at 12 + 16 = 28, so its offset is read at 40 - 4 = 36.
            var offset = (int)U32(font, record + 8);
            var length = (int)U32(font, record + 12);
            Assert.Equal(0, offset % 4);
            // Checksums run over whole 32-bit words, so the length is rounded up to a multiple of
            // four: 27 becomes 28 and 54 becomes 56.
            var padded = font.AsSpan(offset, (length + 3) & ~3).ToArray();
            // Bytes 8 to 11 of head hold the adjustment worked out from the whole font, so the
            // table's own checksum is taken with them as zero.
            if (tag == "head")
                padded.AsSpan(8, 4).Clear();
            Assert.Equal(U32(font, record + 4), FontCollection.Checksum(padded));
            // The copy is made without the padding, so a table can be compared byte for byte with
            // what went in.
            tables[tag] = font.AsSpan(offset, length).ToArray();
        }
        return tables;
    }

    private static uint U32(byte[] data, int offset) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(offset));

    // A version-1 collection whose faces share one outline table and each have their own head and name.
    private static byte[] BuildCollection(byte[] shared, params (string Name, byte Mark)[] faces)
    {
        var data = new List<byte>();
        void Put32(uint v) { var b = new byte[4]; BinaryPrimitives.WriteUInt32BigEndian(b, v); data.AddRange(b); }
        void Put16(ushort v) { var b = new byte[2]; BinaryPrimitives.WriteUInt16BigEndian(b, v); data.AddRange(b); }
        void Pad() { while (data.Count % 4 != 0) data.Add(0); }

        data.AddRange("ttcf"u8.ToArray());
        Put32(0x00010000);
        Put32((uint)faces.Length);
        // The directories come after the tables, so their places are unknown here. Zeros hold the
        // slots until the end.
        var offsetsAt = data.Count;
        foreach (var _ in faces)
            Put32(0);
        var sharedAt = data.Count;
        data.AddRange(shared);
        Pad();

        var directories = new List<int>();
        foreach (var (name, mark) in faces)
        {
            var head = new byte[54];
            head[20] = mark;
            var headAt = data.Count;
            data.AddRange(head);
            Pad();
            var text = Encoding.BigEndianUnicode.GetBytes(name);
            var nameAt = data.Count;
            // The name table's header: format 0, one record, and text starting at byte 18, after 6
            // bytes of header and 12 of record.
            Put16(0); Put16(1); Put16(6 + 12);
            // The record names a Windows Unicode string in US English with name id 6, the
            // PostScript name. The length is in bytes, so "FaceB" counts as 10.
            Put16(3); Put16(1); Put16(0x409); Put16(6); Put16((ushort)text.Length); Put16(0);
            data.AddRange(text);
            var nameLength = data.Count - nameAt;
            Pad();

            directories.Add(data.Count);
            Put32(0x4F54544F);
            // Three tables, then the search fields derived from that count: the largest power of
            // two within 3 is 2, giving 2 * 16 = 32, its logarithm 1, and 3 * 16 - 32 = 16.
            Put16(3); Put16(32); Put16(1); Put16(16);
            foreach (var (tag, at, length) in new[] { ("CFF ", sharedAt, shared.Length), ("head", headAt, 54), ("name", nameAt, nameLength) })
            {
                data.AddRange(Encoding.ASCII.GetBytes(tag));
                // The record's checksum stays zero in the collection, so the values Tables accepts
                // in an extracted font must come from the extraction.
                Put32(0);
                Put32((uint)at);
                Put32((uint)length);
            }
        }

        var bytes = data.ToArray();
        for (var i = 0; i < directories.Count; i++)
            BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(offsetsAt + i * 4), (uint)directories[i]);
        return bytes;
    }
}
