using RizurMart.Server;
using RizurMart.ServerBench;

// Load run against a game server it starts itself, or against one started in another process:
//   dotnet run --project tools/ServerBench -c Release -- [--url http://127.0.0.1:5080/] [--clients 20] [--seconds 20] [--save-kb 200]
// Every client comes from the one loopback address, so the server's per-address limits must be raised: the
// server started here raises them, and one started by hand needs --writes-per-minute 1000000000 and
// --connections-per-address at least the number of clients.
var url = Argument("--url");
var clients = int.Parse(Argument("--clients") ?? "20", System.Globalization.CultureInfo.InvariantCulture);
var seconds = double.Parse(Argument("--seconds") ?? "20", System.Globalization.CultureInfo.InvariantCulture);
var saveKb = int.Parse(Argument("--save-kb") ?? "200", System.Globalization.CultureInfo.InvariantCulture);

var folder = url is null ? Directory.CreateTempSubdirectory("rizur-bench-").FullName : null;
await using var server = folder is null ? null : await GameServer.StartAsync(Path.Combine(folder, "server.db"), 0,
    new GameServerOptions
    {
        WritesPerMinute = 1_000_000_000, MaxConnections = Math.Max(256, clients * 2),
        MaxConnectionsPerAddress = Math.Max(256, clients * 2),
    });
url ??= server!.BaseAddress;

using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = clients })
{
    BaseAddress = new Uri(url.EndsWith('/') ? url : url + "/"),
};
var run = new LoadRun(http, clients);
var phase = TimeSpan.FromSeconds(seconds);
await run.PrepareAsync(saveKb * 1024);
await run.LoginsAsync(TimeSpan.FromSeconds(2));
Console.WriteLine(await run.LoginsAsync(phase));
Console.WriteLine(await run.BackupsAsync(phase));
foreach (var result in await run.MixedAsync(phase))
{
    Console.WriteLine(result);
}
if (server is not null)
{
    await server.StopAsync();
    Directory.Delete(folder!, recursive: true);
}

string? Argument(string name)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
}
