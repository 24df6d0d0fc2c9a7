namespace Engine.Resources;

/// <summary>
/// Reads a file the program keeps (settings, cached bundles) only when it is a regular file of a
/// bounded size. The size is taken from the file system before the file is opened: a pipe would block
/// the open for ever and a device would read without end, and both report no size, so they are
/// refused unopened, as is a folder. Never more than the reported size is read.
/// </summary>
public static class RegularFile
{
    /// <summary>Whether anything, of any kind, stands at the path (a folder, a pipe, a dangling link).</summary>
    public static bool AnythingAt(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>The file's bytes; false, with the reason, for a file that is missing, empty, special or larger than <paramref name="maxBytes"/>.</summary>
    public static bool TryReadAll(string path, long maxBytes, out byte[] bytes, out string why)
    {
        bytes = [];
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                why = Directory.Exists(path) ? "it is a folder, not a file" : "there is no such file";
                return false;
            }

            long length = info.Length;
            if (length <= 0)
            {
                why = "it is empty or not a regular file";
                return false;
            }

            if (length > maxBytes)
            {
                why = $"it has {length} bytes, more than {maxBytes}";
                return false;
            }

            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            var buffer = new byte[length];
            int read = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
            bytes = read == buffer.Length ? buffer : buffer[..read];
            why = string.Empty;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            why = ex.Message;
            return false;
        }
    }
}
