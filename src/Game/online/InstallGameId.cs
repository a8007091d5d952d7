using System.Security.Cryptography;
using RizurMart.Engine.Platform;

namespace RizurMart.Online;

/// <summary>
/// The desktop's game id: made once per install and kept in the data folder, so one install stays one player
/// across starts and two installs never share an account. The game-id check hands out the account of
/// whoever presents the id, so it is drawn from a cryptographic generator (128 bits) and is not anonymous,
/// which lets the login treat the install as a signed-in player.
/// </summary>
public static class InstallGameId
{
    /// <summary>The file in the data folder that holds the id.</summary>
    public const string fileName = "installGameId.txt";

    private const string prefix = "desktop-";
    private const int maxLength = 128;

    /// <summary>The install's id: the kept one, or a new one, written at once, when none usable is kept.</summary>
    public static string LoadOrCreate(IDocumentsFolder documents)
    {
        string kept = (documents.ReadAllText(fileName) ?? "").Trim();
        if (IsUsable(kept)) return kept;
        string made = prefix + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        documents.WriteAllText(fileName, made);
        return made;
    }

    private static bool IsUsable(string id) =>
        id.Length is > 0 and <= maxLength && LogInControl.gameIdSignInCheck(id) && !id.Any(char.IsWhiteSpace);
}
