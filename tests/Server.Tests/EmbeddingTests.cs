/*
 * Runs GameServer inside the test process, without the harness, to check what a host embedding it
 * relies on: a loopback address, a separate port for each instance and data that outlives a
 * restart. Each test works in its own temporary folder. The servers are declared inside the try
 * block, so they are disposed before the finally block deletes the folder that holds their
 * databases.
 */
using RizurMart.Server.Tests.Support;

namespace RizurMart.Server.Tests;

public class EmbeddingTests
{
    [Fact]
    public async Task TheServerListensOnLoopbackAtAFreePortAndItsAddressEndsWithASlash()
    {
        var folder = Directory.CreateTempSubdirectory("rizur-embed-").FullName;
        try
        {
            await using var first = await GameServer.StartAsync(Path.Combine(folder, "a.db"));
            await using var second = await GameServer.StartAsync(Path.Combine(folder, "b.db"));

            var address = new Uri(first.BaseAddress);
            Assert.Equal("127.0.0.1", address.Host);
            Assert.EndsWith("/", first.BaseAddress);
            // Both servers are running at this point, so differing addresses show that neither
            // port is fixed.
            Assert.NotEqual(first.BaseAddress, second.BaseAddress);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task AccountsAndSessionsOutliveARestartOnTheSameFile()
    {
        var folder = Directory.CreateTempSubdirectory("rizur-embed-").FullName;
        // The nested folder does not exist yet, so the first start also has to cope with a missing
        // directory.
        var dbPath = Path.Combine(folder, "nested", "server.db");
        try
        {
            string userId, sessionKey;
            // This block ends the first server before the second opens the same file; only the
            // user id and session key are carried over.
            await using (var server = await GameServer.StartAsync(dbPath))
            {
                using var http = new HttpClient { BaseAddress = new Uri(server.BaseAddress) };
                using var signUp = await http.PostAsync("signUp", Form(("gameID", "g1"), ("gameName", "n"),
                    ("platform", "google"), ("userName", "Shop1")));
                var reply = new Reply(signUp.StatusCode, await signUp.Content.ReadAsStringAsync());
                (userId, sessionKey) = (reply.Text("userID"), reply.Text("sessionKey"));
                await server.StopAsync();
            }

            await using var restarted = await GameServer.StartAsync(dbPath);
            using var client = new HttpClient { BaseAddress = new Uri(restarted.BaseAddress) };
            using var check = await client.PostAsync("loginKeyCheck", Form(("userID", userId), ("sessionKey", sessionKey)));
            Assert.Equal("{\"result\":\"match\"}", await check.Content.ReadAsStringAsync());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static FormUrlEncodedContent Form(params (string Name, string Value)[] fields) =>
        new(fields.Select(f => KeyValuePair.Create(f.Name, f.Value)));
}
