/*
 * Runs one small patch tree through two routes: in-process, by opening it with ServerPatch.TryOpen
 * and asking FileFor for paths, and from outside, by starting the server program and fetching over
 * HTTP. PatchFolder writes the tree for both. The HTTP test relies on the order of the program's
 * output, the base address first and the patch version second.
 */
using System.Net;
using LocalServer.Hosting;

namespace Game.Tests.Server.Hosting;

/// <summary>The local peer as patch server: its patch folder over HTTP, and its newest version in what it answers.</summary>
public sealed class ServerPatchTests
{
    /// <summary>
    /// Versions 0 and 2 are the numbered folders, so 2 is the version expected; "notes" holds a
    /// file but is no number. secret.txt lies one level above the returned folder, where
    /// "2/../../secret.txt" would land if climbing were allowed.
    /// </summary>
    private static string PatchFolder(TempFolder folder)
    {
        folder.Write("patch/0/Android/Android", [0]);
        folder.Write("patch/2/Android/Android", [1, 2, 3]);
        folder.Write("patch/2/Android/ZoneDB", [4]);
        folder.Write("patch/notes/readme", [5]);
        folder.Write("secret.txt", [6]);
        return Path.Combine(folder.Path, "patch");
    }

    [Theory]
    [InlineData("2/Android/Android", true)]
    [InlineData("0/Android/Android", true)]
    [InlineData("2/Android/Missing", false)]
    [InlineData("../secret.txt", false)]
    [InlineData("2/../../secret.txt", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("2/Android", false)]
    public void Only_files_inside_the_folder_are_served(string path, bool served)
    {
        using var folder = new TempFolder();
        Assert.True(ServerPatch.TryOpen(PatchFolder(folder), out var patch, out string problem), problem);
        Assert.Equal(2, patch!.Version);
        Assert.Equal(served, patch.FileFor(path) is not null);
    }

    [Fact]
    public void A_folder_without_a_version_folder_is_refused()
    {
        using var folder = new TempFolder();
        folder.Write("patch/notes/readme", [5]);
        Assert.False(ServerPatch.TryOpen(Path.Combine(folder.Path, "patch"), out _, out string problem));
        Assert.Contains("no version folder", problem, StringComparison.Ordinal);
        Assert.False(ServerPatch.TryOpen(Path.Combine(folder.Path, "nowhere"), out _, out _));
    }

    [Fact]
    public async Task The_program_serves_its_patch_folder_and_names_the_newest_version()
    {
        using var folder = new TempFolder();
        // Port 0 lets the system pick a free port, so the address is known only from what the
        // program prints.
        using var process = LocalServerProcess.Start("--port", "0", "--db", ":memory:", "--patch", PatchFolder(folder));
        try
        {
            string first = (await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)))!;
            string? second = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));

            Assert.StartsWith("Patch version 2 from ", second, StringComparison.Ordinal);
            using var http = new HttpClient();
            Assert.Equal([1, 2, 3], await http.GetByteArrayAsync(first + "patch/2/Android/Android"));
            using var missing = await http.GetAsync(first + "patch/2/Android/Missing");
            Assert.Equal(HttpStatusCode.NotFound, missing.StatusCode);
        }
        finally
        {
            // Disposing a Process does not end it. It is killed and awaited here, before the
            // temporary folder it serves from is deleted.
            process.Kill();
            await process.WaitForExitAsync();
        }
    }

    [Fact]
    public async Task A_patch_folder_that_does_not_exist_stops_the_program()
    {
        using var folder = new TempFolder();
        var (exit, error) = await LocalServerProcess.RunToEnd("--port", "0", "--db", ":memory:", "--patch", Path.Combine(folder.Path, "nowhere"));

        Assert.Equal(1, exit);
        Assert.Contains("cannot serve the patch", error, StringComparison.Ordinal);
    }
}
