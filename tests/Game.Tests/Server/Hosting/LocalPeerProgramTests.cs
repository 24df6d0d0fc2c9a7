/*
 * Starts the peer program as a child process and judges it from outside, by its output and exit
 * code. One test takes the address from the first output line and requests a page there; the other
 * passes wrong options and expects exit code 2 with the usage text.
 */
using System.Net;

namespace Game.Tests.Server.Hosting;

public sealed class LocalPeerProgramTests
{
    [Fact]
    public async Task The_program_prints_its_loopback_address_first_and_serves_until_stopped()
    {
        // Port 0 lets the system choose a free port, so the printed line is the only way to learn
        // the address.
        using var process = LocalPeerProcess.Start("--port", "0", "--db", ":memory:");
        try
        {
            string? first = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));

            Assert.Matches(@"^http://127\.0\.0\.1:\d+/$", first);
            using var http = new HttpClient();
            using var probe = await http.GetAsync(first + "generate_204");
            Assert.Equal(HttpStatusCode.NoContent, probe.StatusCode);
            Assert.False(process.HasExited);
        }
        finally
        {
            process.Kill();
            await process.WaitForExitAsync();
        }
    }

    [Theory]
    [InlineData("--port", "x")]
    [InlineData("--port", "70000")]
    [InlineData("--verbose", "1")]
    [InlineData("--db", "")]
    public async Task Wrong_usage_exits_2(string option, string value)
    {
        var (exit, error) = await LocalPeerProcess.RunToEnd(option, value);

        Assert.Equal(2, exit);
        Assert.Contains("Usage", error);
    }
}
