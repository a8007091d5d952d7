using Microsoft.AspNetCore.Builder;
using RizurMart.Server;
using RizurMart.Server.Hosting;
using RizurMart.Server.Storage.Sqlite;

// The standalone server: dotnet run --project src/Server -- --urls http://127.0.0.1:PORT --db FILE
var builder = WebApplication.CreateBuilder(args);
var store = SqliteGameStore.Open(builder.Configuration["db"] ?? "rizurmart-server.db");
await using (store)
{
    var app = GameServerApp.Build(builder, store, new GameServerOptions());
    await app.RunAsync();
}
