using System.Diagnostics;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using RizurMart.Server.Protocol;

namespace RizurMart.Server.Hosting;

/// <summary>
/// One log line per request: method, path, status and time. Bodies, query strings and headers are never logged,
/// since they carry account ids, session keys and saves.
/// </summary>
internal sealed partial class RequestLog(RequestDelegate next, ILogger<RequestLog> logger)
{
    public async Task InvokeAsync(HttpContext context)
    {
        var started = Stopwatch.GetTimestamp();
        await next(context);
        if (logger.IsEnabled(LogLevel.Information))
        {
            LogRequest(logger, LogText.Clean(context.Request.Method), LogText.Clean(context.Request.Path.Value ?? ""),
                context.Response.StatusCode, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
    }

    [LoggerMessage(LogLevel.Information, "{Method} {Path} -> {Status} in {Milliseconds:0.0} ms")]
    private static partial void LogRequest(ILogger logger, string method, string path, int status, double milliseconds);
}
