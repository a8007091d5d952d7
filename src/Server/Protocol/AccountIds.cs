using System.Security.Cryptography;

namespace RizurMart.Server.Protocol;

/// <summary>Makes the opaque account ids ("userID"): 128 random bits as 32 hex digits.</summary>
internal static class AccountIds
{
    public static string Create() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
}
