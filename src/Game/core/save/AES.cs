using System.Reflection;
using System.Security.Cryptography;
using System.Text;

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
    public static string Encrypt(string plainText, string key)
    {
        using Aes aes = Create(key);
        byte[] cipher = aes.EncryptEcb(Encoding.UTF8.GetBytes(plainText), PaddingMode.PKCS7);
        return Convert.ToBase64String(cipher);
    }

    /// <summary>
    /// Base64 decodes, decrypts and UTF-8 decodes; a text that is not Base64, a wrong key, bad padding or a
    /// length that is not whole blocks answers <see cref="_error"/>, so no reader ever fails on a bad copy.
    /// </summary>
    public static string Decrypt(string cipherText, string key)
    {
        try
        {
            byte[] cipher = Convert.FromBase64String(cipherText);
            using Aes aes = Create(key);
            byte[] plain = aes.DecryptEcb(cipher, PaddingMode.PKCS7);
            return new UTF8Encoding(false, true).GetString(plain);
        }
        catch (FormatException) { return _error; }
        catch (CryptographicException) { return _error; }
        catch (ArgumentException) { return _error; }
    }

    private static Aes Create(string key)
    {
        Aes aes = System.Security.Cryptography.Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
