using System.Globalization;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using RizurMart.Server.Protocol;
using RizurMart.Server.Protocol.Calls;
using RizurMart.Server.Storage;
using KestrelServerOptions = Microsoft.AspNetCore.Server.Kestrel.Core.KestrelServerOptions;
using MinDataRate = Microsoft.AspNetCore.Server.Kestrel.Core.MinDataRate;

namespace RizurMart.Server.Hosting;

/// <summary>Builds the web application that answers every path word, for the embedded and the standalone server alike.</summary>
internal static partial class GameServerApp
{
    private const string WritePolicy = "writes";
    private const string CheckPolicy = "checks";

    /// <summary>The calls that create or write something, which the per-address write allowance covers.</summary>
    private static readonly HashSet<string> WritingCalls =
    [
        PathWords.SignUp, PathWords.Login, PathWords.GiftEvent, PathWords.SaveBackup, PathWords.SaveRestore,
        PathWords.ReceivePost, PathWords.ReceiveAllPost, PathWords.FacebookIdSet, PathWords.Ranking,
    ];

    /// <summary>
    /// The calls that answer a question about an account: whether a game id has one, whether a draw may go on.
    /// They write nothing, but each answer is a guess tested, so they have an allowance of their own, as large
    /// as the write allowance and spending none of it.
    /// </summary>
    private static readonly HashSet<string> CheckingCalls = [PathWords.GameIdCheck, PathWords.LoginKeyCheck];

    /// <summary>
    /// The application over <paramref name="builder"/>; <paramref name="listen"/> names the embedded server's
    /// addresses, which take the connection limits as the standalone server's "--urls" do.
    /// </summary>
    public static WebApplication Build(WebApplicationBuilder builder, IGameStore store, GameServerOptions options,
        Action<KestrelServerOptions>? listen = null)
    {
        // The framework's own request lines carry full URLs; ours leave out everything but the path.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        // A connection over the limit is closed as it comes; a line for each would make a flood cost disk.
        builder.Logging.AddFilter("Microsoft.AspNetCore.Server.Kestrel.Connections", LogLevel.Error);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            var limits = kestrel.Limits;
            limits.MaxRequestBodySize = options.MaxBodyBytes;
            limits.MaxConcurrentConnections = options.MaxConnections;
            limits.MaxConcurrentUpgradedConnections = 0;
            limits.KeepAliveTimeout = options.IdleConnectionTimeout;
            limits.RequestHeadersTimeout = TimeSpan.FromSeconds(10);
            // A body that stalls is given up at this rate; one that keeps above it still has to arrive whole
            // within the body time-out, so no request holds its connection longer than the two time-outs.
            limits.MinRequestBodyDataRate = new MinDataRate(bytesPerSecond: 1024, gracePeriod: TimeSpan.FromSeconds(10));
            // Endpoints made after this, from "--urls" or by the embedded server, take the per-address limit.
            var perAddress = new AddressConnectionLimit(options.MaxConnectionsPerAddress);
            kestrel.ConfigureEndpointDefaults(endpoint => endpoint.Use(perAddress.Around));
            listen?.Invoke(kestrel);
        });

        var services = builder.Services;
        services.AddSingleton(store);
        services.AddSingleton(options);
        services.AddSingleton(new ServerClock(options.Time));
        services.AddSingleton(new FormBodyReader(options.MaxBodyBytes));
        services.AddSingleton<AccountGuard>();
        // The allowance refills evenly over the minute: a token every 60/N seconds, or N/60 a second when N >= 60.
        var refill = Math.Max(1, options.WritesPerMinute / 60);
        var allowance = new TokenBucketRateLimiterOptions
        {
            TokenLimit = options.WritesPerMinute,
            TokensPerPeriod = refill,
            ReplenishmentPeriod = TimeSpan.FromMinutes(refill / (double)options.WritesPerMinute),
            QueueLimit = 0,
        };
        services.AddRateLimiter(limiter =>
        {
            // The policies keep their buckets apart, so the same address has one allowance in each.
            limiter.AddPolicy(WritePolicy, context => RateLimitPartition.GetTokenBucketLimiter(
                context.Connection.RemoteIpAddress?.ToString() ?? "", _ => allowance));
            limiter.AddPolicy(CheckPolicy, context => RateLimitPartition.GetTokenBucketLimiter(
                context.Connection.RemoteIpAddress?.ToString() ?? "", _ => allowance));
            // The client shows any HTTP error as a server error with its code, and a refused login falls back
            // to the server time, as when the server cannot be reached.
            limiter.OnRejected = (rejected, _) =>
            {
                rejected.HttpContext.Response.Headers.RetryAfter = "60";
                return new ValueTask(JsonReply.Malformed(new MalformedRequestException(
                    StatusCodes.Status429TooManyRequests, "tooManyRequests", "too many requests from this address"))
                    .ExecuteAsync(rejected.HttpContext));
            };
        });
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
        app.UseRateLimiter();

        var clock = app.Services.GetRequiredService<ServerClock>();
        app.Map("/" + PathWords.GetTimestamp, context => HttpMethods.IsGet(context.Request.Method)
            ? Results.Text(clock.NowSeconds.ToString(CultureInfo.InvariantCulture), "text/plain").ExecuteAsync(context)
            : WrongMethod(context, HttpMethods.Get));

        var reader = app.Services.GetRequiredService<FormBodyReader>();
        var logger = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger(typeof(GameServerApp));
        foreach (var call in app.Services.GetServices<IPathCall>())
        {
            var endpoint = app.Map("/" + call.PathWord,
                context => DispatchAsync(context, call, reader, options.BodyTimeout, logger));
            if (WritingCalls.Contains(call.PathWord))
            {
                endpoint.RequireRateLimiting(WritePolicy);
            }
            else if (CheckingCalls.Contains(call.PathWord))
            {
                endpoint.RequireRateLimiting(CheckPolicy);
            }
        }
        app.MapFallback("{**path}", context =>
            JsonReply.Malformed(new MalformedRequestException(404, "unknownPath", "no such path word")).ExecuteAsync(context));
        return app;
    }

    private static async Task DispatchAsync(HttpContext context, IPathCall call, FormBodyReader reader,
        TimeSpan bodyTimeout, ILogger logger)
    {
        if (!HttpMethods.IsPost(context.Request.Method))
        {
            await WrongMethod(context, HttpMethods.Post);
            return;
        }
        IResult reply;
        using var bodyTime = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
        try
        {
            bodyTime.CancelAfter(bodyTimeout);
            var form = await reader.ReadAsync(context.Request, bodyTime.Token);
            bodyTime.CancelAfter(Timeout.InfiniteTimeSpan);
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
        catch (OperationCanceledException error) when (bodyTime.IsCancellationRequested
            && !context.RequestAborted.IsCancellationRequested)
        {
            if (logger.IsEnabled(LogLevel.Information))
            {
                LogBodyMissing(logger, LogText.Clean(context.Request.Path.Value ?? ""), LogText.Clean(error.Message));
            }
            // The rest of the body stays unread, so this connection cannot carry another request.
            context.Response.Headers.Connection = "close";
            reply = JsonReply.Malformed(new MalformedRequestException(StatusCodes.Status408RequestTimeout,
                "requestTimeout", "the body did not arrive in time"));
        }
        catch (Exception error) when (error is BadHttpRequestException or ConnectionResetException
            || context.RequestAborted.IsCancellationRequested)
        {
            // A client that stopped sending (a lost connection, a body too slow or cut short) is routine:
            // one line, no stack.
            if (logger.IsEnabled(LogLevel.Information))
            {
                LogBodyMissing(logger, LogText.Clean(context.Request.Path.Value ?? ""), LogText.Clean(error.Message));
            }
            if (context.RequestAborted.IsCancellationRequested || context.Response.HasStarted)
            {
                return;
            }
            var status = error is BadHttpRequestException bad ? bad.StatusCode : StatusCodes.Status400BadRequest;
            context.Response.Headers.Connection = "close";
            reply = JsonReply.Malformed(new MalformedRequestException(status, "badRequest", "the body did not arrive"));
        }
        await reply.ExecuteAsync(context);
    }

    private static Task WrongMethod(HttpContext context, string allowed)
    {
        context.Response.Headers.Allow = allowed;
        return JsonReply.Malformed(new MalformedRequestException(405, "methodNotAllowed", $"this path word takes {allowed}"))
            .ExecuteAsync(context);
    }

    [LoggerMessage(LogLevel.Information, "{Path}: the request body did not arrive: {Reason}")]
    private static partial void LogBodyMissing(ILogger logger, string path, string reason);
}
