using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Platform;
using RizurMart.Online;
using RizurMart.Server;
using GameProgram = RizurMart.GameDesktop.Program;

namespace RizurMart.GameDesktop.Tests.Support;

/// <summary>A data folder whose player already has an account on its own game server's records.</summary>
public static class KnownPlayer
{
    /// <summary>
    /// Gives the data folder the install id <paramref name="gameId"/>, signs that id up as <paramref name="userName"/>
    /// on the folder's records and answers the new account's id.
    /// </summary>
    public static async Task<string> SignUpAsync(string data, string gameId, string userName)
    {
        Directory.CreateDirectory(Path.Combine(data, DataFolder.DocumentsFolderName));
        File.WriteAllText(Path.Combine(data, DataFolder.DocumentsFolderName, InstallGameId.fileName), gameId);
        await using var server = await GameServer.StartAsync(Path.Combine(data, GameProgram.ServerDatabaseName));
        using var http = new HttpClient { BaseAddress = new Uri(server.BaseAddress) };
        using var answer = await http.PostAsync("signUp", new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["gameID"] = gameId, ["gameName"] = "n", ["platform"] = "google", ["userName"] = userName,
        }));
        return ServerReply.Parse(await answer.Content.ReadAsStringAsync()).Text(WebKeys._userID);
    }

    /// <summary>Signs the player up and writes <paramref name="save"/> as the save of that account; answers its id.</summary>
    public static async Task<string> WriteAsync(string data, string gameId, string userName, JsonObject save)
    {
        string userId = await SignUpAsync(data, gameId, userName);
        if (save[GameData.category] is not JsonObject game) save[GameData.category] = game = new JsonObject();
        game[GameData.userIdentifierKey] = userId;
        game[GameData.userNameKey] = userName;
        game[GameData.gameIdKey] = gameId;
        FixtureSave.Write(data, save);
        return userId;
    }
}
