using System.Runtime.InteropServices;

namespace FourLanes.Desktop.Platform;

/// <summary>
/// Silences what native libraries print straight to the process's stdout and stderr while a
/// call runs: the sound library's dozens of lines when there is no sound device, and a warning
/// that stdio would otherwise flush into the middle of the run summary at exit.
/// </summary>
internal static class NativeOutput
{
    [DllImport("libc", SetLastError = true)] static extern int dup(int fd);
    [DllImport("libc", SetLastError = true)] static extern int dup2(int from, int to);
    [DllImport("libc", SetLastError = true)] static extern int close(int fd);
    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi)] static extern int open(string path, int flags);
    [DllImport("libc")] static extern int fflush(IntPtr stream);

    const int WriteOnly = 1;

    public static void Quietly(Action call)
    {
        if (!OperatingSystem.IsLinux())
        {
            call();
            return;
        }
        Console.Out.Flush();
        Console.Error.Flush();
        fflush(IntPtr.Zero);
        int savedOut = dup(1), savedErr = dup(2), nothing = open("/dev/null", WriteOnly);
        if (savedOut < 0 || savedErr < 0 || nothing < 0)
        {
            CloseAll(savedOut, savedErr, nothing);
            call();
            return;
        }
        dup2(nothing, 1);
        dup2(nothing, 2);
        try
        {
            call();
        }
        finally
        {
            fflush(IntPtr.Zero);
            dup2(savedOut, 1);
            dup2(savedErr, 2);
            CloseAll(savedOut, savedErr, nothing);
        }
    }

    static void CloseAll(params int[] fds)
    {
        foreach (int fd in fds)
            if (fd >= 0) close(fd);
    }
}
