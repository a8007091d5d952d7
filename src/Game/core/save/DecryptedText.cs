using System.Buffers;
using System.Text;

namespace RizurMart.Core;

/// <summary>
/// What a decryption gave: valid UTF-8 in a buffer of the shared pool, handed back by <see cref="Dispose"/>, or
/// nothing at all (<see cref="IsDecrypted"/> false) when the cipher text was missing or unreadable. The save
/// document is parsed straight from these bytes, so its text is never made as a string at a load.
/// </summary>
internal sealed class DecryptedText : IDisposable
{
    /// <summary>Nothing decrypted.</summary>
    public static readonly DecryptedText None = new(null, 0);

    private byte[]? _buffer;
    private readonly int _length;

    /// <summary>Takes <paramref name="buffer"/> (rented from the shared pool) holding valid UTF-8 in its first <paramref name="length"/> bytes.</summary>
    public DecryptedText(byte[]? buffer, int length)
    {
        _buffer = buffer;
        _length = length;
    }

    public bool IsDecrypted => _buffer != null;

    /// <summary>The decrypted bytes; empty when nothing was decrypted.</summary>
    public ReadOnlySpan<byte> Utf8 => _buffer.AsSpan(0, _length);

    /// <summary>The decrypted text; <see cref="AES._error"/> when nothing was decrypted.</summary>
    public string Text() => IsDecrypted ? Encoding.UTF8.GetString(Utf8) : AES._error;

    public void Dispose()
    {
        if (_buffer == null) return;
        ArrayPool<byte>.Shared.Return(_buffer);
        _buffer = null;
    }
}
