using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Whether a path names a pipe (a fifo) or a socket rather than a file: opening one for reading or
/// writing waits until a program opens its other end, which may be never, so the command line
/// refuses it where a file is wanted.
/// </summary>
internal static partial class PipeCheck
{
    private const int ReadOnly = 0, SeekCurrent = 1, NoSuchSeek = 29;

    public static bool IsPipe(string path)
    {
        int nonBlocking = OperatingSystem.IsLinux() ? 0x800 : OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 0x4 : 0;
        if (nonBlocking == 0)
        {
            return false;
        }

        // Opened without waiting, a pipe is told by the seek it cannot do; anything that does not open
        // is left to the reader's or writer's own message.
        int fd = Open(path, ReadOnly | nonBlocking);
        if (fd < 0)
        {
            return false;
        }

        try
        {
            return Seek(fd, 0, SeekCurrent) < 0 && Marshal.GetLastPInvokeError() == NoSuchSeek;
        }
        finally
        {
            _ = Close(fd);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "lseek", SetLastError = true)]
    private static partial long Seek(int fd, long offset, int whence);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
