namespace Game.Data;

/// <summary>A one-line rising ticker that shows short results and errors (the lobby's, the battle's).</summary>
public interface ILineMsg
{
    /// <summary>Shows an already resolved text for <paramref name="t"/> seconds, rising from local height <paramref name="y"/>.</summary>
    void SetMsg(string msg, float t, float y);
}
