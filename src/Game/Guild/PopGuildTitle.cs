using Engine.Scene;

namespace Game.Guild;

/// <summary>The guild screen's title component; it holds its screen and does nothing else yet.</summary>
public sealed class PopGuildTitle : Component
{
    public PopGuild? cParent;

    public void InitGuildTitle()
    {
    }

    public void Make()
    {
    }
}
