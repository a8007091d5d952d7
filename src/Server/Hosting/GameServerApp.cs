using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using RizurMart.Server.Protocol;
using RizurMart.Server.Protocol.Calls;
using RizurMart.Server.Storage;

namespace RizurMart.Server.Hosting;

/// <summary>Builds the web application that answers every path word, for the embedded and the standalone server alike.</summary>
internal static class GameServerApp
{
    public static WebApplication Build(WebApplicationBuilder builder, IGameStore store, GameServerOptions options)
    {
        // The framework's own request lines carry full URLs; ours leave out everything but the path.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = options.MaxBodyBytes;
        });

        var services = builder.Services;
        services.AddSingleton(store);
        services.AddSingleton(options);
        services.AddSingleton(new ServerClock(options.Time));
        services.AddSingleton(new FormBodyReader(options.MaxBodyBytes));
        services.AddSingleton<AccountGuard>();
        services.AddSingleton<RankingAccess>();
        services.AddSingleton<IPathCall, GiftEventCall>();
        services.AddSingleton<IPathCall, GameIdCheckCall>();
        services.AddSingleton<IPathCall, LoginCall>();
        services.AddSingleton<IPathCall, SignUpCall>();
        services.AddSingleton<IPathCall, LoginKeyCheckCall>();
        services.AddSingleton<IPathCall, SaveBackupCall>();
        services.AddSingleton<IPathCall, SaveRestoreCall>();
        services.AddSingleton<IPathCall, ReceivePostCall>();
        services.AddSingleton<IPathCall, ReceiveAllPostCall>();
        services.AddSingleton<IPathCall, FacebookIdSetCall>();
        services.AddSingleton<IPathCall, RankingCall>();
        services.AddSingleton<IPathCall>(provider => new DayRankingCall(PathWords.GetRanking, 0,
            provider.GetRequiredService<RankingAccess>(), provider.GetRequiredService<ServerClock>()));
        services.AddSingleton<IPathCall>(provider => new DayRankingCall(PathWords.YesterdayRanking, 1,
            provider.GetRequiredService<RankingAccess>(), provider.GetRequiredService<ServerClock>()));

        var app = builder.Build();
        app.UseMiddleware<RequestLog>();

        var clock = app.Services.GetRequiredService<ServerClock>();
        app.Map("/" + PathWords.GetTimestamp, context => HttpMethods.IsGet(context.Request.Method)
            ? Results.Text(clock.NowSeconds.ToString(CultureInfo.InvariantCulture), "text/plain").ExecuteAsync(context)
            : WrongMethod(context, HttpMethods.Get));

        var reader = app.Services.GetRequiredService<FormBodyReader>();
        foreach (var call in app.Services.GetServices<IPathCall>())
        {
            app.Map("/" + call.PathWord, context => DispatchAsync(context, call, reader));
        }
        app.MapFallback("{**path}", context =>
            JsonReply.Malformed(new MalformedRequestException(404, "unknownPath", "no such path word")).ExecuteAsync(context));
        return app;
    }

    private static async Task DispatchAsync(HttpContext context, IPathCall call, FormBodyReader reader)
    {
        if (!HttpMethods.IsPost(context.Request.Method))
        {
            await WrongMethod(context, HttpMethods.Post);
            return;
        }
        IResult reply;
        try
        {
            var form = await reader.ReadAsync(context.Request, context.RequestAborted);
            reply = await call.HandleAsync(form);
        }
        catch (MalformedRequestException error)
        {
            if (error.StatusCode == StatusCodes.Status413PayloadTooLarge)
            {
                // The rest of the body stays unread, so this connection cannot carry another request.
                context.Response.Headers.Connection = "close";
            }
            reply = JsonReply.Malformed(error);
        }
        await reply.ExecuteAsync(context);
    }

    private static Task WrongMethod(HttpContext context, string allowed)
    {
        context.Response.Headers.Allow = allowed;
        return JsonReply.Malformed(new MalformedRequestException(405, "methodNotAllowed", $"this path word takes {allowed}"))
            .ExecuteAsync(context);
    }
}
