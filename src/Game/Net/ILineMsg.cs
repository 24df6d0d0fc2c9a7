namespace Game.Net;

/// <summary>A scene's one-line rising ticker.</summary>
public interface ILineMsg
{
    void SetMsg(string msg, float t, float y);
}
