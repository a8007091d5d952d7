/*
 * Starts the built server DLL as a separate process with the given flags, waits for it to exit,
 * then checks its exit code, its printed text and that its working folder is still empty.
 */
using System.Diagnostics;

namespace RizurMart.Server.Tests;

/// <summary>The standalone server's flags, checked before it opens a database or a port.</summary>
public class StandaloneTests
{
    /// <summary>
    /// Help exits with 0 and a refused flag with 2. In the --urls case another flag stands where
    /// the value should be. The --port case has a valid --db before the unknown flag, so x.db must
    /// not be created before all flags are checked.
    /// </summary>
    [Theory]
    [InlineData(0, "--help")]
    [InlineData(2, "--bogus")]
    [InlineData(2, "--db")]
    [InlineData(2, "--urls", "--db", "x.db")]
    [InlineData(2, "--db", "x.db", "--port", "5000")]
    [InlineData(2, "--writes-per-minute", "many")]
    [InlineData(2, "--connections-per-address", "0")]
    public async Task AFlagItDoesNotTakeEndsItWithTheUsageAndNothingIsCreated(int exitCode, params string[] args)
    {
        var folder = Directory.CreateTempSubdirectory("rizur-standalone-").FullName;
        try
        {
            var start = new ProcessStartInfo("dotnet") { WorkingDirectory = folder, RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "RizurMart.Server.dll"));
            foreach (var arg in args)
            {
                start.ArgumentList.Add(arg);
            }
            using var process = Process.Start(start)!;
            // Both streams are read from the start, because a child that fills an unread pipe
            // would block and never exit.
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            try
            {
                await process.WaitForExitAsync(timeout.Token);
            }
            catch (OperationCanceledException)
            {
                // It started serving instead of ending.
                process.Kill(entireProcessTree: true);
                throw;
            }

            Assert.Equal(exitCode, process.ExitCode);
            // Help is expected on standard output and refusals on standard error.
            Assert.Contains(exitCode == 0 ? "--Logging:LogLevel:Default" : args.Contains("--connections-per-address")
                ? "--connections-per-address takes" : "--writes-per-minute", exitCode == 0 ? await output : await errors);
            Assert.Empty(Directory.GetFileSystemEntries(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
