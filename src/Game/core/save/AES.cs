using System.Buffers;
using System.Buffers.Text;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using System.Text.Unicode;

namespace RizurMart.Core;

/// <summary>
/// The one symmetric cipher of the game: the save document, its preference copy, the server backup and the
/// table resources all go through it with the same key. AES-ECB with PKCS#7 over UTF-8, standard Base64 out.
/// </summary>
public static class AES
{
    /// <summary>What a failed decryption answers; every reader treats it as an absent copy.</summary>
    public const string _error = "error";

    private static string? _key;

    /// <summary>
    /// The build's key text. It comes from the build setting RizurMartCipherKey (stamped into this assembly)
    /// so that the key lives in one place, not in code, and a release build can set its own.
    /// </summary>
    public static string aesKey => _key ??= ReadBuildKey();

    private static string ReadBuildKey()
    {
        string? key = typeof(AES).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "RizurMartCipherKey")?.Value;
        if (string.IsNullOrEmpty(key))
            throw new InvalidOperationException("The build carries no cipher key (RizurMartCipherKey).");
        int length = Encoding.UTF8.GetByteCount(key);
        if (length != 16 && length != 24 && length != 32)
            throw new InvalidOperationException($"The cipher key must be 16, 24 or 32 UTF-8 bytes, not {length}.");
        return key;
    }

    /// <summary>UTF-8 encodes the text, encrypts it and answers the Base64 of the cipher bytes.</summary>
    public static string Encrypt(string plainText, string key) => Encrypt(Encoding.UTF8.GetBytes(plainText), key);

    /// <summary>Encrypts UTF-8 bytes and answers the Base64 of the cipher bytes.</summary>
    public static string Encrypt(ReadOnlySpan<byte> utf8, string key)
    {
        using Aes aes = Create(key);
        // The cipher bytes live only until they are Base64, so they go in a pooled buffer: a save leaves only the
        // Base64 text behind.
        byte[] cipher = ArrayPool<byte>.Shared.Rent(aes.GetCiphertextLengthEcb(utf8.Length, PaddingMode.PKCS7));
        try
        {
            int length = aes.EncryptEcb(utf8, cipher, PaddingMode.PKCS7);
            return Convert.ToBase64String(cipher.AsSpan(0, length));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(cipher);
        }
    }

    /// <summary>
    /// Base64 decodes, decrypts and UTF-8 decodes; a text that is not Base64, a wrong key, bad padding or a
    /// length that is not whole blocks answers <see cref="_error"/>, so no reader ever fails on a bad copy.
    /// </summary>
    public static string Decrypt(string cipherText, string key)
    {
        using DecryptedText plain = DecryptToUtf8(cipherText, key);
        return plain.Text();
    }

    /// <summary>
    /// Base64 decodes and decrypts into a pooled buffer, without making the text: what <see cref="Decrypt"/>
    /// answers <see cref="_error"/> for (that includes bytes that are not valid UTF-8) is <see cref="DecryptedText.None"/>.
    /// </summary>
    internal static DecryptedText DecryptToUtf8(ReadOnlySpan<char> cipherText, string key)
    {
        // Base64 never decodes to more than three bytes per four characters.
        byte[] cipher = ArrayPool<byte>.Shared.Rent((cipherText.Length + 3) / 4 * 3);
        try
        {
            return Convert.TryFromBase64Chars(cipherText, cipher, out int length)
                ? DecryptCipher(cipher.AsSpan(0, length), key)
                : DecryptedText.None;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(cipher);
        }
    }

    /// <summary>
    /// <see cref="DecryptToUtf8(ReadOnlySpan{char}, string)"/> of Base64 given as its ASCII bytes, the way a
    /// file holds it, so that no text is made of them. The decoder here is the stricter one: what it refuses
    /// (a character that is not ASCII, bits past the end that are not zero) answers <see cref="DecryptedText.None"/>
    /// although the text may still decrypt, so None here means only "read it as text".
    /// </summary>
    internal static DecryptedText DecryptBase64Bytes(ReadOnlySpan<byte> base64, string key)
    {
        byte[] cipher = ArrayPool<byte>.Shared.Rent(Base64.GetMaxDecodedFromUtf8Length(base64.Length));
        try
        {
            return Base64.DecodeFromUtf8(base64, cipher, out _, out int length) == OperationStatus.Done
                ? DecryptCipher(cipher.AsSpan(0, length), key)
                : DecryptedText.None;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(cipher);
        }
    }

    private static DecryptedText DecryptCipher(ReadOnlySpan<byte> cipher, string key)
    {
        byte[]? plain = ArrayPool<byte>.Shared.Rent(cipher.Length);
        try
        {
            using Aes aes = Create(key);
            int length = aes.DecryptEcb(cipher, plain, PaddingMode.PKCS7);
            if (!Utf8.IsValid(plain.AsSpan(0, length))) return DecryptedText.None;
            var text = new DecryptedText(plain, length);
            plain = null;
            return text;
        }
        catch (CryptographicException) { return DecryptedText.None; }
        catch (ArgumentException) { return DecryptedText.None; }
        finally
        {
            if (plain != null) ArrayPool<byte>.Shared.Return(plain);
        }
    }

    private static Aes Create(string key)
    {
        Aes aes = System.Security.Cryptography.Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
