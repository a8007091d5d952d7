using System.Security.Cryptography;
using System.Text;

namespace RizurMart.Server.Protocol;

/// <summary>
/// Session keys: 256 random bits handed out once, kept only as their SHA-256, and compared in constant time.
/// </summary>
internal static class SessionKeys
{
    /// <summary>A new key and the hash to store for it.</summary>
    public static (string Key, byte[] Hash) Create()
    {
        var key = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32))
            .TrimEnd('=').Replace('+', '-').Replace('/', '_');
        return (key, Hash(key));
    }

    public static byte[] Hash(string key) => SHA256.HashData(Encoding.UTF8.GetBytes(key));

    /// <summary>Whether the presented key is the one whose hash is stored; never true without a stored session.</summary>
    public static bool Matches(byte[] storedHash, string? presentedKey) =>
        presentedKey is not null
        && storedHash.Length == SHA256.HashSizeInBytes
        && CryptographicOperations.FixedTimeEquals(storedHash, Hash(presentedKey));
}
