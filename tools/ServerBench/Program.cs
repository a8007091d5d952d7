using RizurMart.Server;
using RizurMart.ServerBench;

// Load run against a game server it starts itself, or against one started in another process:
//   dotnet run --project tools/ServerBench -c Release -- [--url http://127.0.0.1:5080/] [--clients 20] [--seconds 20] [--save-kb 200]
// Every client comes from the one loopback address, so the server's per-address limits must be raised: the
// server started here raises them, and one started by hand needs --writes-per-minute 1000000000 and
// --connections-per-address at least the number of clients.
// Last, the backups are set against a bare SQLite insert of the same save text, in the folder of the server
// started here (so on the same disk), or in a temporary folder beside a server started by hand.
var url = Argument("--url");
var clients = int.Parse(Argument("--clients") ?? "20", System.Globalization.CultureInfo.InvariantCulture);
var seconds = double.Parse(Argument("--seconds") ?? "20", System.Globalization.CultureInfo.InvariantCulture);
var saveKb = int.Parse(Argument("--save-kb") ?? "200", System.Globalization.CultureInfo.InvariantCulture);

var folder = Directory.CreateTempSubdirectory("rizur-bench-").FullName;
await using var server = url is not null ? null : await GameServer.StartAsync(Path.Combine(folder, "server.db"), 0,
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
var backups = await run.BackupsAsync(phase);
Console.WriteLine(backups);
foreach (var result in await run.MixedAsync(phase))
{
    Console.WriteLine(result);
}
if (server is not null)
{
    await server.StopAsync();
}
var bare = BareInsert.Run(folder, run.SaveText, phase);
Console.WriteLine(bare);
Console.WriteLine($"backups of {saveKb} KB: {backups.RequestsPerSecond / bare.RequestsPerSecond:0.00} x the bare insert's rate " +
    $"({backups.RequestsPerSecond:0} against {bare.RequestsPerSecond:0} a second), p99 {backups.Percentile(99):0.00} ms against {bare.Percentile(99):0.00} ms");
Directory.Delete(folder, recursive: true);

string? Argument(string name)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
}
