using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Net;

namespace Game.Tests.Server.Store;

/// <summary>
/// The local server as its own process (PeerStoreChild serve) over a database file, its character
/// logged in, asked over loopback HTTP as the client asks; killed with SIGKILL when it stops at its
/// chosen write step or when the test says, and started again on the same file.
/// </summary>
internal sealed class ServerChild : IDisposable
{
    // Far beyond a request's time: a server that says nothing this long hangs.
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(30);

    private readonly Process _process;
    private readonly HttpClient _http = new() { Timeout = Timeout.InfiniteTimeSpan };
    private readonly TaskCompletionSource _stopped = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly System.Collections.Concurrent.BlockingCollection<string?> _lines = new(); // the child's output; null once it ended
    private readonly string _address, _session;

    private ServerChild(Process process)
    {
        _process = process;
        _ = Task.Run(Read);
        string ready = Next("ready ") ?? throw new InvalidOperationException("the server did not start: " + _process.StandardError.ReadToEnd());
        string[] words = ready.Split(' ');
        (_address, _session) = (words[1], words[2]);
    }

    /// <summary>The request the server was stopped or killed in, when its reply never came.</summary>
    public bool CutOff { get; private set; }

    /// <summary>Whether the server failed to answer or to reach its stop within the bound.</summary>
    public bool Hung { get; private set; }

    /// <summary>The most memory the process held (its high-water mark), read before it was killed.</summary>
    public long PeakBytes { get; private set; }

    public bool Alive => !_process.HasExited && !CutOff;

    /// <summary>The server started over the file, stopping at write step <paramref name="stop"/> (-1 never).</summary>
    public static ServerChild Start(string database, string login, long clock, int stop)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[] { Path.Combine(AppContext.BaseDirectory, "PeerStoreChild.dll"), "serve", database, login, Text(clock), Text(stop) })
        {
            start.ArgumentList.Add(arg);
        }

        return new ServerChild(Process.Start(start)!);
    }

    /// <summary>Sets the server's clock.</summary>
    public void Clock(long seconds)
    {
        if (Alive)
        {
            _process.StandardInput.WriteLine("clock " + Text(seconds));
            _process.StandardInput.Flush();
            _ = Next("clock ");
        }
    }

    /// <summary>Has the server stop at its <paramref name="steps"/>-th write step from now.</summary>
    public void StopAfter(int steps)
    {
        _process.StandardInput.WriteLine("stop " + Text(steps));
        _process.StandardInput.Flush();
        _ = Next("stop ");
    }

    /// <summary>How many write steps the server counted since it started.</summary>
    public int Steps()
    {
        _process.StandardInput.WriteLine("steps");
        _process.StandardInput.Flush();
        return int.Parse(Next("steps ")!.Split(' ')[1], CultureInfo.InvariantCulture);
    }

    /// <summary>One request; its envelope, or null when the server stopped (and was killed) before answering or was not there.</summary>
    public JsonElement? Ask(string path, JsonObject? keys = null) => Send(path, keys, killAfter: null);

    /// <summary>One request, the server killed <paramref name="killAfterMs"/> ms after it was sent; its envelope when it came first.</summary>
    public JsonElement? AskAndKill(string path, JsonObject? keys, int killAfterMs) => Send(path, keys, killAfterMs);

    /// <summary>Kills the server (SIGKILL) where it is.</summary>
    public void Kill()
    {
        if (!_process.HasExited)
        {
            PeakBytes = Math.Max(PeakBytes, HighWater());
            _process.Kill();
        }

        _process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
        _http.Dispose();
    }

    private JsonElement? Send(string path, JsonObject? keys, int? killAfter)
    {
        if (!Alive)
        {
            return null;
        }

        var body = new JsonObject { ["version"] = "1", ["session_id"] = _session };
        foreach (var (key, value) in keys ?? [])
        {
            body[key] = value?.DeepClone();
        }

        using var form = new FormUrlEncodedContent([new("bhsm", BHDEFINE.AESEncrypt256(body.ToJsonString(), 1, TestKeys.Protocol))]);
        var post = _http.PostAsync(_address + path, form);
        if (killAfter is { } ms)
        {
            Thread.Sleep(ms);
            bool answered = post.IsCompletedSuccessfully;
            Kill();
            CutOff = !answered;
            return answered ? Envelope(post.Result) : null;
        }

        int first = Task.WaitAny([post, _stopped.Task], Bound);
        if (first != 0)
        {
            Hung = first < 0;
            CutOff = true;
            Kill();
            return null;
        }

        return Envelope(post.Result);
    }

    private static JsonElement Envelope(HttpResponseMessage response)
    {
        string text = response.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        response.Dispose();
        return JsonDocument.Parse(BHDEFINE.Decrypt256(text, 1, TestKeys.Protocol)).RootElement.Clone();
    }

    private string? Next(string start)
    {
        while (_lines.TryTake(out string? line, Bound))
        {
            if (line is null)
            {
                return null; // the child ended
            }

            if (line.StartsWith(start, StringComparison.Ordinal))
            {
                return line;
            }
        }

        Hung = true;
        return null;
    }

    private void Read()
    {
        while (_process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("at ", StringComparison.Ordinal))
            {
                _stopped.TrySetResult();
            }

            _lines.Add(line);
        }

        _lines.Add(null);
    }

    // The process's peak resident memory, from its status file.
    private long HighWater()
    {
        try
        {
            string? line = File.ReadLines($"/proc/{_process.Id}/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
            return line is null ? 0 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    private static string Text(long n) => n.ToString(CultureInfo.InvariantCulture);
}
