/*
 * Runs the server as its own console process until the host shuts down. Arguments are checked
 * before the builder exists, then the two counts are read back from the builder's configuration,
 * and only then is the database opened, so a bad flag leaves no file behind. The exit code is 0
 * after help or a normal shutdown and 2 for a refused argument.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Logging;
using RizurMart.Server;
using RizurMart.Server.Hosting;
using RizurMart.Server.Storage.Sqlite;

// The defaults here are typed by hand; keep them in step with GameServerOptions and the database
// name below.
const string usage = """
    Usage: RizurMart.Server [--urls URL] [--db FILE] [--writes-per-minute N] [--connections-per-address N]
                            [--Logging:LogLevel:Default=LEVEL]

      --urls URL                  where to listen (default http://localhost:5000)
      --db FILE                   the database file (default rizurmart-server.db in the working folder)
      --writes-per-minute N       calls that create or write one address may make per minute (default 120);
                                  the account checks have an allowance of this size of their own
      --connections-per-address N connections one address may hold open at once (default 32, of 256 in all)
      --Logging:LogLevel:Default=LEVEL
                                  the least level logged: Trace, Debug, Information (default: a line per
                                  request), Warning, Error, Critical or None; any other Logging: setting works too
      --help                      print this text
    """;

// Comes before the flag check, which would refuse "--help" as unknown.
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
    // The 'Z' is literal text, true only while UseUtcTimestamp is set.
    console.TimestampFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z' ";
});
var defaults = new GameServerOptions();
if (!TryCount("writes-per-minute", defaults.WritesPerMinute, out var writesPerMinute)
    || !TryCount("connections-per-address", defaults.MaxConnectionsPerAddress, out var connectionsPerAddress))
{
    return 2;
}
var options = new GameServerOptions { WritesPerMinute = writesPerMinute, MaxConnectionsPerAddress = connectionsPerAddress };
var store = SqliteGameStore.Open(builder.Configuration["db"] ?? "rizurmart-server.db");
// The container does not dispose an instance it was handed, so this block closes the store, after
// RunAsync has returned.
await using (store)
{
    var app = GameServerApp.Build(builder, store, options);
    await app.RunAsync();
}
return 0;

// A flag that takes a whole number above 0; false, with a message, for any other value.
bool TryCount(string name, int fallback, out int count)
{
    count = fallback;
    if (builder.Configuration[name] is not { } text)
    {
        return true;
    }
    // NumberStyles.None takes digits only: "120" passes, while "+5", "1,000" and an empty value
    // fail.
    if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out count) && count >= 1)
    {
        return true;
    }
    Console.Error.WriteLine($"--{name} takes a whole number above 0, not '{text}'");
    return false;
}
