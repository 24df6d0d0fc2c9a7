using Game.Data;

namespace Game.Tests.Data;

/// <summary>A ticker line that keeps what it was asked to show.</summary>
internal sealed class RecordingTicker : ILineMsg
{
    public List<(string Msg, float T, float Y)> Shown { get; } = new();

    public void SetMsg(string msg, float t, float y) => Shown.Add((msg, t, y));
}
