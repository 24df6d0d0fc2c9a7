/*
 * Gives a test a uniquely named folder under the system's temporary path, fills it through Write,
 * and deletes it with its contents on Dispose.
 */
namespace Engine.Tests;

/// <summary>A folder of real files for one test, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        // System.IO.Path is written out because the property Path hides the class name here. The
        // new Guid keeps tests running side by side apart.
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "engine-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>
    /// Creates missing subfolders and replaces an existing file. The path must be relative:
    /// Path.Combine drops the folder when the second part is rooted.
    /// </summary>
    public string Write(string relative, byte[] bytes)
    {
        var file = System.IO.Path.Combine(Path, relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        return file;
    }

    public void Dispose()
    {
        try
        {
            // An IOException, such as for a file still open or a folder already gone, must not
            // fail a test that has passed; other exceptions still come through.
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
