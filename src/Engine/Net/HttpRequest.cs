namespace Engine.Net;

/// <summary>
/// A request in flight. Its completion (success or failure) arrives on the main thread through the
/// world's queue: <see cref="IsDone"/> and <see cref="Response"/> change only there, just before the
/// completion callback runs.
/// </summary>
public sealed class HttpRequest
{
    private long _bytesReceived;
    private long _bytesExpected = -1;

    internal HttpRequest(string url, string method, double deadline, Action<HttpResponse>? onDone)
    {
        Url = url;
        Method = method;
        Deadline = deadline;
        OnDone = onDone;
        Cancellation = new CancellationTokenSource();
    }

    public string Url { get; }

    public string Method { get; }

    public bool IsDone { get; private set; }

    public HttpResponse? Response { get; private set; }

    /// <summary>Share of the body received so far, 0..1 (0 while the size is unknown; 1 when done).</summary>
    public float Progress
    {
        get
        {
            if (IsDone)
            {
                return 1f;
            }

            long expected = Interlocked.Read(ref _bytesExpected);
            return expected > 0 ? Math.Clamp((float)Interlocked.Read(ref _bytesReceived) / expected, 0f, 1f) : 0f;
        }
    }

    internal double Deadline { get; }

    internal Action<HttpResponse>? OnDone { get; }

    internal CancellationTokenSource Cancellation { get; }

    internal bool TimedOut { get; set; }

    internal bool CancelRequested { get; private set; }

    /// <summary>Stops the request; it completes with <see cref="HttpError.Cancelled"/> on a later frame.</summary>
    public void Cancel()
    {
        if (IsDone || CancelRequested)
        {
            return;
        }

        CancelRequested = true;
        Cancellation.Cancel();
    }

    internal void ReportProgress(long received, long expected)
    {
        Interlocked.Exchange(ref _bytesExpected, expected);
        Interlocked.Exchange(ref _bytesReceived, received);
    }

    internal void Finish(HttpResponse response)
    {
        Response = response;
        IsDone = true;

        // A cancelled request (a time-out among them) may end before its work does; that work
        // still holds the token, so the source is left to the collector.
        if (!CancelRequested)
        {
            Cancellation.Dispose();
        }
    }
}
