/*
 * Feeds FontFileCheck cut and altered copies of a shipped font held in memory, and checks that
 * each is refused with a message naming its fault. The shipped files must pass the same check
 * through FontLibrary. One test writes a cut font to a temporary folder, which Dispose deletes, to
 * show that the library refuses it both when checked and when used.
 */
using System.Buffers.Binary;
using RizurMart.Engine.Desktop.Text;

namespace RizurMart.Engine.Desktop.Tests.Text;

/// <summary>The font check that keeps a damaged font file from the font library, which would read outside it.</summary>
public sealed class FontFileCheckTests : IDisposable
{
    private static readonly string ShippedFont = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", FontLibrary.SlotFiles[0][0]);
    /// <summary>
    /// Read once and shared by the cases, so a test that alters bytes must work on a clone.
    /// </summary>
    private static readonly Lazy<byte[]> Shipped = new(() => File.ReadAllBytes(ShippedFont));

    private readonly string _folder = Directory.CreateTempSubdirectory("rizurmart-fonts-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Theory]
    // kept bytes of the shipped font → the fault named
    [InlineData(0, "shorter than a font header")]
    [InlineData(11, "shorter than a font header")]
    [InlineData(40, "table directory runs past the end")]
    [InlineData(100_000, "runs past the end of the file")]
    [InlineData(-4, "runs past the end of the file")] // short by more than the last table's padding
    public void ATruncatedFontIsRefusedNamingTheFault(int kept, string fault)
    {
        byte[] font = Shipped.Value;
        // A negative count is taken off the end: -4 keeps font.Length - 4 bytes, while 40 keeps
        // just the first 40.
        int length = kept < 0 ? font.Length + kept : kept;

        var error = Assert.Throws<InvalidDataException>(() => FontFileCheck.Check(new MemoryStream(font, 0, length), "cut.otf"));

        Assert.StartsWith("cut.otf: not a usable font", error.Message);
        Assert.Contains(fault, error.Message);
    }

    [Theory]
    [InlineData("signature", "no OpenType or TrueType signature")]
    [InlineData("head", "a damaged 'head' table")]
    [InlineData("cmap", "no 'cmap' table")]
    public void AFontWithAForeignSignatureOrADamagedDirectoryIsRefused(string damage, string fault)
    {
        byte[] font = (byte[])Shipped.Value.Clone();
        // The header holds the table count as a big-endian 16-bit number at byte 4; the 16-byte
        // directory records follow from byte 12, so record 2 starts at byte 44.
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < tables; i++)
        {
            var record = font.AsSpan(12 + 16 * i, 16);
            string tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            // Bytes 8 to 11 of a record give the table's offset in the file. The flip lands 12
            // bytes into the 'head' table itself, leaving its directory record intact.
            if (damage == "head" && tag == "head") font[BinaryPrimitives.ReadUInt32BigEndian(record[8..]) + 12] ^= 0xFF;
            // The record is a span over the font array, so this write renames the entry to 'xmap'
            // in the font and a search for 'cmap' finds nothing.
            if (damage == "cmap" && tag == "cmap") record[0] = (byte)'x';
        }
        if (damage == "signature") font[0] = (byte)'w';

        var error = Assert.Throws<InvalidDataException>(() => FontFileCheck.Check(new MemoryStream(font), "bad.otf"));

        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void TheShippedFontsPass()
    {
        new FontLibrary(Path.Combine(AppContext.BaseDirectory, "assets", "fonts")).CheckFiles();
    }

    [Fact]
    public void ALibraryOverATruncatedFontRefusesItInsteadOfReadingOutsideIt()
    {
        // The cut file must carry the slot's own file name, or the library would not find it in
        // the folder.
        File.WriteAllBytes(Path.Combine(_folder, FontLibrary.SlotFiles[0][0]), Shipped.Value[..200_000]);
        var fonts = new FontLibrary(_folder);

        var checkError = Assert.Throws<InvalidDataException>(fonts.CheckFiles);
        var useError = Assert.Throws<InvalidDataException>(() => fonts.Font(0, 24));

        Assert.Contains(FontLibrary.SlotFiles[0][0], checkError.Message);
        // Equal messages show that asking for a font reports the same fault as the explicit check.
        Assert.Equal(checkError.Message, useError.Message);
    }
}
