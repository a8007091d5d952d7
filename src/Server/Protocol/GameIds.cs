using System.Security.Cryptography;
using System.Text;

namespace RizurMart.Server.Protocol;

/// <summary>The game id as the proof that a caller is the player of an account.</summary>
internal static class GameIds
{
    /// <summary>
    /// Whether the presented id is the account's, compared in constant time; an empty id never matches, since an
    /// account made without one has nothing to prove its player by.
    /// </summary>
    public static bool Match(string accountGameId, string presented) =>
        presented.Length > 0
        && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(accountGameId), Encoding.UTF8.GetBytes(presented));
}
