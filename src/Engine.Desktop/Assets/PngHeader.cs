using System.Buffers.Binary;

namespace RizurMart.Engine.Desktop.Assets;

/// <summary>The size a PNG file declares in its header, read without decoding the picture.</summary>
public static class PngHeader
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Width and height of the PNG at <paramref name="path"/>; throws <see cref="InvalidDataException"/> when it is not one.</summary>
    public static (int Width, int Height) Read(string path)
    {
        // Signature, then the IHDR chunk: length 13, type, width, height.
        Span<byte> header = stackalloc byte[24];
        using (var file = File.OpenRead(path))
        {
            if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
                throw new InvalidDataException($"{path}: not a PNG picture (too short)");
        }
        if (!header[..8].SequenceEqual(Signature) || BinaryPrimitives.ReadUInt32BigEndian(header[8..]) != 13
            || !header[12..16].SequenceEqual("IHDR"u8))
            throw new InvalidDataException($"{path}: not a PNG picture");
        uint width = BinaryPrimitives.ReadUInt32BigEndian(header[16..]);
        uint height = BinaryPrimitives.ReadUInt32BigEndian(header[20..]);
        if (width == 0 || height == 0 || width > int.MaxValue || height > int.MaxValue)
            throw new InvalidDataException($"{path}: a PNG picture of {width} × {height} pixels");
        return ((int)width, (int)height);
    }
}
