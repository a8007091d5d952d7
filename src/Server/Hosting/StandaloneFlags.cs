namespace RizurMart.Server.Hosting;

/// <summary>
/// The flags the standalone server takes. The host would read any "--name value" as a setting, so a typo or a
/// "--help" would start a server with a database in the working folder; these are checked first.
/// </summary>
internal static class StandaloneFlags
{
    private static readonly string[] Named = ["--urls", "--db", "--writes-per-minute", "--connections-per-address"];

    /// <summary>The first argument that is not a known flag with its value, or null when all are.</summary>
    public static string? FirstUnknown(string[] args)
    {
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            var equals = arg.IndexOf('=');
            var name = equals < 0 ? arg : arg[..equals];
            if (name.StartsWith("--Logging:", StringComparison.OrdinalIgnoreCase) && name.Length > "--Logging:".Length)
            {
                if (equals < 0 && ++i >= args.Length)
                {
                    return arg;
                }
                continue;
            }
            if (!Named.Contains(name, StringComparer.Ordinal))
            {
                return arg;
            }
            if (equals < 0 && (++i >= args.Length || args[i].StartsWith("--", StringComparison.Ordinal)))
            {
                return arg;
            }
        }
        return null;
    }
}
