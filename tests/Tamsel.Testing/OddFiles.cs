using System.Runtime.InteropServices;

namespace Tamsel.Testing;

/// <summary>Makes the odd things a hostile player can put where the game expects a file (Unix only): pipes, endless devices, huge files.</summary>
public static class OddFiles
{
    public static bool Supported => !OperatingSystem.IsWindows();

    /// <summary>A named pipe: opening it for reading blocks until someone writes.</summary>
    public static void MakePipe(string path)
    {
        if (mkfifo(path, 0b110_110_110) != 0)
            throw new IOException($"mkfifo {path} failed ({Marshal.GetLastPInvokeError()})");
    }

    /// <summary>A link to the zero device, which never ends.</summary>
    public static void LinkToEndlessDevice(string path) => File.CreateSymbolicLink(path, "/dev/zero");

    /// <summary>A sparse file of <paramref name="bytes"/> bytes: huge, yet cheap to make.</summary>
    public static void MakeHuge(string path, long bytes)
    {
        using var stream = File.Create(path);
        stream.SetLength(bytes);
    }

    /// <summary>Runs <paramref name="action"/>, failing instead of hanging when it blocks.</summary>
    public static void WithinSeconds(int seconds, Action action)
    {
        var task = Task.Run(action);
        if (!((IAsyncResult)task).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(seconds)))
            throw new TimeoutException($"still running after {seconds} s: it hangs");
        task.GetAwaiter().GetResult();
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
