using RizurMart.ServerBench;

// Load run against a standalone game server started in another process:
//   dotnet run --project tools/ServerBench -c Release -- --url http://127.0.0.1:5080/ [--clients 20] [--seconds 20] [--save-kb 200]
var url = Argument("--url") ?? throw new ArgumentException("--url BASE_ADDRESS is required");
var clients = int.Parse(Argument("--clients") ?? "20", System.Globalization.CultureInfo.InvariantCulture);
var seconds = double.Parse(Argument("--seconds") ?? "20", System.Globalization.CultureInfo.InvariantCulture);
var saveKb = int.Parse(Argument("--save-kb") ?? "200", System.Globalization.CultureInfo.InvariantCulture);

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

string? Argument(string name)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
}
