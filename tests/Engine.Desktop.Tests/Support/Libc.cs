using System.Runtime.InteropServices;

namespace RizurMart.Engine.Desktop.Tests.Support;

/// <summary>
/// The libc calls the tests need: setenv, because SDL reads DISPLAY and SDL_VIDEODRIVER with getenv, which
/// does not see Environment.SetEnvironmentVariable on Linux; kill, for SIGTERM, which lets Xvfb clean up
/// where Process.Kill would not, and for the signals a game gets from its desktop; and mkfifo, for a file whose
/// reader waits until the test writes it.
/// </summary>
internal static partial class Libc
{
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);

    [LibraryImport("libc", EntryPoint = "mkfifo", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MkFifo(string path, uint mode);

    /// <summary>Makes a named pipe at <paramref name="path"/>, readable and writable by its owner; 0 when made.</summary>
    public static int MakeFifo(string path) => MkFifo(path, 0x180);

    /// <summary>Asks a process to end (SIGTERM); one that has already ended is fine.</summary>
    public static void Terminate(int pid) => _ = Kill(pid, 15);

    /// <summary>Sends <paramref name="signal"/> (its Linux number) to a process.</summary>
    public static void Send(int pid, int signal) => _ = Kill(pid, signal);

    /// <summary>Sets the variable for native code and for .NET alike.</summary>
    public static void Set(string name, string value)
    {
        SetEnv(name, value, 1);
        Environment.SetEnvironmentVariable(name, value);
    }
}
