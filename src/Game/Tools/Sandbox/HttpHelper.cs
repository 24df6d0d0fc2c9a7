using System.Collections;
using System.Text;
using System.Text.Json;
using Engine.Net;
using Engine.Scene;

namespace Game.Tools.Sandbox;

/// <summary>
/// A developer's HTTP sender: a GET or a JSON POST to a full address, the finished request handed to
/// every listener in the order they subscribed. No time-out and no retry; failures reach the
/// listeners only as the response's error text.
/// </summary>
public sealed class HttpHelper : Component
{
    /// <summary>A listener told the finished request: its status, error text, headers and body.</summary>
    public delegate void HttpRequestDelegate(HttpResponse request);

    /// <summary>The developer's local server; kept for the tools' settings, every request names its own address.</summary>
    public string url = "http://127.0.0.1:15000/api/v1/";

    public event HttpRequestDelegate? OnHttpRequest;

    public void GET(string url) => StartRoutine(WaitForRequest(Http.Get(url, timeoutSeconds: float.PositiveInfinity)));

    /// <summary>Posts the map written as JSON text.</summary>
    public void POST(string url, IReadOnlyDictionary<string, object?> JsonData) => POST(url, JsonSerializer.Serialize(JsonData));

    /// <summary>Posts the text's UTF-8 bytes as the body.</summary>
    public void POST(string url, string JsonData) =>
        StartRoutine(WaitForRequest(Http.PostBody(url, Encoding.UTF8.GetBytes(JsonData), "application/json", timeoutSeconds: float.PositiveInfinity)));

    public IEnumerator WaitForRequest(HttpRequest request)
    {
        while (!request.IsDone)
        {
            yield return null;
        }

        // A multicast delegate calls its listeners in the order they were added.
        OnHttpRequest?.Invoke(request.Response!);
    }

    private HttpService Http => HttpService.Of(SceneObject.World);
}
