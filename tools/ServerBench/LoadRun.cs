using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text.Json;

namespace RizurMart.ServerBench;

/// <summary>
/// A bounded load run against a running game server: one account per client, then a timed loop of one call per
/// client with the next request sent as soon as the reply is read. Bodies are encoded before the clock starts,
/// so the figures are the server's, not the encoder's.
/// </summary>
public sealed class LoadRun(HttpClient http, int clients)
{
    private readonly List<(string UserId, string GameId)> _accounts = [];

    /// <summary>Signs up one fresh account per client.</summary>
    public async Task SignUpAsync()
    {
        var run = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(4));
        for (var i = 0; i < clients; i++)
        {
            var gameId = $"bench_{run}_{i}";
            var reply = await PostAsync("signUp", Form(("gameID", gameId), ("gameName", "bench"), ("platform", "google"),
                ("userName", $"B{run}_{i}")));
            _accounts.Add((reply.GetProperty("userID").GetString()!, gameId));
        }
    }

    /// <summary>Every client logs in over and over.</summary>
    public Task<PhaseResult> LoginsAsync(TimeSpan duration) =>
        RunAsync("login", duration, Enumerable.Range(0, clients).Select(LoginForm).ToArray());

    /// <summary>Every client logs in once for a session, then uploads a save of the given size over and over.</summary>
    public async Task<PhaseResult> BackupsAsync(TimeSpan duration, int saveBytes)
    {
        var save = Convert.ToBase64String(RandomNumberGenerator.GetBytes(saveBytes * 3 / 4));
        var forms = new byte[clients][];
        for (var i = 0; i < clients; i++)
        {
            var login = await PostAsync("login", LoginForm(i));
            forms[i] = Form(("userID", _accounts[i].UserId), ("dataFile", save), ("fairyStone", "100"),
                ("gold", "123456789012"), ("heroSoul", "5"), ("egg1", "1"), ("egg2", "0"), ("egg3", "0"),
                ("backup", "auto"), ("sessionKey", login.GetProperty("sessionKey").GetString()!));
        }
        return await RunAsync("saveBackup", duration, forms);
    }

    /// <summary>Each client posts its own body over and over until the time is up; "complete" counts as a success.</summary>
    private async Task<PhaseResult> RunAsync(string pathWord, TimeSpan duration, byte[][] bodies)
    {
        var latencies = new List<double>[clients];
        var errors = 0;
        var start = Stopwatch.GetTimestamp();
        var end = start + (long)(duration.TotalSeconds * Stopwatch.Frequency);
        await Task.WhenAll(Enumerable.Range(0, clients).Select(client => Task.Run(async () =>
        {
            var mine = latencies[client] = new List<double>(1 << 16);
            while (Stopwatch.GetTimestamp() < end)
            {
                var sent = Stopwatch.GetTimestamp();
                var ok = await TryPostAsync(pathWord, bodies[client]);
                if (ok)
                {
                    mine.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
                }
                else
                {
                    Interlocked.Increment(ref errors);
                }
            }
        })));
        return new PhaseResult(pathWord, clients, Stopwatch.GetElapsedTime(start),
            latencies.SelectMany(l => l).ToArray(), errors);
    }

    private byte[] LoginForm(int client) => Form(("userID", _accounts[client].UserId), ("gameName", "bench"),
        ("gameID", _accounts[client].GameId), ("platform", "google"), ("version", "1.05"));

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
