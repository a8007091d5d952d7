using System.Diagnostics;
using System.Text;

namespace RizurMart.Engine.Desktop.Tests.Support;

/// <summary>Runs a built program of this solution with `dotnet`, on the virtual display, bounded in time.</summary>
public static class ChildProcess
{
    /// <summary>What a finished run left.</summary>
    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>
    /// Runs <paramref name="dll"/> (a file in the test output folder) with <paramref name="args"/>, the variables of
    /// <paramref name="environment"/> set (or removed, when null); kills the whole process tree and fails when it
    /// takes longer than <paramref name="timeout"/>. <paramref name="whileRunning"/> is given the started process
    /// (to signal it, say) before the run is awaited; <paramref name="onOutput"/> sees each line of the output as it
    /// comes, so a test can wait for the state a line reports.
    /// </summary>
    public static Result RunDll(string dll, IEnumerable<string> args, TimeSpan timeout, string? workingDirectory = null,
        IReadOnlyDictionary<string, string?>? environment = null, Action<Process>? whileRunning = null, Action<string>? onOutput = null)
    {
        var path = Path.Combine(AppContext.BaseDirectory, dll);
        if (!File.Exists(path))
            throw new FileNotFoundException($"{dll} is not in the test output; the project reference is missing", path);
        // The SDK names the dotnet that runs the tests; the same one runs the programs under test.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(path);
        foreach (var a in args)
            start.ArgumentList.Add(a);
        VirtualDisplay.Shared.Apply(start);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }

        var output = new StringBuilder();
        var errors = new StringBuilder();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (output) output.AppendLine(e.Data);
            onOutput?.Invoke(e.Data);
        };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        whileRunning?.Invoke(process);
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(5000);
            throw new TimeoutException($"{dll} {string.Join(' ', args)} ran past {timeout.TotalSeconds} s and was killed\n{output}\n{errors}");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, output.ToString(), errors.ToString());
    }
}
