using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Logging;
using RizurMart.Server;
using RizurMart.Server.Hosting;
using RizurMart.Server.Storage.Sqlite;

const string usage = """
    Usage: RizurMart.Server [--urls URL] [--db FILE] [--writes-per-minute N] [--Logging:LogLevel:Default=LEVEL]

      --urls URL                  where to listen (default http://localhost:5000)
      --db FILE                   the database file (default rizurmart-server.db in the working folder)
      --writes-per-minute N       calls that create or write one address may make per minute (default 120);
                                  the account checks have an allowance of this size of their own
      --Logging:LogLevel:Default=LEVEL
                                  the least level logged: Trace, Debug, Information (default: a line per
                                  request), Warning, Error, Critical or None; any other Logging: setting works too
      --help                      print this text
    """;

if (args.Any(arg => arg is "--help" or "-h"))
{
    Console.WriteLine(usage);
    return 0;
}
if (StandaloneFlags.FirstUnknown(args) is { } unknown)
{
    Console.Error.WriteLine($"unknown flag or missing value: {unknown}");
    Console.Error.WriteLine(usage);
    return 2;
}

var builder = WebApplication.CreateBuilder(args);
builder.Logging.AddSimpleConsole(console =>
{
    console.SingleLine = true;
    console.UseUtcTimestamp = true;
    console.TimestampFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z' ";
});
var options = new GameServerOptions();
if (builder.Configuration["writes-per-minute"] is { } writes)
{
    if (!int.TryParse(writes, NumberStyles.None, CultureInfo.InvariantCulture, out var perMinute) || perMinute < 1)
    {
        Console.Error.WriteLine($"--writes-per-minute takes a whole number above 0, not '{writes}'");
        return 2;
    }
    options = new GameServerOptions { WritesPerMinute = perMinute };
}
var store = SqliteGameStore.Open(builder.Configuration["db"] ?? "rizurmart-server.db");
await using (store)
{
    var app = GameServerApp.Build(builder, store, options);
    await app.RunAsync();
}
return 0;
