using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using RizurMart.Server.Storage.Sqlite;

namespace RizurMart.Server.Tests;

/// <summary>The standalone server ended outright, as a crash or the system's kill ends it, amid uploads.</summary>
public class KilledServerTests
{
    private const int Players = 8;

    [Fact]
    public async Task EveryBackupAnsweredAsSavedIsKeptWhenTheServerIsKilledAmidUploads()
    {
        var folder = Directory.CreateTempSubdirectory("rizur-killed-").FullName;
        var database = Path.Combine(folder, "server.db");
        using var server = Start(database);
        try
        {
            using var http = new HttpClient { BaseAddress = new Uri(await ListeningAddressAsync(server)) };
            var players = new List<(string UserId, string SessionKey)>();
            for (var i = 0; i < Players; i++)
            {
                var signUp = await PostAsync(http, "signUp", ("gameID", $"g{i}"), ("gameName", "Player"),
                    ("platform", "google"), ("userName", $"Shop{i}"));
                players.Add((signUp.GetProperty("userID").GetString()!, signUp.GetProperty("sessionKey").GetString()!));
            }

            // Each player uploads one save after another; the last one answered "complete" must be kept.
            var answered = new int[Players];
            Array.Fill(answered, -1);
            var total = 0;
            var uploads = Enumerable.Range(0, Players).Select(i => Task.Run(async () =>
            {
                for (var n = 0; ; n++)
                {
                    var reply = await PostAsync(http, "saveBackup", ("userID", players[i].UserId),
                        ("sessionKey", players[i].SessionKey), ("dataFile", Save(i, n)), ("fairyStone", "1"),
                        ("gold", "2"), ("heroSoul", "3"), ("egg1", "0"), ("egg2", "0"), ("egg3", "0"), ("backup", "auto"));
                    Assert.Equal("complete", reply.GetProperty("result").GetString());
                    answered[i] = n;
                    // Killed as an answer comes, while the group it came with may still be on its way to the disk.
                    if (Interlocked.Increment(ref total) == 10 * Players)
                    {
                        server.Kill();
                    }
                }
            })).ToArray();
            await Task.WhenAny(Task.WhenAll(uploads), server.WaitForExitAsync());
            if (!server.HasExited)
            {
                // Every upload failed before the kill; the checks below say how.
                server.Kill();
            }
            await server.WaitForExitAsync();
            foreach (var upload in uploads)
            {
                await Assert.ThrowsAsync<HttpRequestException>(() => upload);
            }

            await using var store = SqliteGameStore.Open(database);
            for (var i = 0; i < Players; i++)
            {
                var key = (await store.FindAccountAsync(players[i].UserId))!.Key;
                var newest = (await store.FindNewestBackupAsync(key))?.DataFile;
                // The upload under way at the kill may have been kept too, unanswered.
                Assert.InRange(newest is null ? -1 : int.Parse(newest.Split('-')[1], CultureInfo.InvariantCulture),
                    answered[i], answered[i] + 1);
            }
        }
        finally
        {
            if (!server.HasExited)
            {
                server.Kill();
            }
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    // A save spanning several of the saves file's pages, told apart by its player and number.
    private static string Save(int player, int number) => $"{player}-{number}-" + new string('s', 100 * 1024);

    private static Process Start(string database)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[]
        {
            Path.Combine(AppContext.BaseDirectory, "RizurMart.Server.dll"), "--urls", "http://127.0.0.1:0",
            "--db", database, "--writes-per-minute", "1000000", "--Logging:LogLevel:Default=Warning",
            "--Logging:LogLevel:Microsoft.Hosting.Lifetime=Information",
        })
        {
            start.ArgumentList.Add(arg);
        }
        return Process.Start(start)!;
    }

    private static async Task<string> ListeningAddressAsync(Process server)
    {
        const string listening = "Now listening on: ";
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        while (await server.StandardOutput.ReadLineAsync(timeout.Token) is { } line)
        {
            var at = line.IndexOf(listening, StringComparison.Ordinal);
            if (at >= 0)
            {
                // The rest of the log is left unread: warnings only, far fewer than the pipe holds.
                return line[(at + listening.Length)..].Trim() + "/";
            }
        }
        throw new InvalidOperationException("the server ended before it listened: " + await server.StandardError.ReadToEndAsync());
    }

    private static async Task<JsonElement> PostAsync(HttpClient http, string pathWord, params (string Name, string Value)[] fields)
    {
        using var content = new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Name, f.Value)));
        using var response = await http.PostAsync(pathWord, content);
        response.EnsureSuccessStatusCode();
        return JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.Clone();
    }
}
