using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text.Json;

namespace RizurMart.ServerBench;

/// <summary>
/// A bounded load run against a running game server: one account per client, then a timed loop in which each
/// client sends its next request as soon as it has read the reply. Bodies are encoded before the clock starts,
/// so the figures are the server's, not the encoder's.
/// </summary>
public sealed class LoadRun(HttpClient http, int clients)
{
    private readonly List<(string UserId, string GameId)> _accounts = [];
    private string _save = "";

    /// <summary>The save text every backup uploads, once <see cref="PrepareAsync"/> has made it.</summary>
    public string SaveText => _save;

    /// <summary>Signs up one fresh account per client and makes the save text of the given size.</summary>
    public async Task PrepareAsync(int saveBytes)
    {
        var run = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(4));
        for (var i = 0; i < clients; i++)
        {
            var gameId = $"bench_{run}_{i}";
            var reply = await PostAsync("signUp", Form(("gameID", gameId), ("gameName", "bench"), ("platform", "google"),
                ("userName", $"B{run}_{i}")));
            _accounts.Add((reply.GetProperty("userID").GetString()!, gameId));
        }
        _save = Convert.ToBase64String(RandomNumberGenerator.GetBytes(saveBytes * 3 / 4));
    }

    /// <summary>Every client logs in over and over.</summary>
    public async Task<PhaseResult> LoginsAsync(TimeSpan duration) =>
        (await RunAsync(duration, "", i => ("login", LoginForm(i))))[0];

    /// <summary>Every client uploads its save over and over.</summary>
    public async Task<PhaseResult> BackupsAsync(TimeSpan duration)
    {
        var backups = await BackupFormsAsync();
        return (await RunAsync(duration, "", i => ("saveBackup", backups[i])))[0];
    }

    /// <summary>Half the clients log in while the other half upload saves.</summary>
    public async Task<PhaseResult[]> MixedAsync(TimeSpan duration)
    {
        var backups = await BackupFormsAsync();
        return await RunAsync(duration, " (mixed)", i => i % 2 == 0 ? ("login", LoginForm(i)) : ("saveBackup", backups[i]));
    }

    /// <summary>A save upload per client, each under a fresh session (every login ends the one before).</summary>
    private async Task<byte[][]> BackupFormsAsync()
    {
        var forms = new byte[clients][];
        for (var i = 0; i < clients; i++)
        {
            var login = await PostAsync("login", LoginForm(i));
            forms[i] = Form(("userID", _accounts[i].UserId), ("dataFile", _save), ("fairyStone", "100"),
                ("gold", "123456789012"), ("heroSoul", "5"), ("egg1", "1"), ("egg2", "0"), ("egg3", "0"),
                ("backup", "auto"), ("sessionKey", login.GetProperty("sessionKey").GetString()!));
        }
        return forms;
    }

    private async Task<PhaseResult[]> RunAsync(TimeSpan duration, string label, Func<int, (string PathWord, byte[] Body)> work)
    {
        var plan = Enumerable.Range(0, clients).Select(work).ToArray();
        var latencies = new List<double>[clients];
        var errors = new int[clients];
        var start = Stopwatch.GetTimestamp();
        var end = start + (long)(duration.TotalSeconds * Stopwatch.Frequency);
        await Task.WhenAll(Enumerable.Range(0, clients).Select(client => Task.Run(async () =>
        {
            var mine = latencies[client] = new List<double>(1 << 16);
            while (Stopwatch.GetTimestamp() < end)
            {
                var sent = Stopwatch.GetTimestamp();
                if (await TryPostAsync(plan[client].PathWord, plan[client].Body))
                {
                    mine.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
                }
                else
                {
                    errors[client]++;
                }
            }
        })));
        var elapsed = Stopwatch.GetElapsedTime(start);
        return Enumerable.Range(0, clients).GroupBy(client => plan[client].PathWord)
            .Select(group => new PhaseResult(group.Key + label, group.Count(), elapsed,
                group.SelectMany(client => latencies[client]).ToArray(), group.Sum(client => errors[client])))
            .ToArray();
    }

    private byte[] LoginForm(int client) => Form(("userID", _accounts[client].UserId), ("gameName", "bench"),
        ("gameID", _accounts[client].GameId), ("platform", "google"), ("version", "1.05"));

    /// <summary>One request; a success is HTTP 200 with "result" "complete".</summary>
    private async Task<bool> TryPostAsync(string pathWord, byte[] body)
    {
        try
        {
            using var response = await http.PostAsync(pathWord, Content(body));
            if (response.StatusCode != HttpStatusCode.OK)
            {
                return false;
            }
            using var reply = JsonDocument.Parse(await response.Content.ReadAsByteArrayAsync());
            return reply.RootElement.TryGetProperty("result", out var result) && result.GetString() == "complete";
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }

    private async Task<JsonElement> PostAsync(string pathWord, byte[] body)
    {
        using var response = await http.PostAsync(pathWord, Content(body));
        response.EnsureSuccessStatusCode();
        return JsonDocument.Parse(await response.Content.ReadAsByteArrayAsync()).RootElement.Clone();
    }

    private static ByteArrayContent Content(byte[] body)
    {
        var content = new ByteArrayContent(body);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
        return content;
    }

    private static byte[] Form(params (string Name, string Value)[] fields)
    {
        using var content = new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Name, f.Value)));
        return content.ReadAsByteArrayAsync().GetAwaiter().GetResult();
    }
}
